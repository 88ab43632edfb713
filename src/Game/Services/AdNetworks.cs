using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Dispatches banner and interstitial requests to the advertising networks (not wired yet: each request is only logged).</summary>
public sealed class AdNetworks : Behaviour
{
    public static AdNetworks instance = null!;

    public override void Awake() => instance = this;

    public void ShowBanner() => Debug.Log($"{nameof(AdNetworks)}.{nameof(ShowBanner)} is not built yet");

    public void HideBanner() => Debug.Log($"{nameof(AdNetworks)}.{nameof(HideBanner)} is not built yet");

    public void ShowInterstitial() => Debug.Log($"{nameof(AdNetworks)}.{nameof(ShowInterstitial)} is not built yet");
}
