using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The height lines in the sky (not built yet: the bottom line's fade is only logged).</summary>
public sealed class BonusLinesManager : Behaviour
{
    public static BonusLinesManager instance = null!;

    public override void Awake() => instance = this;

    public void FadeBottomLine(bool inOut) => Debug.Log($"{nameof(BonusLinesManager)}.{nameof(FadeBottomLine)} is not built yet");
}
