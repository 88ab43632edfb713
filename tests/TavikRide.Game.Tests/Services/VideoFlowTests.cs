/*
 * Takes crashed runs through the rewarded videos and checks what the player gets: special points,
 * cash or another life. ServicesPlay.Running starts a run with its ads loaded, Crash brings up the
 * game-over screen and closes the interstitial, and Watch sits through or skips the video. The
 * later tests follow the run after a second chance, and check that a video's events reach the
 * right scene when the game reloads. Simulated time drives it all, so the waits must outlast the
 * video, the ad load or the cool-down they stand for.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Every video flow through the desktop's own video, for every way a video ends.</summary>
public class VideoFlowTests
{
    public enum Flow { GetCoin, MoreCoins, OneMoreLife, SecondChanceScreen }

    /// <summary>
    /// Settings under which no video can be shown, which gives the tests their failed result.
    /// </summary>
    const string Fails = "{ \"videosFail\": true }";

    [Theory]
    [InlineData(Flow.GetCoin, ShowResult.Finished)]
    [InlineData(Flow.GetCoin, ShowResult.Skipped)]
    [InlineData(Flow.GetCoin, ShowResult.Failed)]
    [InlineData(Flow.MoreCoins, ShowResult.Finished)]
    [InlineData(Flow.MoreCoins, ShowResult.Skipped)]
    [InlineData(Flow.MoreCoins, ShowResult.Failed)]
    [InlineData(Flow.OneMoreLife, ShowResult.Finished)]
    [InlineData(Flow.OneMoreLife, ShowResult.Skipped)]
    [InlineData(Flow.OneMoreLife, ShowResult.Failed)]
    [InlineData(Flow.SecondChanceScreen, ShowResult.Finished)]
    [InlineData(Flow.SecondChanceScreen, ShowResult.Skipped)]
    [InlineData(Flow.SecondChanceScreen, ShowResult.Failed)]
    public void EachFlowGrantsWhatItsResultEarns(Flow flow, ShowResult result)
    {
        using var game = ServicesPlay.Running(result == ShowResult.Failed ? Fails : "{}");
        ScoreHandler.instance.increaseScore(14);
        game.Crash();
        if (flow == Flow.SecondChanceScreen) GUIManager.instance.ShowOneMoreChanceGUI();
        var gameOver = GUIManager.instance.gameOverGUI;
        // A range one wide with its upper end left out makes the random prize exactly 40, so the
        // cash can be compared with a fixed sum.
        var ads = gameOver.GetComponent<GameOverAds>()!;
        (ads.randomCoinMin, ads.randomCoinMax) = (40, 41);
        var oneMore = gameOver.Child("OneMoreChanceButton");
        // With failing videos no ad is loaded, and the second-chance button stays hidden.
        Assert.Equal(result != ShowResult.Failed, oneMore.activeSelf);
        // Both totals are read after the crash, so what the run itself earned does not count as
        // the video's reward.
        int cash = ScoreHandler.instance.cash;
        int pointsBefore = ScoreHandler.instance.specialPoints;

        switch (flow)
        {
            case Flow.GetCoin: gameOver.OnGetCoinButtonClick(); break;
            case Flow.MoreCoins: ads.ShowRewardedAd(); break;
            case Flow.OneMoreLife: game.ClickOn(oneMore); break;
            case Flow.SecondChanceScreen: GUIManager.instance.oneMoreChanceGUI.OnOneMoreChanceButtonClick(); break;
        }
        // A failing video never plays: its result (or the network's refusal) is all there is.
        if (result == ShowResult.Failed) game.Host.RunFrames(2, TestGame.Step);
        else game.Watch(skip: result == ShowResult.Skipped);

        bool finished = result == ShowResult.Finished;
        int points = ScoreHandler.instance.specialPoints - pointsBefore;
        switch (flow)
        {
            case Flow.GetCoin:
                // InRange includes both its ends while the reward's maximum is left out, hence the
                // - 1. This flow pays in special points and leaves the cash alone.
                if (finished) Assert.InRange(points, RewardVideoAds.instance.minCoinsToRewardOnVideoWatched, RewardVideoAds.instance.maxCoinsToRewardOnVideoWatched - 1);
                else Assert.Equal(0, points);
                Assert.Equal(cash, ScoreHandler.instance.cash);
                break;
            case Flow.MoreCoins:
                Assert.Equal(cash + (finished ? 40 : 0), ScoreHandler.instance.cash);
                // A skipped video still opens the reward canvas, with its failure part showing and
                // no coins paid. A failed one opens nothing.
                Assert.Equal(result != ShowResult.Failed, ads.rewardCanvas.gameObject.activeSelf);
                Assert.Equal(result == ShowResult.Skipped, ads.rewardCanvas.failedRewardCanvas.activeSelf);
                break;
            case Flow.OneMoreLife:
                Assert.Equal(!finished, gameOver.gameObject.activeSelf);
                // The offer is gone after any result: a skipped video leaves the player on the
                // game-over screen without a second try.
                Assert.False(oneMore.activeSelf);
                break;
            case Flow.SecondChanceScreen:
                // The screen continues the run whatever the video did.
                Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
                Assert.True(NimbelGameManager.instance.oneMoreChanceUsed);
                break;
        }
        // No flow may touch the score, whether the run goes on or stays ended.
        Assert.Equal(14, ScoreHandler.instance.score);
    }

    /// <summary>
    /// The amount must equal one, not merely reach it: 10 gives no life. 0.99999999 still passes,
    /// so the comparison has to forgive a tiny rounding error.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.99999999, true)]
    [InlineData(10.0, false)]
    [InlineData(0.0, false)]
    public void OnlyARewardOfOneGivesAnotherLife(double amount, bool continues)
    {
        using var game = ServicesPlay.Running();
        game.Crash();
        var offer = NimbelGameManager.instance.GetComponent<SecondChanceRewardAd>()!;

        // The handler is called directly, without a video, because the amount is what decides
        // here.
        offer.HandleRewardBasedVideoRewarded(null, new Reward("life", amount));

        Assert.Equal(1, game.LogCount("HandleRewardBasedVideoRewarded event received for " + amount + " life"));
        Assert.Equal(!continues, GUIManager.instance.gameOverGUI.gameObject.activeSelf);
    }

    [Fact]
    public void AContinuedRunGoesOnFromTheCrashAndItsNextCrashOffersAnotherLife()
    {
        using var game = ServicesPlay.Running();
        ScoreHandler.instance.increaseScore(14);
        game.Crash();
        var ball = BallManager.instance!;
        Vector2 crashedAt = ball.rigid.position;
        var offer = GUIManager.instance.gameOverGUI.Child("OneMoreChanceButton");

        game.ClickOn(offer);
        // Just short of the video's end, so the ball must still be held at the crash point. Single
        // frames then run until the video closes, which lets the checks below see the ball as it
        // is released, before it has moved 0.05 units.
        game.Host.RunSeconds(5.9f);
        Assert.Equal(crashedAt, ball.rigid.position);
        while (DesktopServices.Current.videoOverlay.isPlaying) game.Host.RunFrames(1, TestGame.Step);

        Assert.False(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.True(InGameGUI.instance.gameObject.activeSelf);
        Assert.Equal(RigidbodyConstraints2D.None, ball.rigid.constraints);
        Assert.Equal(new Vector2(1f, 0f), ball.rigid.velocity);
        Assert.True(Vector2.Distance(crashedAt, ball.rigid.position) < 0.05f);
        // This way of continuing leaves gameState at gameover, while the second-chance screen sets
        // it to game. The state alone therefore does not tell a continued run from an ended one.
        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        Assert.Equal(0, ScoreHandler.instance.currGameCash);

        game.Host.RunSeconds(1f);
        Assert.False(ball.dead);
        Assert.True(ball.rigid.position.X > crashedAt.X, "the ball rides on");

        // Nothing limits the lives: the next video loaded offers one more, and it is granted again.
        game.Crash();
        Assert.Equal(14, ScoreHandler.instance.score);
        // The network fills again only after its cool-down, and then offers no second life.
        var moreCoins = GUIManager.instance.gameOverGUI.Child("MoreCoins");
        // Time enough for an ad to load if the network were willing, so the hidden button shows
        // the cool-down at work.
        game.Host.RunSeconds(1.5f);
        Assert.False(moreCoins.activeSelf);
        game.Host.RunSeconds(new ServiceSettings().VideoCooldownSeconds);
        Assert.True(moreCoins.activeSelf);
        // The same button object as after the first crash, since continuing does not reload the
        // scene.
        Assert.True(offer.activeSelf);
        game.ClickOn(offer);
        game.Watch(skip: false);
        Assert.False(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.Equal(RigidbodyConstraints2D.None, ball.rigid.constraints);
        Assert.Equal(14, ScoreHandler.instance.score);
    }

    /// <summary>
    /// The stop check ends with the ball's death and a second chance does not start it again: a
    /// sudden stop no longer ends the continued run, and the stopped ball rides on from there.
    /// </summary>
    [Fact]
    public void ASuddenStopAfterASecondChanceDoesNotEndTheRunAndTheBallRidesOn()
    {
        using var game = ServicesPlay.Running();
        game.Crash();
        game.ClickOn(GUIManager.instance.gameOverGUI.Child("OneMoreChanceButton"));
        game.Watch(skip: false);
        game.Host.RunSeconds(0.5f, TestGame.Step);
        var ball = BallManager.instance!;

        for (int i = 0; i < 4; i++)
        {
            // The speed is set again before each frame, so the ball is moving fast right up to the
            // stop and the drop from 12 to 0 is a sudden one.
            ball.rigid.velocity = new Vector2(12f, 0f);
            game.Host.RunFrames(1, TestGame.Step);
        }
        ball.rigid.velocity = Vector2.Zero;
        float stoppedAt = ball.rigid.position.X;
        game.Host.RunSeconds(3f, TestGame.Step);

        Assert.False(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.False(ball.HasCrashed);
        // The ball has to move on by more than 2 units without a push from the test; a ball that
        // merely survived the stop would fail here.
        Assert.True(ball.rigid.position.X > stoppedAt + 2f, $"the stopped ball stays at {ball.rigid.position.X}, stopped at {stoppedAt}");
    }

    [Fact]
    public void AReloadedSceneAloneHearsTheNetworksVideo()
    {
        using var game = ServicesPlay.Running();
        game.Crash();
        GUIManager.instance.gameOverGUI.OnPlayButtonClick();
        // Lets the reload finish and its own load lines arrive before the baseline is counted.
        game.Host.RunSeconds(1.2f);
        int loadedLines = game.LogCount("HandleRewardBasedVideoLoaded event received");
        DesktopServices.Current.adNetwork.RewardBasedVideo.LoadAd(new AdRequest(), "unit");
        game.Host.RunSeconds(1.1f);
        // Exactly one more line: a handler left over from the scene before would log the same
        // event a second time.
        Assert.Equal(loadedLines + 1, game.LogCount("HandleRewardBasedVideoLoaded event received"));
    }

    [Fact]
    public void TheReloadKeyWaitsWhileAVideoPlaysSoItsResultReachesTheSceneThatAskedForIt()
    {
        using var game = ServicesPlay.Running();
        game.Crash();
        var gameOver = GUIManager.instance.gameOverGUI;
        var ads = gameOver.GetComponent<GameOverAds>()!;
        (ads.randomCoinMin, ads.randomCoinMax) = (30, 31);
        int cash = ScoreHandler.instance.cash;
        ads.ShowRewardedAd();

        // Pressed while the video is still playing. A reload now would replace the game-over
        // screen that is waiting for the coins.
        game.Tap(Key.Space);
        // Longer than the whole video, so by now it has ended and paid the fixed prize of 30 on
        // the same screen.
        game.Host.RunSeconds(6.5f);
        Assert.Same(gameOver, GUIManager.instance.gameOverGUI);
        Assert.Equal(cash + 30, ScoreHandler.instance.cash);

        // The early press is not saved up: a new one, after the video, is what reloads the scene.
        game.Tap(Key.Space);
        Assert.NotSame(gameOver, GUIManager.instance.gameOverGUI);
    }
}
