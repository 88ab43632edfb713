using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The pause screen's settings panel, played by clicks, keys and gamepad buttons alone.</summary>
public sealed class RebindingTests
{
    /// <summary>A run under way once the splash has gone, so the pointer reaches the screens.</summary>
    static TestGame Running()
    {
        // The sound switch outlives a game, as it outlives a scene: each test starts with sound on.
        SoundsManager.audioEnabled = true;
        var game = TestGame.InMenu();
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunFrames(1, TestGame.Step);
        return game;
    }

    /// <summary>A run paused, with the settings panel opened from the pause screen.</summary>
    static (TestGame game, SettingsPanel panel) InPanel()
    {
        var game = Running();
        game.Tap(Key.Escape);
        var pause = GUIManager.instance.pauseGUI;
        game.ClickOn(pause.Child("SettingsPanelButton"));
        Assert.True(pause.settingsPanel.gameObject.activeInHierarchy);
        return (game, pause.settingsPanel);
    }

    static Key Bound(GameAction action, InputDevice device) => PlayerSettings.Current.Keys.Get(action, device);

    static string CellOf(GameAction action, InputDevice device) => action + (device == InputDevice.Gamepad ? "Pad" : "Key");

    /// <summary>Clicks the action's cell and gives it a key; returns what the line under the rows then says.</summary>
    static string Bind(TestGame game, SettingsPanel panel, GameAction action, InputDevice device, Key key)
    {
        game.ClickOn(panel.Child(CellOf(action, device)));
        Assert.True(panel.IsWaiting);
        Assert.Equal("…", panel.Child(CellOf(action, device) + "/Label").GetComponent<Text>()!.text);
        game.Tap(key);
        return panel.status.text;
    }

    [Theory]
    [InlineData(GameAction.Dive, InputDevice.Keyboard, Key.X, "DIVE is X now")]
    [InlineData(GameAction.Pause, InputDevice.Gamepad, Key.GamepadEast, "PAUSE is EAST now")]
    [InlineData(GameAction.Sound, InputDevice.Keyboard, Key.F5, "SOUND is F5 now")]
    [InlineData(GameAction.Ghost, InputDevice.Gamepad, Key.GamepadRightTrigger, "GHOST is RT now")]
    public void A_cell_takes_the_next_key_of_its_device_and_keeps_it_in_the_file(GameAction action, InputDevice device, Key key, string said)
    {
        var (game, panel) = InPanel();
        using (game)
        {
            Assert.Equal(said, Bind(game, panel, action, device, key));
            Assert.False(panel.IsWaiting);
            Assert.Equal(key, Bound(action, device));
            Assert.Equal(KeyNames.Shown(key), panel.Child(CellOf(action, device) + "/Label").GetComponent<Text>()!.text);
            Assert.Contains($"{SettingsFile.Name(action, device)} = {KeyNames.FileName(key)}\n",
                File.ReadAllText(Path.Combine(game.DataDirectory, PlayerSettings.FileName)));
        }
    }

    [Fact]
    public void A_key_of_another_action_is_swapped_and_the_line_says_so()
    {
        var (game, panel) = InPanel();
        using (game)
        {
            Assert.Equal("SOUND is G now; swapped, GHOST is M", Bind(game, panel, GameAction.Sound, InputDevice.Keyboard, Key.G));
            Assert.Equal(Key.G, Bound(GameAction.Sound, InputDevice.Keyboard));
            Assert.Equal(Key.M, Bound(GameAction.Ghost, InputDevice.Keyboard));
            Assert.Equal("M", panel.Child("GhostKey/Label").GetComponent<Text>()!.text);
        }
    }

