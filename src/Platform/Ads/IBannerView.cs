namespace TavikRide.Platform;

/// <summary>A banner view of the primary network.</summary>
public interface IBannerView
{
    event EventHandler<EventArgs>? OnAdLoaded;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
}
