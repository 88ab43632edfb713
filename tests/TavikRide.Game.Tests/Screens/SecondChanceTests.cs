/*
 * Checks what follows the second chance offer: a video result continues the run, while declining,
 * or accepting with no video ready, ends it. Offered sets the state by hand instead of crashing
 * the ball, and each test then makes one choice and reads the game state, score and screens.
 */
namespace TavikRide.Game.Tests;

public class SecondChanceTests
{
    static OneMoreChanceGUI Screen => GUIManager.instance.oneMoreChanceGUI;

    /// <summary>
    /// Score 14 and cash 6 are told apart later: a continued run keeps the score but sets the run's
    /// cash to 0.
    /// </summary>
    static TestGame Offered()
    {
        var game = ScreensPlay.Running();
        ScoreHandler.instance.increaseScore(14);
        ScoreHandler.instance.currGameCash = 6;
        NimbelGameManager.instance.gameState = GameState.gameover;
        GUIManager.instance.ShowOneMoreChanceGUI();
        return game;
    }

    /// <summary>
    /// ReadyVideos calls the result callback inside Show, so the run has already continued when the
    /// click returns and no frames are needed.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Failed)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Finished)]
    public void EveryVideoResultContinuesTheRunWithItsScore(ShowResult result)
    {
        using var game = Offered();
        var videos = new ReadyVideos(result);
        RewardVideoAds.instance.videos = videos;

        Screen.OnOneMoreChanceButtonClick();

        Assert.Single(videos.shown);
        Assert.False(Screen.gameObject.activeSelf);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.True(NimbelGameManager.instance.oneMoreChanceUsed);
        Assert.Equal(14, ScoreHandler.instance.score);
        Assert.Equal(0, ScoreHandler.instance.currGameCash);
        Assert.True(InGameGUI.instance.gameObject.activeSelf);
    }

    [Fact]
    public void AnUnknownResultChangesNothing()
    {
        using var game = Offered();
        Screen.HandleShowResult((ShowResult)7);

        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        Assert.False(NimbelGameManager.instance.oneMoreChanceUsed);
        Assert.Equal(6, ScoreHandler.instance.currGameCash);
    }

    /// <summary>
    /// No frames are run by hand after the click, so the sequence must get as far as the game over
    /// screen and the one recorded run without waiting.
    /// </summary>
    [Fact]
    public void DecliningRunsTheWholeGameOverSequenceWithoutDelay()
    {
        using var game = Offered();

        Screen.OnGameOverButtonClick();

        Assert.False(Screen.gameObject.activeSelf);
        Assert.True(NimbelGameManager.instance.oneMoreChanceUsed);
        Assert.True(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.False(InGameGUI.instance.gameObject.activeSelf);
        Assert.Single(SocialServices.Current.Games.BestRuns);
    }

    /// <summary>
    /// Here the video service is left as the scene set it up, unlike in the test with ReadyVideos.
    /// </summary>
    [Fact]
    public void AcceptingWithNoVideoReadyEndsTheRunInsteadOfLeavingNoScreen()
    {
        using var game = Offered();

        Screen.OnOneMoreChanceButtonClick();

        Assert.False(Screen.gameObject.activeSelf);
        Assert.True(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        Assert.Equal(14, ScoreHandler.instance.score);
    }
}
