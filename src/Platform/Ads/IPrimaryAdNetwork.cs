namespace TavikRide.Platform;

/// <summary>The primary ad network: rewarded videos, banners, interstitials and native ads by unit identifier.</summary>
public interface IPrimaryAdNetwork
{
    void Initialize(string appId);

    /// <summary>The network's single rewarded-video object.</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }

    /// <summary>A banner as wide as the window; its position is fixed for its life.</summary>
    IBannerView CreateBanner(string unitId, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>A loader of native ads of one custom template.</summary>
    INativeAdLoader CreateNativeAdLoader(string unitId, string templateId);
}
