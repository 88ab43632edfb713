namespace TavikRide.Platform;

/// <summary>Loads the game's own native ad after the load delay; without a picture to show, the load fails.</summary>
public sealed class HouseNativeLoader(StandInClock clock, ServiceSettings settings, StandInLook look, string templateId) : INativeAdLoader
{
    public const string NoPictureMessage = "No native ad picture";

    public event EventHandler<CustomNativeEventArgs>? OnCustomNativeTemplateAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) => clock.After(settings.AdLoadSeconds, () =>
    {
        if (look.nativeImage is { } image)
            OnCustomNativeTemplateAdLoaded?.Invoke(this, new CustomNativeEventArgs(new HouseNativeAd(templateId, image, look.nativeHeadline)));
        else
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(NoPictureMessage));
    });
}