    /// <summary>A key the game keeps, or a swap that would hand another action one, is refused; the cell waits on for another.</summary>
    [Theory]
    [InlineData(GameAction.Sound, InputDevice.Keyboard, Key.Space, "SPACE reloads the run: pick another for SOUND")]
    [InlineData(GameAction.Ghost, InputDevice.Keyboard, Key.Enter, "ENTER presses buttons in menus: pick another for GHOST")]
    [InlineData(GameAction.Pause, InputDevice.Keyboard, Key.Down, "↓ moves between buttons in menus: pick another for PAUSE")]
    [InlineData(GameAction.Pause, InputDevice.Keyboard, Key.F11, "F11 switches fullscreen: pick another for PAUSE")]
    [InlineData(GameAction.Sound, InputDevice.Gamepad, Key.GamepadSouth, "SOUTH presses buttons in menus: pick another for SOUND")]
    [InlineData(GameAction.Dive, InputDevice.Keyboard, Key.M, "M is SOUND's, which cannot take ↓: pick another for DIVE")]
    public void A_key_the_game_keeps_is_refused_and_the_cell_waits_on(GameAction action, InputDevice device, Key key, string said)
    {
        var (game, panel) = InPanel();
        using (game)
        {
            var before = Bound(action, device);
            Assert.StartsWith(said, Bind(game, panel, action, device, key));
            Assert.True(panel.IsWaiting);
            Assert.Equal(before, Bound(action, device));
            Assert.True(GUIManager.instance.pauseGUI.gameObject.activeSelf, "the refused key did what it does elsewhere");

            game.Tap(device == InputDevice.Gamepad ? Key.GamepadWest : Key.K);
            Assert.False(panel.IsWaiting);
            Assert.NotEqual(before, Bound(action, device));
        }
    }

    public enum Cancel { Escape, ClickElsewhere, Waiting }

    /// <summary>Escape, a click beside the cells or a wait cancels; the binding stays and the pause screen stays under the panel.</summary>
    [Theory]
    [InlineData(Cancel.Escape)]
    [InlineData(Cancel.ClickElsewhere)]
    [InlineData(Cancel.Waiting)]
    public void Waiting_for_a_key_can_be_cancelled(Cancel how)
    {
        var (game, panel) = InPanel();
        using (game)
        {
            game.ClickOn(panel.Child("DivePad"));
            Assert.True(panel.IsWaiting);
            switch (how)
            {
                case Cancel.Escape: game.Tap(Key.Escape); break;
                case Cancel.ClickElsewhere: game.Click(5f, 5f); break;
                case Cancel.Waiting: game.Host.RunSeconds(SettingsPanel.WaitSeconds + 0.1f, TestGame.Step); break;
            }
            Assert.False(panel.IsWaiting);
            Assert.Equal("DIVE keeps SOUTH", panel.status.text);
            Assert.Equal(Key.GamepadSouth, Bound(GameAction.Dive, InputDevice.Gamepad));
            Assert.True(panel.gameObject.activeInHierarchy);
            Assert.False(game.Host.UI.HoldKeys);

            // Escape with nothing waiting goes back to the pause screen, and once more resumes.
            game.Tap(Key.Escape);
            Assert.False(panel.gameObject.activeSelf);
            Assert.True(GUIManager.instance.pauseGUI.gameObject.activeSelf);
            game.Tap(Key.Escape);
            Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
        }
    }

    /// <summary>While a cell waits, the keys do nothing else: no sound switch, no reload, no focus moving, and the other device's buttons are not taken.</summary>
    [Fact]
    public void While_a_cell_waits_the_keys_only_answer_it()
    {
        var (game, panel) = InPanel();
        using (game)
        {
            var scene = GUIManager.instance;
            game.ClickOn(panel.Child("GhostKey"));
            game.Tap(Key.GamepadNorth);
            Assert.True(panel.IsWaiting);
            game.Tap(Key.Down);
            Assert.Null(game.Host.UI.Focused);
            game.Tap(Key.Space);
            Assert.Same(scene, GUIManager.instance);
            game.Tap(Key.M);
            Assert.True(SoundsManager.audioEnabled);
            // M was the sound's: the ghost took it, the sound the ghost's G.
            Assert.Equal(Key.M, Bound(GameAction.Ghost, InputDevice.Keyboard));
            Assert.Equal(Key.G, Bound(GameAction.Sound, InputDevice.Keyboard));
        }
    }

    /// <summary>The bound keys do their actions at once, and the keys they replaced no longer do.</summary>
    [Fact]
    public void Rebound_keys_pause_switch_the_sound_and_the_ghost()
    {
        using var game = Running();
        var settings = PlayerSettings.Current;
        Assert.True(settings.Rebind(GameAction.Pause, Key.P).Done);
        Assert.True(settings.Rebind(GameAction.Sound, Key.N).Done);
        Assert.True(settings.Rebind(GameAction.Ghost, Key.J).Done);
        Assert.True(settings.Rebind(GameAction.Ghost, Key.GamepadRightShoulder).Done);
        var pause = GUIManager.instance.pauseGUI.gameObject;

        game.Tap(Key.M);
        Assert.True(SoundsManager.audioEnabled);
        game.Tap(Key.N);
        Assert.False(SoundsManager.audioEnabled);
        game.Tap(Key.N);
        Assert.True(SoundsManager.audioEnabled);

        bool ghost = GhostSetting.enabled;
        game.Tap(Key.G);
        game.Tap(Key.GamepadNorth);
        Assert.Equal(ghost, GhostSetting.enabled);
        game.Tap(Key.J);
        Assert.Equal(!ghost, GhostSetting.enabled);
        game.Tap(Key.GamepadRightShoulder);
        Assert.Equal(ghost, GhostSetting.enabled);

        game.Tap(Key.P);
        Assert.True(pause.activeSelf);
        game.Tap(Key.P);
        Assert.False(pause.activeSelf);
        // Escape goes back wherever the pause key is.
        game.Tap(Key.Escape);
        Assert.True(pause.activeSelf);
    }

