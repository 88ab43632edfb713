namespace TavikRide.Platform;

/// <summary>The secondary network: interstitials only, at its default location.</summary>
public interface ISecondaryAdNetwork
{
    void Initialize(string appId, string appSignature);
    void CacheInterstitial();
    void ShowInterstitial();
}
