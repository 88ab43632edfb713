using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The ball's graphic publishes its fire effect and its ordinary trail, for the fire mode to switch.</summary>
public sealed class CurrentBallGraphic : Behaviour
{
    public static CurrentBallGraphic? instance;

    public GameObject specialFireParticle = null!;
    public GameObject trail = null!;

    public override void Awake() => instance = this;
}