    /// <summary>The shipped gamepad buttons, pressed through the engine's input as a pad's reach it: start pauses, select switches the sound, north the ghost.</summary>
    [Fact]
    public void The_gamepads_buttons_reach_the_actions()
    {
        using var game = Running();
        bool ghost = GhostSetting.enabled;
        game.Tap(Key.GamepadSelect);
        Assert.False(SoundsManager.audioEnabled);
        game.Tap(Key.GamepadSelect);
        game.Tap(Key.GamepadNorth);
        Assert.Equal(!ghost, GhostSetting.enabled);
        game.Tap(Key.GamepadStart);
        Assert.True(GUIManager.instance.pauseGUI.gameObject.activeSelf);
        game.Tap(Key.GamepadStart);
        Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
    }

    /// <summary>The panel by keys alone, and by a gamepad alone (its D-pad is the arrows, its south button presses): reach it, rebind, switch, go back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_is_played_by_keys_or_a_gamepad_alone(bool gamepad)
    {
        using var game = Running();
        var press = gamepad ? Key.GamepadSouth : Key.Enter;
        game.Tap(gamepad ? Key.GamepadStart : Key.Escape);
        var pause = GUIManager.instance.pauseGUI;
        var panel = pause.settingsPanel;

        FocusOn(game, pause.Child("SettingsPanelButton"));
        game.Tap(press);
        Assert.True(panel.gameObject.activeInHierarchy);

        FocusOn(game, panel.Child("SoundPad"));
        game.Tap(press);
        Assert.True(panel.IsWaiting);
        game.Tap(Key.GamepadWest);
        Assert.Equal(Key.GamepadWest, Bound(GameAction.Sound, InputDevice.Gamepad));

        FocusOn(game, panel.Child("ReducedMotionButton"));
        game.Tap(press);
        Assert.True(PlayerSettings.Current.ReducedMotion);

        FocusOn(game, panel.Child("BackButton"));
        game.Tap(press);
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(pause.gameObject.activeSelf);
    }

    /// <summary>Walks the focus with the arrows (a D-pad's are the same keys) until it rests on the element.</summary>
    static void FocusOn(TestGame game, GameObject target)
    {
        var goal = ((RectTransform)target.transform).GetScreenRect().center;
        for (int i = 0; i < 20; i++)
        {
            var focused = game.Host.UI.Focused;
            if (focused != null && focused.gameObject == target) return;
            if (focused == null)
            {
                game.Tap(Key.Down);
                continue;
            }
            var at = ((RectTransform)focused.transform).GetScreenRect().center;
            var way = goal - at;
            game.Tap(MathF.Abs(way.Y) > MathF.Abs(way.X) ? (way.Y > 0 ? Key.Up : Key.Down) : (way.X > 0 ? Key.Right : Key.Left));
        }
        Assert.Fail($"the focus never reached {target.name}");
    }

    [Fact]
    public void Defaults_puts_every_setting_back()
    {
        var (game, panel) = InPanel();
        using (game)
        {
            Bind(game, panel, GameAction.Dive, InputDevice.Keyboard, Key.X);
            game.ClickOn(panel.Child("LargeTextButton"));
            Assert.Equal(PlayerSettings.LargeTextScale, game.Host.UI.TextScale);
            Assert.Equal("LARGER TEXT: ON", panel.largeTextCaption.text);

            game.ClickOn(panel.Child("DefaultsButton"));
            Assert.True(PlayerSettings.Current.Keys.IsDefault);
            Assert.False(PlayerSettings.Current.LargeText);
            Assert.Equal(1f, game.Host.UI.TextScale);
            Assert.Equal("↓ / S", panel.Child("DiveKey/Label").GetComponent<Text>()!.text);
            Assert.Equal("LARGER TEXT: OFF", panel.largeTextCaption.text);
        }
    }
}
