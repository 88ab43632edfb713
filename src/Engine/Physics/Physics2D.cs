using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Global physics settings of the current host's world.</summary>
public static class Physics2D
{
    public static Vector2 gravity
    {
        get => GameHost.Current.Physics.Gravity;
        set => GameHost.Current.Physics.Gravity = value;
    }

    /// <summary>Makes colliders on layers a and b pass through each other (or collide again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        GameHost.Current.Physics.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        GameHost.Current.Physics.GetIgnoreLayerCollision(layer1, layer2);
}
