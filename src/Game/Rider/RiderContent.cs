using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Scene content the rider cannot do without; a gap is a fault of the scene, reported with the object's name.</summary>
internal static class RiderContent
{
    public static void Require(Component owner, object? content, string field)
    {
        if (content == null)
            throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.name}' has no {field} set in the scene");
    }
}
