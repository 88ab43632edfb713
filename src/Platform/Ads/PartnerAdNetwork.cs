namespace TavikRide.Platform;

/// <summary>The secondary network's stand-in: its own card, cached and shown at its one location.</summary>
public sealed class PartnerAdNetwork(DesktopServices services) : ISecondaryAdNetwork
{
    IInterstitialAd? cached;

    public string? appId { get; private set; }

    public void Initialize(string applicationId, string appSignature) => appId = applicationId;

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
