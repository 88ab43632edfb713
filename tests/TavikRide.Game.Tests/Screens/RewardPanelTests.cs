/*
 * Tests the reward panel of the game-over screen, both by calling ShowReward directly and through
 * the rewarded video that leads to it. AtGameOver supplies a finished run, and Ads reaches the
 * component holding the panel, the coin range and the video source. Outcomes are read from the
 * panel's active parts and from the cash counters.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class RewardPanelTests
{
    /// <summary>
    /// Looked up at each use through the current GUIManager, so it needs a loaded scene.
    /// </summary>
    static GameOverAds Ads => GUIManager.instance.gameOverGUI.GetComponent<GameOverAds>()!;

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    static TestGame AtGameOver()
    {
        var game = ScreensPlay.Running();
        game.EndRun();
        return game;
    }

    [Fact]
    public void AnEqualRangeGrantsExactlyThatMuchAndEveryRewardAddsABurst()
    {
        using var game = AtGameOver();
        var reward = Ads.rewardCanvas;
        var moreCoins = GUIManager.instance.gameOverGUI.Child("MoreCoins");
        // Switched on by hand, so that finding it off later proves the reward hid it.
        moreCoins.SetActive(true);
        reward.gameObject.SetActive(true);
        var panel = reward.rewardedCanvas.transform;
        int children = panel.childCount;

        // Equal bounds leave the random draw one possible amount.
        reward.ShowReward(100, 100);

        Assert.True(reward.rewardedCanvas.activeSelf);
        Assert.Equal("Heres 100 bazoo", panel.Find("CoinText")!.GetComponent<Text>()!.text);
        Assert.Equal(100, ScoreHandler.instance.cash);
        Assert.Equal(100, ScoreHandler.instance.currGameCash);
        Assert.Equal(100, game.Host.Prefs.GetInt("LIFETIMECASH"));
        Assert.False(moreCoins.activeSelf);
        Assert.Equal("CoinBurst(Clone)", panel.GetChild(2).name);

        game.Host.RunSeconds(2f);
        reward.ShowReward(100, 100);
        // Two rewards leave two more children: the first burst is still there two seconds later,
        // and the second does not replace it.
        Assert.Equal(children + 2, panel.childCount);
        Assert.Equal(200, ScoreHandler.instance.cash);
    }

    [Theory]
    [InlineData(ShowResult.Failed, false, false, false)]
    [InlineData(ShowResult.Skipped, true, false, true)]
    [InlineData(ShowResult.Finished, true, true, false)]
    public void TheMoreCoinsVideoShowsThePanelForItsResult(ShowResult result, bool panelShown, bool rewarded, bool failedShown)
    {
        using var game = AtGameOver();
        Ads.randomCoinMin = 50;
        Ads.randomCoinMax = 50;
        // Must be set before the ad is shown; this source answers with the row's result.
        Ads.videos = new ReadyVideos(result);

        Ads.ShowRewardedAd();

        var reward = Ads.rewardCanvas;
        Assert.Equal(panelShown, reward.gameObject.activeSelf);
        Assert.Equal(rewarded, reward.rewardedCanvas.activeSelf);
        Assert.Equal(failedShown, reward.failedRewardCanvas.activeSelf);
        Assert.Equal(rewarded ? 50 : 0, ScoreHandler.instance.cash);
    }

    [Fact]
    public void WithNoVideoReadyThePanelShowsEmpty()
    {
        using var game = AtGameOver();
        // No video source was set here, so the panel opens with neither its reward nor its failure
        // part.
        Ads.ShowRewardedAd();

        var reward = Ads.rewardCanvas;
        Assert.True(reward.gameObject.activeSelf);
        Assert.False(reward.rewardedCanvas.activeSelf);
        Assert.False(reward.failedRewardCanvas.activeSelf);

        reward.OnCloseRewardCanvas();
        Assert.False(reward.gameObject.activeSelf);
    }
}
