namespace TavikRide.Platform;

/// <summary>
/// The placement service's stand-in: every placement is ready once the first video has
/// "downloaded" and while none is playing, and again a cool-down after each video ends; with
/// videos switched off each show fails.
/// </summary>
public sealed class PlacementVideos(StandInClock clock, VideoOverlay overlay, ServiceSettings settings) : IRewardedVideoService
{
    double readyAt = clock.now + settings.AdLoadSeconds;

    public bool IsReady(string placementId) => clock.now >= readyAt && !overlay.isPlaying;

    public void Show(string placementId, ShowOptions options)
    {
        if (!IsReady(placementId)) return;
        readyAt = double.MaxValue;
        if (settings.VideosFail) clock.After(0f, () => Ended(options, ShowResult.Failed));
        else overlay.Play(result => Ended(options, result));
    }

    void Ended(ShowOptions options, ShowResult result)
    {
        readyAt = clock.now + Math.Max(settings.AdLoadSeconds, settings.VideoCooldownSeconds);
        options.resultCallback?.Invoke(result);
    }
}
