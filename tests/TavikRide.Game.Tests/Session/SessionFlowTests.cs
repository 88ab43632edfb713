/*
 * Drives the loaded scene through the menu, a run, the crash, the game over screen, a second
 * chance and a reload, checking that the game state, the visible screens, the counters and the log
 * agree. Loaded runs no frames, so each test counts its own from zero; most run 30 frames (0.6 s)
 * first, because the play button refuses presses during the first half second. A run then ends
 * either through GameOver, which waits half a second, or through GameOverSequence(0f), which
 * finishes at once. Managers are reached through static instances, which a reload replaces.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class SessionFlowTests
{
    /// <summary>
    /// The frame counts in these tests rest on this step: 25 frames make the half second that both
    /// the play button and the game over screen wait.
    /// </summary>
    const float Step = 0.02f;
    const string Report = "Games service: score ";

    static TestGame Loaded()
    {
        var game = new TestGame();
        game.Host.LoadScene(GameScene.Name);
        return game;
    }

    static int Count(TestGame game, string line)
    {
        int n = 0;
        foreach (var l in game.Host.Log) if (l.Contains(line)) n++;
        return n;
    }

    /// <summary>
    /// Finds the first log line at or after from that contains the text, or returns -1. Passing the
    /// log's earlier length leaves out lines written before the event under test.
    /// </summary>
    static int IndexOf(TestGame game, string line, int from = 0)
    {
        for (int i = from; i < game.Host.Log.Count; i++) if (game.Host.Log[i].Contains(line)) return i;
        return -1;
    }

    [Theory]
    [InlineData(20, GameState.menu)]  // 0.4 s: still held off
    [InlineData(25, GameState.game)]  // 0.5 s: accepted
    public void PlayButtonIsHeldOffForHalfASecond(int frames, GameState expected)
    {
        using var game = Loaded();
        game.Host.RunFrames(frames, Step);

        MainMenuGUI.instance.OnPlayButtonClick();
        // The menu stays active while it leaves, so whether it closed can be checked only after
        // that time has run out.
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);

        Assert.Equal(expected, NimbelGameManager.instance.gameState);
        Assert.Equal(expected == GameState.game, !MainMenuGUI.instance.gameObject.activeSelf);
        // A refused press must not count as a game played.
        Assert.Equal(expected == GameState.game ? 1 : 0, ScoreHandler.instance.numberOfGames);
    }

    /// <summary>
    /// The menu's start reaches the start handlers twice, as the two pushes further down show. Here
    /// the repeat must do no harm: one game is counted, the run's numbers are zero and the line
    /// fades in at its normal speed.
    /// </summary>
    [Fact]
    public void StartingFromTheMenuRunsTheStartEventTwice()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        // Leftovers from an earlier run, so the zeros checked below prove a reset.
        ScoreHandler.instance.score = 7;
        ScoreHandler.instance.currGameCash = 9;
        var line = BonusLinesManager.instance;
        var shown = line.bottomLineSpriteStartColor;
        var hidden = line.bottomLineFadeColor;
        Assert.True(shown.a > 0f);
        Assert.Equal(hidden, line.bottomLineSprite!.color);

        MainMenuGUI.instance.OnPlayButtonClick();

        Assert.Null(GameMenu.instance.transform.parent);
        Assert.Equal(0, ScoreHandler.instance.score);
        Assert.Equal(0, ScoreHandler.instance.currGameCash);
        Assert.True(InGameGUI.instance.gameObject.activeSelf);
        Assert.Equal(1, game.Host.Prefs.GetInt("NUMBEROFGAMES"));
        Assert.True(BallManager.instance!.rigid.simulated);

        // Both fades run the same course at once: the line comes up over half a second, not twice as fast or late.
        game.Host.RunFrames(12, Step);
        // 12 frames are 0.24 s of the 0.5 s fade, about 48% of the full alpha; a fade at double
        // speed would be near 96% and fall outside the range.
        Assert.InRange(line.bottomLineSprite.color.a, shown.a * 0.4f, shown.a * 0.6f);
        // Then it rests at its last step not beyond the end: 24 of 25 steps at 0.02 s a frame.
        game.Host.RunFrames(14, Step);
        var rested = line.bottomLineSprite.color;
        Assert.Equal(shown.a * 0.96f, rested.a, 4);
        game.Host.RunFrames(10, Step);
        // Ten more frames change nothing, so no second fade is still running behind the first.
        Assert.Equal(rested, line.bottomLineSprite.color);
    }

    /// <summary>The ball's forward speed after the first physics step of a run begun by <paramref name="start"/>.</summary>
    static float ForwardSpeedAfterTheFirstStep(string start)
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        var ball = BallManager.instance!;
        switch (start)
        {
            case "menu": MainMenuGUI.instance.OnPlayButtonClick(); break;
            case "event": GameEventsCollection.instance.StartGame(); break;
            // The baseline only switches the physics on, so it holds whatever speed the ball gains
            // without a start push.
            default: ball.rigid.simulated = true; break;
        }
        game.Host.RunFrames(1, Step);
        return ball.rigid.velocity.X;
    }

    // A first push of (0.1, 0) on the ball's mass for one step.
    [Theory]
    [InlineData("event", 1)]
    [InlineData("menu", 2)]
    public void ARunBeginsWithTheFirstPushAndFromTheMenuWithTwo(string start, int pushes)
    {
        float unpushed = ForwardSpeedAfterTheFirstStep("none");
        // Speed gained is force divided by mass, times the step. Subtracting the unpushed speed
        // leaves only the pushes, so the menu's two give 0.004 divided by the mass.
        float onePush = 0.1f / RiderSetup.BallMass * Step;
        Assert.Equal(pushes * onePush, ForwardSpeedAfterTheFirstStep(start) - unpushed, 5);
    }

    [Fact]
    public void CrashShowsTheGameOverScreenHalfASecondLaterInOrder()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        var gameOver = GUIManager.instance.gameOverGUI.gameObject;
        // Only lines logged from here on count as this crash's report.
        int logBefore = game.Host.Log.Count;

        GameEventsCollection.instance.GameOver();
        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);

        var interstitial = DesktopServices.Current.houseCard;
        // 24 frames are 0.48 s, just short of the wait; the single frame that follows reaches 0.5
        // s. The state has already changed, but the screen, the score report and the card must not
        // come early.
        game.Host.RunFrames(24, Step);
        Assert.False(gameOver.activeSelf);
        Assert.Equal(-1, IndexOf(game, Report, logBefore));
        Assert.False(interstitial.isShowing);

        game.Host.RunFrames(1, Step);
        Assert.True(gameOver.activeSelf);
        Assert.False(InGameGUI.instance.gameObject.activeSelf);
        Assert.True(IndexOf(game, Report, logBefore) >= 0);
        Assert.True(interstitial.isShowing);
    }

    [Fact]
    public void TheGameOverWaitFollowsGameTime()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        GameEventsCollection.instance.GameOver();

        Time.timeScale = 0f;
        // 100 frames would be 2 s of real time, four times the wait, yet none of it counts while
        // game time stands still.
        game.Host.RunFrames(100, Step);
        Assert.False(GUIManager.instance.gameOverGUI.gameObject.activeSelf);

        Time.timeScale = 1f;
        // The full 25 frames are still needed after the pause.
        game.Host.RunFrames(25, Step);
        Assert.True(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
    }

    [Fact]
    public void DecliningRunsTheWholeSequenceAtOnce()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        int logBefore = game.Host.Log.Count;

        // No frame runs between this call and the checks, so with a wait of zero the sequence must
        // do all that is checked below inside StartCoroutine.
        NimbelGameManager.instance.StartCoroutine(NimbelGameManager.instance.GameOverSequence(0f));

        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        Assert.True(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.False(InGameGUI.instance.gameObject.activeSelf);
        Assert.True(IndexOf(game, Report, logBefore) >= 0);
        Assert.Equal(new ServiceSettings().LoadInterstitialEveryXCalls, AdNetworks.interstitialCounter);
    }

    [Fact]
    public void ASecondChanceKeepsTheScoreButRestartsTheRunCash()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        ScoreHandler.instance.increaseScore(12);
        ScoreHandler.instance.currGameCash = 4;
        // Set by hand, to show that the reset does not forget the chance was spent.
        NimbelGameManager.instance.oneMoreChanceUsed = true;
        NimbelGameManager.instance.StartCoroutine(NimbelGameManager.instance.GameOverSequence(0f));

        NimbelGameManager.instance.ResetGame(false, false);

        Assert.Equal(12, ScoreHandler.instance.score);
        Assert.Equal(0, ScoreHandler.instance.currGameCash);
        Assert.True(NimbelGameManager.instance.oneMoreChanceUsed);
        // ResetGame called this way brings the in-game screen back but leaves the state alone.
        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        Assert.True(InGameGUI.instance.gameObject.activeSelf);
    }

    [Fact]
    public void LeavingTheShopReturnsToTheMenuEvenAfterAGameOver()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        // Puts the game in the gameover state first, so the menu state below must come from
        // ShowMainMenuGUI.
        NimbelGameManager.instance.StartCoroutine(NimbelGameManager.instance.GameOverSequence(0f));

        GUIManager.instance.ShowMainMenuGUI();

        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
    }

    [Fact]
    public void StartUpShowsTheMenuAndTheItemMenus()
    {
        using var game = Loaded();
        game.Host.RunFrames(1, Step);

        var guis = GameObject.Find("GUIs")!.transform;
        Assert.False(guis.Find("TaviksSelectionMenu")!.gameObject.activeSelf);
        // The item menus woke, put the saved choices into the world and closed again.
        Assert.False(guis.Find("ItemsSelectionMenu")!.gameObject.activeSelf);
        // Nothing was stored, so this is the ball the game falls back on.
        Assert.Same(BallObjects.Beach, WorldGraphicsManager.instance!.currentBallObject);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.True(InGameGUI.instance.gameObject.activeSelf);
        Assert.False(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
    }

    [Fact]
    public void SpaceReloadsTheSceneKeepingStaticsAndTheStore()
    {
        using var game = Loaded();
        game.Host.RunFrames(30, Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        ScoreHandler.instance.increaseScore(5);
        // Kept from before the reload, to prove that the new scene has managers of its own.
        var oldManager = NimbelGameManager.instance;
        var oldStore = ScoreHandler.instance;

        game.Host.Input.PressKey(Key.Space);
        game.Host.RunFrames(1, Step);
        game.Host.Input.ReleaseKey(Key.Space);
        game.Host.RunFrames(1, Step);

        Assert.NotSame(oldManager, NimbelGameManager.instance);
        Assert.NotSame(oldStore, ScoreHandler.instance);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        Assert.Equal(0, ScoreHandler.instance.score);
        // The run's score is gone, while the best and the games count return from the store.
        Assert.Equal(5, ScoreHandler.instance.highScore);
        Assert.Equal(1, ScoreHandler.instance.numberOfGames);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.True(NimbelGameManager.instance.timeForStartGame > 0f);
    }
}

/// <summary>
/// Starts a run with a pointer press on the screen instead of calling the button's handler, so the
/// button's place and the input path are tested too.
/// </summary>
public class MainMenuButtonTests
{
    [Fact]
    public void ClickingThePlayButtonStartsTheRunAndTheLabelsShowTheCounters()
    {
        using var game = new TestGame();
        // Stored before the load, so the menu's label can show it.
        game.Host.Prefs.SetInt("HIGHSCORE", 42);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunSeconds(SplashScreen.SplashSeconds + 0.2f); // the splash covers the menu until it ends
        Assert.Equal("BEST 42", MainMenuGUI.instance.highscoreText.text);
        Assert.Equal("GAMES 0", MainMenuGUI.instance.gamesPlayedText.text);

        // The point must lie on the play button, so moving the button means changing it. Press and
        // release fall in separate frames, giving the game one frame with the pointer down and one
        // with it up.
        game.Host.Input.Press(540f, 860f);
        game.Host.RunFrames(1, 0.02f);
        game.Host.Input.Release();
        game.Host.RunFrames(1, 0.02f);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);

        // The run has already begun at the click; the menu closes only once it has finished
        // leaving.
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
    }
}
