namespace TavikRide.Platform;

/// <summary>Loads one native ad of its custom template.</summary>
public interface INativeAdLoader
{
    event EventHandler<CustomNativeEventArgs>? OnCustomNativeTemplateAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);
}
