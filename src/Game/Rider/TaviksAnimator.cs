using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The rider figure as far as the ride needs it: the landing calls these operations. The figure's
/// animations, outfits and crash zoom come with the figure itself.
/// </summary>
public sealed class TaviksAnimator : Behaviour
{
    static readonly Vector2 SecondChanceVelocity = new(10f, 10f);

    public Rigidbody2D rb = null!;

    public override void Awake() => BallManager.taviksAnimator = this;

    public override void Start()
    {
        var ball = FindObjectOfType<BallManager>() ?? throw new InvalidOperationException($"'{name}' found no ball in the scene");
        rb = ball.rigid;
    }

    /// <summary>The second chance: the ball is free again.</summary>
    public void UnFreezePosition()
    {
        rb.constraints = RigidbodyConstraints2D.None;
        rb.velocity = SecondChanceVelocity;
    }

    /// <summary>The flip after a perfect landing.</summary>
    public void AirFlip() { }

    /// <summary>A bad landing has no reaction of its own.</summary>
    public void BadLanding() { }

    /// <summary>The figure's crash reaction.</summary>
    public void DeathBlow() { }
}
