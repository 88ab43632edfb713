using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Opens the game's store page for rating.</summary>
public sealed class RateManager : Behaviour
{
    public static RateManager instance = null!;

    public string androidAppStoreUrl = "";

    public override void Awake() => instance = this;

    public void rateGame() => Application.OpenURL(androidAppStoreUrl);
}
