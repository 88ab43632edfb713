using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The rider figure as far as the ride needs it: the landing calls these operations. The figure's
/// animations, outfits and crash zoom come with the figure itself.
/// </summary>
public sealed class TaviksAnimator : Behaviour
{
    public override void Awake() => BallManager.taviksAnimator = this;

    /// <summary>The flip after a perfect landing.</summary>
    public void AirFlip() { }

    /// <summary>A bad landing has no reaction of its own.</summary>
    public void BadLanding() { }

    /// <summary>The figure's crash reaction.</summary>
    public void DeathBlow() { }
}
