namespace TavikRide.Platform;

/// <summary>One interstitial of a network: it loads after the load delay and, once loaded, shows its card once.</summary>
public sealed class HouseInterstitial(StandInClock clock, ServiceSettings settings, InterstitialCard card) : IInterstitialAd
{
    bool loaded;

    public void LoadAd(AdRequest request) => clock.After(settings.AdLoadSeconds, () => loaded = true);

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded) return;
        loaded = false;
        card.Open();
    }
}
