namespace TavikRide.Platform;

/// <summary>The placement-based rewarded-video service: is a placement ready, and show it.</summary>
public interface IRewardedVideoService
{
    bool IsReady(string placementId);

    /// <summary>Shows a ready placement; the options' callback is called once, on the main loop, when the video ends.</summary>
    void Show(string placementId, ShowOptions options);
}
