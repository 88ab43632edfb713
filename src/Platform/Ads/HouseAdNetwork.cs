namespace TavikRide.Platform;

/// <summary>The primary network's stand-in: the game's own videos, banner, interstitials and native ad.</summary>
public sealed class HouseAdNetwork(DesktopServices services) : IPrimaryAdNetwork
{
    public IRewardBasedVideoAd RewardBasedVideo { get; } = new RewardBasedVideo(services.clock, services.videoOverlay, services.settings);

    /// <summary>The stand-in needs no application id: its ads are the game's own.</summary>
    public void Initialize(string applicationId) { }

    public IBannerView CreateBanner(string unitId, AdPosition position) => services.Banner(position);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(services.clock, services.settings, services.houseCard);

    public INativeAdLoader CreateNativeAdLoader(string unitId, string templateId) =>
        new HouseNativeLoader(services.clock, services.settings, services.look, templateId);
}
