namespace TavikRide.Game;

/// <summary>The placement-based rewarded-video service: is a placement ready, and show it with a result callback.</summary>
public interface IRewardedVideoService
{
    bool IsReady(string placementId);

    /// <summary>Shows a ready placement; the callback is called once, when the video ends.</summary>
    void Show(string placementId, Action<ShowResult> resultCallback);
}
