namespace TavikRide.Game;

/// <summary>A video service with nothing loaded: no placement is ever ready, so nothing is shown and no result comes.</summary>
public sealed class NoRewardedVideos : IRewardedVideoService
{
    public static readonly NoRewardedVideos Instance = new();

    NoRewardedVideos() { }

    public bool IsReady(string placementId) => false;

    public void Show(string placementId, Action<ShowResult> resultCallback) =>
        throw new InvalidOperationException($"No rewarded video is loaded for \"{placementId}\"");
}
