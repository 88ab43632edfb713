using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The fire mode of a perfect landing: it switches the world to its special look and back.</summary>
public sealed class SpecialEffectManager : Behaviour
{
    public static SpecialEffectManager? instance;

    bool fireOn;

    public override void Awake() => instance = this;

    public override void Start() => TriggerSpecialEffect(false);

    public void TriggerSpecialEffect(bool val)
    {
        if (fireOn == val) return;
        fireOn = val;
        var world = WorldProperties.instance ?? throw new InvalidOperationException($"'{name}' found no world background");
        if (val) world.ActivateSpecial(); else world.ActivateNormal();
    }
}
