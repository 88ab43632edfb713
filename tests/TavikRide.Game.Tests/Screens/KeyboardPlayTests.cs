/*
 * Drives the game by key taps and window focus changes, then reads the focused control, the pause
 * overlay and the time scale. In the menu the arrow keys move a focus ring and Enter presses what
 * it rests on; during a run the same keys must focus nothing. Losing the window's focus pauses
 * only a run in progress, and regaining it does not resume.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The game played from the keys: the menu's focus ring, a run, and the pause when the window loses focus.</summary>
public sealed class KeyboardPlayTests
{
    [Fact]
    public void The_keys_walk_the_menu_to_play_and_start_a_run_and_the_heads_up_buttons_stay_out_of_reach()
    {
        using var game = TestGame.InMenu();
        game.Tap(Key.Down);
        Assert.Equal("PlayButton", game.Host.UI.Focused?.name);
        game.Tap(Key.Down);
        var below = game.Host.UI.Focused;
        // Which control lies below is left open; it only has to be another one on the menu's own
        // canvas.
        Assert.True(below != null && below.name != "PlayButton" && Canvas.Of(below.transform) == Canvas.Of(MainMenuGUI.instance.transform), $"the focus went to {below?.name}");
        game.Tap(Key.Up);
        Assert.Equal("PlayButton", game.Host.UI.Focused?.name);
        game.Tap(Key.Enter);

        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        game.Host.RunSeconds(1f, TestGame.Step);
        // Enter comes last, so if an arrow had focused the pause button it would be pressed here
        // and the overlay would show.
        foreach (var key in new[] { Key.Down, Key.Up, Key.Left, Key.Right, Key.Enter }) game.Tap(key);
        Assert.Null(game.Host.UI.Focused);
        Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
    }

    [Fact]
    public void Losing_the_focus_during_a_run_pauses_it_and_getting_it_back_leaves_the_choice_to_the_player()
    {
        using var game = ScreensPlay.Running();
        // Past the splash, which lies over every screen while it fades.
        game.Host.RunSeconds(3f, TestGame.Step);
        var pause = GUIManager.instance.pauseGUI;

        game.Host.SetFocused(false);
        game.Host.RunFrames(1, TestGame.Step);
        Assert.True(pause.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        game.Host.SetFocused(true);
        game.Host.RunFrames(5, TestGame.Step);
        Assert.True(pause.gameObject.activeSelf);
        // The overlay's buttons are the top screen now: the ring starts on resume.
        game.Tap(Key.Down);
        Assert.Equal("CloseButton", game.Host.UI.Focused?.name);
    }

    public static TheoryData<string> NotRiding => new() { "menu", "tutorial open", "game over" };

    [Theory]
    [MemberData(nameof(NotRiding))]
    public void Losing_the_focus_outside_a_ride_opens_no_pause(string when)
    {
        // The tutorial and game over cases start from a run and leave it in the lines below; only
        // the menu case never starts one.
        using var game = when == "menu" ? TestGame.InMenu() : ScreensPlay.Running();
        if (when == "tutorial open") GUIManager.instance.ShowTutorialGUI();
        if (when == "game over") game.EndRun();

        game.Host.SetFocused(false);
        game.Host.RunFrames(1, TestGame.Step);

        Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
    }
}
