/*
 * A rewarded video's result decides what the reward panel does: a finished video pays out, a
 * skipped one shows the failed reward and a failed one closes the panel. The panel starts hidden,
 * and ShowRewardedAd and HandleShowResult each activate it before going on.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The more-coins video of the game-over screen, paid out through the reward panel.</summary>
public sealed class GameOverAds : Behaviour
{
    const string Placement = "rewardedVideo";

    public int randomCoinMin = 50;
    public int randomCoinMax = 150;
    public RewardCanvas rewardCanvas = null!;
    /// <summary>The placement service; the desktop's own unless a test gives another.</summary>
    public IRewardedVideoService videos = null!;

    public override void Awake()
    {
        // A service assigned before Awake is kept; only an unset one is filled in.
        videos ??= DesktopServices.Current.videos;
        rewardCanvas.gameObject.SetActive(false);
    }

    public void ShowRewardedAd()
    {
        rewardCanvas.gameObject.SetActive(true);
        if (videos.IsReady(Placement)) videos.Show(Placement, new ShowOptions { resultCallback = HandleShowResult });
    }

    public void HandleShowResult(ShowResult result)
    {
        // The handler does not rely on the panel still being open when the result comes; the
        // failed branch hides it again.
        rewardCanvas.gameObject.SetActive(true);
        switch (result)
        {
            case ShowResult.Failed:
                Debug.LogError("The ad failed to be shown.");
                rewardCanvas.gameObject.SetActive(false);
                break;
            case ShowResult.Skipped:
                Debug.Log("The ad was skipped before reaching the end.");
                rewardCanvas.ShowFailedReward();
                break;
            case ShowResult.Finished:
                Debug.Log("The ad was successfully shown.");
                rewardCanvas.ShowReward(randomCoinMin, randomCoinMax);
                break;
        }
    }
}
