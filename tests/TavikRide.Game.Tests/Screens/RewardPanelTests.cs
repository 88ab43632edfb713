/*
 * Checks which panel the game-over screen's rewarded-video offer shows for each outcome, and how
 * much cash it pays. AtGameOver plays a run to its end; most tests then give GameOverAds a video
 * service with a fixed answer, call ShowRewardedAd and look at the reward canvas, its two inner
 * panels and the ScoreHandler. No frames run between that call and the checks, so panel and
 * payment must be in place when it returns.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class RewardPanelTests
{
    /// <summary>
    /// Looked up afresh on each use, so after a scene reload it gives the new scene's component;
    /// the last check of the no-video test relies on that.
    /// </summary>
    static GameOverAds Ads => GUIManager.instance.gameOverGUI.GetComponent<GameOverAds>()!;

    /// <summary>
    /// The caller owns the returned game and disposes it.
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
        // Switched on by hand, so that finding it off later shows that ShowReward hid it. The
        // reward canvas is opened by hand too, because ShowReward is called here without
        // ShowRewardedAd.
        moreCoins.SetActive(true);
        reward.gameObject.SetActive(true);
        var panel = reward.rewardedCanvas.transform;
        int children = panel.childCount;

        reward.ShowReward(100, 100);

        Assert.True(reward.rewardedCanvas.activeSelf);
        Assert.Equal("Heres 100 bazoo", panel.Find("CoinText")!.GetComponent<Text>()!.text);
        Assert.Equal(100, ScoreHandler.instance.cash);
        Assert.Equal(100, ScoreHandler.instance.currGameCash);
        Assert.Equal(100, game.Host.Prefs.GetInt("LIFETIMECASH"));
        Assert.False(moreCoins.activeSelf);
        // Checks the burst's place among its siblings as well as its presence: it sits third in
        // the panel.
        Assert.Equal("CoinBurst(Clone)", panel.GetChild(2).name);

        game.Host.RunSeconds(2f);
        reward.ShowReward(100, 100);
        // The first burst is still a child two seconds later, so two rewards leave two more
        // children than at the start.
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
        Ads.videos = new ReadyVideos(result);

        Ads.ShowRewardedAd();

        var reward = Ads.rewardCanvas;
        Assert.Equal(panelShown, reward.gameObject.activeSelf);
        Assert.Equal(rewarded, reward.rewardedCanvas.activeSelf);
        Assert.Equal(failedShown, reward.failedRewardCanvas.activeSelf);
        // Equal bounds of 50 leave one possible amount, and only the Finished row pays it.
        Assert.Equal(rewarded ? 50 : 0, ScoreHandler.instance.cash);
    }

    /// <summary>The bare dimmed layer of a request with no video ready goes with a click on it, and the game-over buttons answer again.</summary>
    [Fact]
    public void WithNoVideoReadyThePanelShowsEmptyAndAClickOnItClosesIt()
    {
        using var game = AtGameOver();
        // Past the buttons' pop-in, so the screen stands as a player finds it.
        game.Host.RunSeconds(1.5f, TestGame.Step);
        Ads.videos = new NoVideos();
        Ads.ShowRewardedAd();

        var reward = Ads.rewardCanvas;
        Assert.True(reward.gameObject.activeSelf);
        Assert.False(reward.rewardedCanvas.activeSelf);
        Assert.False(reward.failedRewardCanvas.activeSelf);

        game.Click(100f, 100f);
        Assert.False(reward.gameObject.activeSelf);
        game.ClickOn(GUIManager.instance.gameOverGUI.Child("PlayButton"));
        game.Host.RunFrames(1, TestGame.Step);
        // Play on the game-over screen reloads the scene, so a different reward canvas proves that
        // the button took the click.
        Assert.NotSame(reward, Ads.rewardCanvas);
    }

    /// <summary>A skipped video's NO REWARD, closed, must not cover the reward of the next video watched to the end.</summary>
    [Fact]
    public void EachResultShowsOnlyItsOwnPanel()
    {
        using var game = AtGameOver();
        var reward = Ads.rewardCanvas;
        (Ads.randomCoinMin, Ads.randomCoinMax) = (30, 31);

        Ads.videos = new ReadyVideos(ShowResult.Skipped);
        Ads.ShowRewardedAd();
        Assert.True(reward.failedRewardCanvas.activeSelf);
        reward.OnCloseFailedRewardCanvas();

        Ads.videos = new ReadyVideos(ShowResult.Finished);
        Ads.ShowRewardedAd();
        Assert.True(reward.rewardedCanvas.activeSelf);
        Assert.False(reward.failedRewardCanvas.activeSelf);
        // From the range 30 to 31 the amount must be 30, so the upper end is not drawn. It also
        // shows that the skipped video before it paid nothing.
        Assert.Equal(30, ScoreHandler.instance.cash);
        reward.OnCloseRewardCanvas();

        Ads.videos = new ReadyVideos(ShowResult.Skipped);
        Ads.ShowRewardedAd();
        Assert.True(reward.failedRewardCanvas.activeSelf);
        Assert.False(reward.rewardedCanvas.activeSelf);
    }

    sealed class NoVideos : IRewardedVideoService
    {
        public bool IsReady(string placementId) => false;
        /// <summary>
        /// Throws so that a call to Show without a ready video fails the test.
        /// </summary>
        public void Show(string placementId, ShowOptions options) => throw new InvalidOperationException("no video is ready");
    }
}
