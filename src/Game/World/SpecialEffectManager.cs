using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The fire mode of a perfect landing: fire on the ball instead of its trail, and the world in its
/// special look, until a landing or a slow-down ends it.
/// </summary>
public sealed class SpecialEffectManager : SingleInstance<SpecialEffectManager>
{
    public override void Start() => TriggerSpecialEffect(false);

    /// <summary>Whether the ball is burning now.</summary>
    public static bool FireShown => Graphic().specialFireParticle?.activeInHierarchy ?? false;

    public void TriggerSpecialEffect(bool val)
    {
        var ball = Graphic();
        var fire = ball.specialFireParticle ?? throw new InvalidOperationException($"'{ball.name}' has no fire effect");
        var trail = ball.trail ?? throw new InvalidOperationException($"'{ball.name}' has no trail");
        if (fire.activeInHierarchy == val) return;
        fire.SetActive(val);
        var world = WorldProperties.instance ?? throw new InvalidOperationException($"'{name}' found no world background");
        if (val) world.ActivateSpecial(); else world.ActivateNormal();
        trail.SetActive(!val);
    }

    static CurrentBallGraphic Graphic() =>
        CurrentBallGraphic.instance ?? throw new InvalidOperationException("The fire mode found no ball look in the scene");
}
