/*
 * Checks that the pause and how-to-play overlays stop the ride by holding Time.timeScale at 0, and
 * that closing, going home or reloading brings it back to 1. Each test starts a game in a scene,
 * menu or run, opens an overlay through a button, its handler or GUIManager, steps frames and then
 * reads the game's singletons. Those singletons are replaced when the scene loads again, so a test
 * that needs the old menu keeps a reference to it first. The sound tests cover the two overlays'
 * switches, which update volume and picture at different moments.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class OverlayTests : IDisposable
{
    // The sound flag is a class-level switch: put it back for the next test.
    public void Dispose() => SoundsManager.audioEnabled = true;

    /// <summary>
    /// Pairs an overlay with the time scale in force before it opens. The 0.1 rows tell a reset
    /// from a restore: closing must give 1, so code that put the earlier speed back would fail
    /// there.
    /// </summary>
    public static TheoryData<string, float> Openings => new()
    {
        { "pause", 1f }, { "pause", 0.1f }, { "tutorial", 1f }, { "tutorial", 0.1f },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void AnOverlayFreezesTimeAndClosingResumesAtNormalSpeedWhateverCameBefore(string overlay, float before)
    {
        using var game = ScreensPlay.Running();
        Time.timeScale = before;

        if (overlay == "pause") InGameGUI.instance.OnPauseButtonClick(); else InGameGUI.instance.OnTutorialButtonClick();
        var screen = overlay == "pause" ? GUIManager.instance.pauseGUI.gameObject : GUIManager.instance.tutorialGUI.gameObject;
        // Read after the overlay has opened, as the baseline. Scaled time grows by step ×
        // timeScale, so the 50 frames that follow must add exactly nothing.
        float frozenAt = Time.time;
        game.Host.RunFrames(50, TestGame.Step);

        Assert.True(screen.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(frozenAt, Time.time);

        if (overlay == "pause") GUIManager.instance.pauseGUI.OnCloseButtonClick(); else GUIManager.instance.tutorialGUI.OnCloseButtonClick();
        Assert.False(screen.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_new_players_first_run_opens_how_to_play_with_the_ride_frozen_and_later_runs_go_straight_on()
    {
        using var game = TestGame.InScene();
        // Removing the stored key makes this a new player, and has to come before the play click.
        // By the time the overlay is up the key reads 1 again, which is what keeps it shut in the
        // second run below.
        game.Host.Prefs.DeleteKey(TutorialGUI.ShownKey);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunFrames(1, TestGame.Step);
        var tutorial = GUIManager.instance.tutorialGUI;
        // Started under the launch's splash, which plays on in real time while the ride stands still.
        game.Host.RunSeconds(SplashScreen.SplashSeconds);
        Assert.True(tutorial.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(1, game.Host.Prefs.GetInt(TutorialGUI.ShownKey));
        // Taken while the ride is frozen, then used twice: 30 frames at time scale 0 must leave it
        // equal, and 30 frames after closing must have moved the ball to a larger X.
        float x = BallManager.instance!.rigid.position.X;
        game.Host.RunFrames(30, TestGame.Step);
        Assert.Equal(x, BallManager.instance.rigid.position.X);

        game.ClickOn(tutorial.Child("CloseButton"));
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        game.Host.RunFrames(30, TestGame.Step);
        Assert.True(BallManager.instance.rigid.position.X > x, "the ride goes on once how to play is closed");

        // Loading the scene again keeps the preferences, so this play click is a later run of the
        // same player. The instances read from here on belong to the new scene.
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunFrames(1, TestGame.Step);
        Assert.False(GUIManager.instance.tutorialGUI.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheHowToPlaySwitchTogglesTheMasterVolumeAndItsPictureAtTheClickAndTheChangeLasts()
    {
        using var game = ScreensPlay.Running();
        var tutorial = GUIManager.instance.tutorialGUI;
        tutorial.Activate();
        game.Host.RunFrames(1, TestGame.Step);
        // The same Image is held through both clicks, as only its sprite is swapped. Assert.Same
        // compares references, so the sprite must be the very object in the tutorial's field.
        var picture = tutorial.soundButton.GetComponent<Image>()!;
        Assert.Same(tutorial.soundEnabledImage, picture.sprite);

        tutorial.OnSoundButtonClick();
        Assert.Equal(0f, AudioListener.volume);
        Assert.Same(tutorial.soundDisabledImage, picture.sprite);
        // The sound manager's every-frame switch must not undo the click.
        game.Host.RunFrames(3, TestGame.Step);
        Assert.Equal(0f, AudioListener.volume);
        // The flag has to change along with the volume. If the click set the volume alone, the
        // flag would still be true and the per-frame switch would turn the sound back on.
        Assert.False(SoundsManager.audioEnabled);

        tutorial.OnSoundButtonClick();
        Assert.Equal(1f, AudioListener.volume);
        Assert.Same(tutorial.soundEnabledImage, picture.sprite);
        game.Host.RunFrames(3, TestGame.Step);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void ThePauseSwitchFlipsTheSoundFlagAndItsPictureFollowsOnTheNextFrame()
    {
        using var game = ScreensPlay.Running();
        var pause = GUIManager.instance.pauseGUI;
        pause.Activate();
        game.Host.RunFrames(1, TestGame.Step);
        var picture = pause.soundButton.GetComponent<Image>()!;
        Assert.Same(pause.soundEnabledImage, picture.sprite);

        pause.OnSoundButtonClick();
        // Right after the click only the flag has changed: volume and picture still show the old
        // state because no frame has run. The how-to-play switch differs, changing both within the
        // click itself.
        Assert.False(SoundsManager.audioEnabled);
        Assert.Equal(1f, AudioListener.volume);
        Assert.Same(pause.soundEnabledImage, picture.sprite);

        game.Host.RunFrames(1, TestGame.Step);
        Assert.Same(pause.soundDisabledImage, picture.sprite);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("TutorialButton")]
    public void InTheMenuTheHeadsUpsOverlaysOpenAboveEveryScreenAndTakeTheirClicks(string button)
    {
        using var game = TestGame.InMenu();
        // The menu has no pause button: only a run does.
        if (button == "pause") GUIManager.instance.ShowPauseGUI();
        else game.ClickOn(InGameGUI.instance.Child(button));
        var overlay = button == "pause" ? GUIManager.instance.pauseGUI.gameObject : GUIManager.instance.tutorialGUI.gameObject;
        Assert.True(overlay.activeSelf);

        var canvases = new List<Canvas>();
        // The list comes in drawing order, so its last entry lies on top. Searching from the end
        // for the first canvas not named DesktopServices gives the topmost of the game's own.
        RenderQueue.CollectCanvases(canvases);
        // Only the outside services' stand-ins lie above them.
        Assert.Same(Canvas.Of(overlay.transform), canvases.FindLast(c => c.gameObject.name != "DesktopServices"));

        // The menu's play button lies under the overlay: the overlay's dimmed layer takes the click.
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        // Had the click reached the play button, the state would be game and the menu would be
        // leaving.
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.True(overlay.activeSelf);
    }

    [Fact]
    public void ReloadingWhilePausedStartsTheNewSceneAtNormalSpeedAndItsPlayStartsARun()
    {
        using var game = TestGame.InMenu();
        var oldMenu = MainMenuGUI.instance;
        GUIManager.instance.ShowPauseGUI();
        Assert.Equal(0f, Time.timeScale);

        // Space reloads the scene even with time stopped. The different menu object proves the
        // reload, and since the time scale is static, the 0 set by the pause would carry over
        // unless it were reset.
        game.Tap(Key.Space);
        Assert.NotSame(oldMenu, MainMenuGUI.instance);
        Assert.Equal(1f, Time.timeScale);

        // The play button pops in from zero scale and needs about 21 frames to reach full size, so
        // 30 frames pass before it is clicked.
        game.Host.RunFrames(30, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("tutorial")]
    public void HomeReloadsTheSceneAtNormalSpeed(string overlay)
    {
        using var game = ScreensPlay.Running();
        var oldMenu = MainMenuGUI.instance;
        if (overlay == "pause")
        {
            GUIManager.instance.ShowPauseGUI();
            GUIManager.instance.pauseGUI.onHomeButtonClick();
        }
        else
        {
            GUIManager.instance.ShowTutorialGUI();
            GUIManager.instance.tutorialGUI.onHomeButtonClick();
        }
        // Leaves the reload two frames to happen before the singletons are looked up again.
        game.Host.RunFrames(2, TestGame.Step);

        Assert.NotSame(oldMenu, MainMenuGUI.instance);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        Assert.Equal(1f, Time.timeScale);
    }
}
