/*
 * Checks that the vibration toggle keeps three things in step: the static flag, the stored
 * "Vibration_Mode" (1 on, 0 off) and the picture shown (sprite 0 on, sprite 1 off). One test
 * reaches the toggle by real clicks, the other stores a value before the scene loads and reads the
 * flag without opening the pause screen.
 */
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game.Tests;

public sealed class VibrationTests : IDisposable
{
    /// <summary>
    /// Null until a test makes its game, from the menu or with stored settings.
    /// </summary>
    TestGame? game;

    // The setting is a class-level flag: put it back for the next test.
    public void Dispose()
    {
        VibrationButton.vibrationEnabled = true;
        game?.Dispose();
    }

    /// <summary>
    /// Sets the game field, so it must run before a test touches game.
    /// </summary>
    VibrationButton OpenPause()
    {
        game = TestGame.InMenu();
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        game.ClickOn(InGameGUI.instance.Child("RunButtons/PauseButton"));
        // The toggle sits in the settings chain: unfold it first.
        game.ClickOn(GUIManager.instance.pauseGUI.Child("SettingsButton"));
        game.Host.RunFrames(20, TestGame.Step);
        return VibrationButton.instance;
    }

    [Fact]
    public void A_fresh_install_shows_on_then_one_tap_turns_off_quietly_and_the_next_buzzes_once()
    {
        var toggle = OpenPause();
        var picture = toggle.GetComponent<Image>()!;
        Assert.Same(toggle.vibrationSprites[0], picture.sprite);
        Assert.True(VibrationButton.vibrationEnabled);
        Assert.False(game!.Host.Prefs.HasKey("Vibration_Mode"));
        // The count is static and may not start at zero, so only its change is compared.
        int heavy = Haptics.heavyImpacts;

        game.ClickOn(toggle.gameObject);
        Assert.False(VibrationButton.vibrationEnabled);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Host.Prefs.GetInt("Vibration_Mode", -1));
        Assert.Same(toggle.vibrationSprites[1], picture.sprite);
        Assert.Equal(heavy, Haptics.heavyImpacts);

        game.ClickOn(toggle.gameObject);
        Assert.True(VibrationButton.vibrationEnabled);
        Assert.Equal(1, game.Host.Prefs.GetInt("Vibration_Mode", -1));
        Assert.Same(toggle.vibrationSprites[0], picture.sprite);
        Assert.Equal(heavy + 1, Haptics.heavyImpacts);
        Assert.Contains("Haptic pulse: heavy impact", game.Host.Log);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_stored_setting_holds_from_the_launch_before_the_pause_overlay_ever_opens(int? stored, bool enabled)
    {
        game = new TestGame();
        if (stored is int value) game.Host.Prefs.SetInt("Vibration_Mode", value);
        // Starts at the opposite of what is expected, so the test passes only if the launch itself
        // sets the flag.
        VibrationButton.vibrationEnabled = !enabled;

        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);

        Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
        Assert.Equal(enabled, VibrationButton.vibrationEnabled);
    }
}
