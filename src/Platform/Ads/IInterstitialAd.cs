namespace TavikRide.Platform;

/// <summary>A full-window ad of the primary network; showing one that has not loaded shows nothing.</summary>
public interface IInterstitialAd
{
    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
}
