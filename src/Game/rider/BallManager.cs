using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The rider's ball (stand-in until the ride physics lands: it does not move yet).</summary>
public sealed class BallManager : Behaviour
{
    public static BallManager? instance;

    public bool dead;

    public override void Awake() => instance = this;

    public void EnableMovement() { }
}
