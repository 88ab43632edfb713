namespace TavikRide.Platform;

/// <summary>
/// The placement service's stand-in: every placement is ready once the first video has
/// "downloaded" and while none is playing; with videos switched off each show fails.
/// </summary>
public sealed class PlacementVideos(StandInClock clock, VideoOverlay overlay, ServiceSettings settings) : IRewardedVideoService
{
    double readyAt = clock.now + settings.AdLoadSeconds;

    public bool IsReady(string placementId) => clock.now >= readyAt && !overlay.isPlaying;

    public void Show(string placementId, ShowOptions options)
    {
        if (!IsReady(placementId)) return;
        readyAt = clock.now + settings.AdLoadSeconds;
        if (settings.VideosFail) clock.After(0f, () => options.resultCallback?.Invoke(ShowResult.Failed));
        else overlay.Play(result => options.resultCallback?.Invoke(result));
    }
}
