namespace TavikRide.Platform;

/// <summary>The secondary network's stand-in: its own card, cached and shown at its one location.</summary>
public sealed class PartnerAdNetwork(DesktopServices services) : ISecondaryAdNetwork
{
    IInterstitialAd? cached;

    /// <summary>The stand-in needs no application id or signature: its card is the game's own.</summary>
    public void Initialize(string applicationId, string appSignature) { }

    public void CacheInterstitial()
    {
        cached = new HouseInterstitial(services.clock, services.settings, services.partnerCard);
        cached.LoadAd(new AdRequest());
    }

    /// <summary>Shows the cached card if it has loaded, and caches the next.</summary>
    public void ShowInterstitial()
    {
        cached?.Show();
        CacheInterstitial();
    }
}
