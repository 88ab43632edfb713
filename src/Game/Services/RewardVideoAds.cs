using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>The get-coin and second-chance videos of the game-over screens.</summary>
public sealed class RewardVideoAds : SingleInstance<RewardVideoAds>
{
    public int minCoinsToRewardOnVideoWatched = 75;
    public int maxCoinsToRewardOnVideoWatched = 100;
    public string rewardVideoID = "";
    /// <summary>The placement service; the desktop's own unless a test gives another.</summary>
    public IRewardedVideoService videos = null!;

    public override void Awake()
    {
        base.Awake();
        videos ??= DesktopServices.Current.videos;
    }

    public bool IsReady() => videos.IsReady(rewardVideoID);

    /// <summary>With no video ready nothing happens and the callback is never called.</summary>
    public void ShowRewardedAd(Action<ShowResult> callback)
    {
        if (IsReady()) videos.Show(rewardVideoID, new ShowOptions { resultCallback = callback });
    }

    public int GetCoinsToRewardOnVideoWatched() => Random.Range(minCoinsToRewardOnVideoWatched, maxCoinsToRewardOnVideoWatched);
}
