/*
 * Follows the game-over screen from the end of a run to the way back into play: score card and
 * record badge, reason for the end, upload status, rewarded video, links and shop. Every test
 * makes its own game, brings a run to its end through EndRun or through a landing loss the
 * LandingManager judges, and then reads the screen. Input and results pass through the game's
 * singletons and its stored prefs, so a pref that must be there from the start is written before
 * the scene loads. Most handlers are called directly; the last test goes through real clicks
 * instead.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class GameOverTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the GUIManager of the game now running instead of
    /// holding on to a screen from an earlier scene.
    /// </summary>
    static GameOverGUI Screen => GUIManager.instance.gameOverGUI;

    [Fact]
    public void TheNewBestBadgeStaysUnderTheTitlesLineOfText()
    {
        using var game = ScreensPlay.Running();
        ScoreHandler.instance.increaseScore(25);
        game.EndRun();
        // The badge's punch changes its scale for about a second; waiting 1.5 s measures it at its
        // resting size.
        game.Host.RunSeconds(1.5f, TestGame.Step);

        var title = Screen.transform.Find("Title")!.GetComponent<Text>()!;
        // Takes the text as one line, centred in its rect and one font size tall, because the rect
        // itself may be taller than the letters. Y grows upwards: a centre at 800 with a 60 pixel
        // font puts the line's bottom at 770, and the badge's top may not pass that.
        float lineBottom = title.rectTransform.GetScreenRect().center.Y - title.pixelFontSize / 2f;
        var badge = ((RectTransform)Screen.highScoreNotification.transform).GetScreenRect();
        Assert.True(badge.yMax <= lineBottom, $"the badge {badge} reaches into the title, whose line starts at {lineBottom}");
    }

    [Fact]
    public void ARecordRunIsAnnouncedOnceWithTheBadgesPunch()
    {
        using var game = ScreensPlay.Running();
        ScoreHandler.instance.increaseScore(25);
        ScoreHandler.instance.currGameCash = 37;
        var badge = Screen.highScoreNotification;
        // Hidden while the run lasts, so the check after the end proves that ending the run is
        // what shows it.
        Assert.False(badge.activeSelf);

        game.EndRun();

        Assert.Equal("25", Screen.scoreText.text);
        Assert.Equal("25", Screen.highScoreText.text);
        Assert.Equal("collect $37", Screen.collectCashButtonText.GetComponent<Text>()!.text);
        Assert.True(badge.activeSelf);
        Assert.True(Tween.IsTweening(badge.transform));
        // Showing the badge uses up the stored flag; left at 1, it would announce the same record
        // again after a later run.
        Assert.Equal(0, game.Host.Prefs.GetInt(ScoreHandler.didGetHighScore));

        // After 1.1 s the scale must be back at exactly one, or the badge would stay stretched.
        // The few frames after that leave time for the finished tween to be dropped.
        game.Host.RunSeconds(1.1f);
        Assert.Equal(Vector3.One, badge.transform.localScale);
        game.Host.RunFrames(5, TestGame.Step);
        Assert.False(Tween.IsTweening(badge.transform));
    }

    /// <summary>A sudden stop is judged with a value above every threshold, a hard landing with one just past the bad one.</summary>
    [Theory]
    [InlineData(LandingManager.SuddenStop, RunEndNote.RanIntoDune)]
    [InlineData(5.5f, RunEndNote.HardLanding)]
    public void TheGameOverScreenSaysWhyTheRunEnded(float loss, string note)
    {
        using var game = ScreensPlay.Running();
        var line = Screen.Child("RunEndNote").GetComponent<Text>()!;
        LandingManager.instance!.Landing(loss);
        // The screen comes up some time after the landing is judged, so the game runs on for 1.5
        // s, about 75 steps of 0.02 s, before the note is read.
        game.Host.RunSeconds(1.5f, TestGame.Step);
        Assert.True(Screen.gameObject.activeSelf);
        Assert.Equal(note, line.text);
    }

    /// <summary>
    /// Every line of the score card, the two of why the run ended too, lies inside the card and
    /// clear of the others; the rank or upload status stands between the card and the cash.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheScoreCardHoldsItsLinesAndTheStatusStandsBelowIt(int width, int height)
    {
        // The window size is given when the game is made, so this test builds its own, once
        // upright and once wide, and starts the run through the play button's handler.
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        LandingManager.instance!.Landing(LandingManager.SuddenStop);
        game.Host.RunSeconds(1.5f, TestGame.Step);

        Rect Of(string name) => ((RectTransform)Screen.Child(name).transform).GetScreenRect();
        static bool Inside(Rect outer, Rect inner) => inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;
        // One clear side is enough, and touching edges count as apart: x from 0 to 100 and x from
        // 100 to 200 do not overlap.
        static bool Apart(Rect a, Rect b) => a.xMax <= b.xMin || b.xMax <= a.xMin || a.yMax <= b.yMin || b.yMax <= a.yMin;
        var card = Of("ScoreCard");
        string[] lines = ["ScoreCaption", "ScoreText", "BestCaption", "HighScoreText", "RunEndNote"];
        foreach (var line in lines) Assert.True(Inside(card, Of(line)), $"{line} {Of(line)} leaves the card {card}");
        Assert.True(Apart(Of("HighScoreText"), Of("RunEndNote")), "why the run ended runs into the best score");
        // Makes sure the note measured above is one that takes two lines; a shorter one would
        // prove less about the room in the card.
        Assert.Contains('\n', Screen.Child("RunEndNote").GetComponent<Text>()!.text);
        foreach (var below in new[] { "SubmitingScoreText", "DailyRank", "RetrySubmitButton" })
        {
            Assert.True(Apart(card, Of(below)), $"{below} {Of(below)} reaches into the card {card}");
            Assert.True(Apart(Of(below), Of("CollectCash")), $"{below} reaches into the cash");
        }
    }

    [Fact]
    public void ARunBelowTheBestShowsBothAndNoBadge()
    {
        using var game = new TestGame();
        // Written before the scene loads, so the run's 12 points meet a best of 90 already in
        // place.
        game.Host.Prefs.SetInt("HIGHSCORE", 90);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        ScoreHandler.instance.increaseScore(12);

        game.EndRun();

        Assert.Equal("12", Screen.scoreText.text);
        Assert.Equal("90", Screen.highScoreText.text);
        Assert.Equal("collect $0", Screen.collectCashButtonText.GetComponent<Text>()!.text);
        Assert.False(Screen.highScoreNotification.activeSelf);
    }

    [Fact]
    public void AFlagLeftFromAnEarlierLaunchIsAnnouncedEvenWithoutARecord()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt("HIGHSCORE", 90);
        // The run scores nothing against a best of 90, so only this stored flag can bring up the
        // badge, and showing it must clear the flag.
        game.Host.Prefs.SetInt("DIDGETHIGHSCORE", 1);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();

        game.EndRun();

        Assert.True(Screen.highScoreNotification.activeSelf);
        Assert.Equal(0, game.Host.Prefs.GetInt("DIDGETHIGHSCORE"));
    }

    /// <summary>
    /// A running upload hides play again and shows its own status. Once it is over, a null or empty
    /// message leaves the status blank without a retry, while other text is shown as it stands
    /// along with the retry button.
    /// </summary>
    [Theory]
    [InlineData(true, null, false, "Uploading score...", false)]
    [InlineData(false, null, true, "", false)]
    [InlineData(false, "", true, "", false)]
    [InlineData(false, "Failed upload score", true, "Failed upload score", true)]
    [InlineData(false, "Error During Upload?", true, "Error During Upload?", true)]
    public void TheUploadStatusDrivesPlayAgainAndRetry(bool uploading, string? message, bool playShown, string status, bool retryShown)
    {
        using var game = ScreensPlay.Running();
        game.EndRun();
        Leaderboard.instance.isUploadingScore = uploading;
        Leaderboard.instance.scoreUploadMessage = message;

        // The screen takes up the leaderboard's state during a frame, so one has to pass after
        // each change.
        game.Host.RunFrames(1, TestGame.Step);

        Assert.Equal(playShown, Screen.playButton.activeSelf);
        Assert.Equal(status, Screen.submitingScoreText.text);
        Assert.Equal(retryShown, Screen.retrySubmitButton.activeSelf);

        Leaderboard.instance.isUploadingScore = false;
        game.Host.RunFrames(1, TestGame.Step);
        Assert.True(Screen.playButton.activeSelf);
    }

    [Theory]
    [InlineData(ShowResult.Failed, "The ad failed to be shown.")]
    [InlineData(ShowResult.Skipped, "The ad was skipped before reaching the end.")]
    [InlineData(ShowResult.Finished, null)]
    public void TheGetCoinVideoPaysSpecialPointsOnlyWhenFinished(ShowResult result, string? line)
    {
        using var game = ScreensPlay.Running();
        ScoreHandler.instance.cash = 40;
        game.EndRun();
        var videos = new ReadyVideos(result);
        RewardVideoAds.instance.videos = videos;
        // Marks where the log stood, so that only lines written by the click are searched.
        int logBefore = game.Host.Log.Count;

        Screen.OnGetCoinButtonClick();

        Assert.Equal([RewardVideoAds.instance.rewardVideoID], videos.shown);
        int points = ScoreHandler.instance.specialPoints;
        if (result == ShowResult.Finished)
        {
            // The upper bound itself is not paid, hence the minus one: bounds of 5 and 10 would
            // allow 5 to 9.
            Assert.InRange(points, RewardVideoAds.instance.minCoinsToRewardOnVideoWatched, RewardVideoAds.instance.maxCoinsToRewardOnVideoWatched - 1);
            Assert.Equal(points, game.Host.Prefs.GetInt("SPECIALPOINTS"));
            // The heads-up that counts them is hidden here: the screen says what was paid.
            Assert.Equal(GameOverGUI.FreePointsNote(points), SocialServices.Current.Toast.Shown);
        }
        else
        {
            Assert.Equal(0, points);
            Assert.Contains(game.Host.Log.Skip(logBefore), l => l.Contains(line!));
            Assert.Null(SocialServices.Current.Toast.Shown);
        }
        // The reward goes to the special points alone; the cash stays as it was whatever the
        // result.
        Assert.Equal(40, ScoreHandler.instance.cash);
    }

    [Fact]
    public void WithNoVideoReadyTheGetCoinButtonChangesNothing()
    {
        using var game = ScreensPlay.Running();
        game.EndRun();
        int logBefore = game.Host.Log.Count;

        Screen.OnGetCoinButtonClick();
        game.Host.RunFrames(1, TestGame.Step);

        Assert.Equal(0, ScoreHandler.instance.specialPoints);
        // An equal count means that not even a failure line is logged when there is no video to
        // show.
        Assert.Equal(logBefore, game.Host.Log.Count);
        Assert.True(Screen.gameObject.activeSelf);
    }

    [Fact]
    public void TheLinksAreCalledAndTheShopButtonOpensTheShopWhoseBackButtonLeadsToTheMenu()
    {
        using var game = ScreensPlay.Running();
        game.EndRun();

        Screen.OnLeaderboardButtonClick();
        Screen.OnShareButtonClick();
        Screen.OnBallShopClick();

        Assert.True(SocialServices.Current.BestRuns.IsOpen);
        // The share request is answered in the log by the next frame, not within the click.
        game.Host.RunFrames(1);
        Assert.Equal(1, game.LogCount("Share: nothing to capture without a window; no picture saved"));
        var shop = GUIManager.instance.shopGUI;
        Assert.True(shop.gameObject.activeInHierarchy);
        // The shop is already open while the game-over screen is still leaving, so its time is run
        // out before it is expected to be gone.
        game.RunOutLeaving(GameOverGUI.SecondsToLeave);
        Assert.False(Screen.gameObject.activeSelf);

        shop.OnBackButtonClick();

        Assert.False(shop.gameObject.activeSelf);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
    }

    [Fact]
    public void AfterACrashTheShopsBackButtonLeadsToAFreshMenuWhosePlayStartsARunThatMoves()
    {
        using var game = TestGame.InMenu();
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        game.Host.RunFrames(25, TestGame.Step);
        // Kept to compare with the ball found later: a different object shows that the scene was
        // loaded anew.
        var crashed = BallManager.instance!;
        // A loss of 7 lies above the 5.5 that already counts as a hard landing, so it ends the
        // run.
        LandingManager.instance!.Landing(7f);
        game.Host.RunFrames(40, TestGame.Step);
        Assert.True(Screen.gameObject.activeSelf);

        // The steps that follow are real clicks on the screen, so the interstitial is closed
        // first.
        game.CloseInterstitial();
        game.ClickOn(Screen.Child("ShopButton"));
        game.ClickOn(GUIManager.instance.shopGUI.Child("BackButton"));
        // The fresh scene shows its menu as its first frame starts.
        game.Host.RunFrames(1, TestGame.Step);

        // The crashed ball went with the old scene; the menu is the new scene's.
        Assert.NotSame(crashed, BallManager.instance);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);

        game.Host.RunFrames(30, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        // Read from the new scene's ball after play is clicked; in the next 50 frames, one second,
        // it must get more than one unit further.
        float startX = BallManager.instance!.transform.position.X;
        game.Host.RunFrames(50, TestGame.Step);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.True(BallManager.instance.transform.position.X > startX + 1f, "the new run's ball moves on");
    }
}
