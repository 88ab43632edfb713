using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The camera rig (stand-in until the rider's rig lands: it does not follow yet).</summary>
public sealed class CameraManager : Behaviour
{
    public static CameraManager? instance;

    public bool isDead;

    public override void Awake() => instance = this;
}
