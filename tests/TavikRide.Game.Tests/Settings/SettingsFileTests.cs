/*
 * Puts a text at settings.txt in a throwaway data folder, starts the game on it and compares
 * PlayerSettings.Current, the host's log and the file on disk with what that text should give.
 * WithFile does the starting, and its order matters: file first, then the scene, then one frame.
 * PlayerSettings.Current is static and follows the game loaded last, so a test reads it after its
 * own game is up. Changes go through its setters or Rebind, and the tests then look at the file
 * they wrote or start another game on the same folder.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>settings.txt in the data folder: its defaults, a file read and written back, and every kind of value the game cannot use.</summary>
public sealed class SettingsFileTests
{
    /// <summary>
    /// Null means no file at all, which is not the same case as an empty one. The text is written
    /// after the host exists but before LoadScene, so settings must not be read for good while the
    /// host is being built. The caller owns the returned game and disposes it, which deletes the
    /// folder.
    /// </summary>
    static TestGame WithFile(string? text)
    {
        var game = new TestGame();
        if (text != null) File.WriteAllText(Path.Combine(game.DataDirectory, PlayerSettings.FileName), text);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1, TestGame.Step);
        return game;
    }

    static string FileIn(TestGame game) => Path.Combine(game.DataDirectory, PlayerSettings.FileName);

    /// <summary>
    /// Any log line that mentions the file name counts, whatever its level, so Assert.Single on
    /// this list also fails on an extra, unexpected message.
    /// </summary>
    static List<string> Warnings(TestGame game) => game.Host.Log.Where(l => l.Contains(PlayerSettings.FileName)).ToList();

    [Fact]
    public void Without_a_file_every_setting_is_the_shipped_one_and_nothing_is_written()
    {
        using var game = WithFile(null);
        var settings = PlayerSettings.Current;

        // IsDefault alone would still pass if the shipped keys were changed, so one keyboard key
        // and one gamepad button are pinned by name as well.
        Assert.True(settings.Keys.IsDefault);
        Assert.Equal(Key.Down, settings.Keys.Get(GameAction.Dive, InputDevice.Keyboard));
        Assert.Equal(Key.GamepadStart, settings.Keys.Get(GameAction.Pause, InputDevice.Gamepad));
        Assert.False(settings.ReducedMotion);
        Assert.False(settings.LargeText);
        Assert.Equal(1f, game.Host.UI.TextScale);
        Assert.Empty(Warnings(game));
        Assert.False(File.Exists(FileIn(game)));
    }

    [Fact]
    public void A_file_is_read_and_a_change_writes_it_back_whole()
    {
        // Mixes the forms a player may type: a comment line, values in odd case, a key switched
        // off with none, and DIVE.PAD, whose name is in the wrong case. That last line is refused,
        // so east is not taken and the dive button stays South.
        using var game = WithFile("# mine\ndive.key = x\nDIVE.PAD = east\nghost.pad = leftshoulder\nsound.key = none\nreducedMotion = TRUE\nlargeText = true\n");
        var settings = PlayerSettings.Current;
        Assert.Equal(Key.X, settings.Keys.Get(GameAction.Dive, InputDevice.Keyboard));
        Assert.Equal(Key.GamepadLeftShoulder, settings.Keys.Get(GameAction.Ghost, InputDevice.Gamepad));
        Assert.Equal(Key.None, settings.Keys.Get(GameAction.Sound, InputDevice.Keyboard));
        Assert.True(settings.ReducedMotion);
        Assert.Equal(PlayerSettings.LargeTextScale, game.Host.UI.TextScale);
        // Names are the game's: a setting's own name is exact, only the values take any case.
        string warning = Assert.Single(Warnings(game));
        Assert.Contains("DIVE.PAD", warning);
        Assert.Equal(Key.GamepadSouth, settings.Keys.Get(GameAction.Dive, InputDevice.Gamepad));

        // No frame runs between this assignment and the checks, so the setter itself must both
        // rescale the UI and write the file.
        settings.LargeText = false;
        Assert.Equal(1f, game.Host.UI.TextScale);
        var written = File.ReadAllText(FileIn(game));
        // Values come back in the game's own spelling, not the player's: x becomes X, leftshoulder
        // becomes LeftShoulder and TRUE becomes true. Gamepad buttons are written without the
        // Gamepad prefix of the Key name, and each line ends in a bare line feed.
        Assert.Contains("dive.key = X\n", written);
        Assert.Contains("ghost.pad = LeftShoulder\n", written);
        Assert.Contains("sound.key = none\n", written);
        Assert.Contains("reducedMotion = true\n", written);
        Assert.Contains("largeText = false\n", written);
        // A finished write must leave no settings.txt.new behind in the data folder.
        Assert.False(File.Exists(FileIn(game) + ".new"));

        // What the game wrote it reads back as the same settings, without a word.
        var again = new KeyBindings();
        // Read fills the bindings it is handed and returns the other settings as Values, so both
        // halves are compared. The leading true is reducedMotion, the one switch still on in the
        // written file.
        var values = SettingsFile.Read(FileIn(game), again);
        Assert.Equal(new SettingsFile.Values(true, false, false), values);
        foreach (var action in KeyBindings.Actions)
            foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
                Assert.Equal(settings.Keys.Get(action, device), again.Get(action, device));
    }

    /// <summary>Each bad value: one line naming its setting, that setting at its default, the good line beside it still taken.</summary>
    [Theory]
    [InlineData("dive.key = Qq", "dive.key", "is not a key")]
    [InlineData("dive.key = South", "dive.key", "is not a key")]
    [InlineData("pause.pad = M", "pause.pad", "is not a gamepad button")]
    [InlineData("dive.key = 7", "dive.key", "is not a key")]
    [InlineData("dive.key = A,B", "dive.key", "is not a key")]
    [InlineData("sound.key = Space", "sound.key", "SPACE reloads the run")]
    [InlineData("pause.key = Up", "pause.key", "moves between buttons")]
    [InlineData("sound.pad = South", "sound.pad", "SOUTH presses buttons")]
    [InlineData("pause.key = H", "pause.key", "is GHOST's already")]
    [InlineData("reducedMotion = maybe", "reducedMotion", "is not true or false")]
    [InlineData("speed = 3", "speed", "is not a setting")]
    [InlineData("dive.key Down", "line 2", "is not name = value")]
    [InlineData("ghost.key = J", "ghost.key", "is given twice")]
    public void A_bad_value_is_said_once_and_its_default_kept(string line, string named, string reason)
    {
        // The ghost's H comes first, so a clash with it is the later line's.
        using var game = WithFile($"ghost.key = H\n{line}\nlargeText = true\n");
        var settings = PlayerSettings.Current;

        string warning = Assert.Single(Warnings(game));
        Assert.Contains(named, warning);
        Assert.Contains(reason, warning);
        // For the duplicate case this shows that the first value wins: H stands and the later J is
        // dropped.
        Assert.Equal(Key.H, settings.Keys.Get(GameAction.Ghost, InputDevice.Keyboard));
        Assert.True(settings.LargeText);
        // Ghost is left out because the file sets it on purpose. The other three must match their
        // defaults on both devices, so a refused value may not disturb a neighbour either.
        foreach (var action in new[] { GameAction.Dive, GameAction.Pause, GameAction.Sound })
            foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
                Assert.Equal(KeyBindings.Default(action, device), settings.Keys.Get(action, device));
        Assert.False(settings.ReducedMotion);

        // Once per launch: a scene loaded again does not say it again.
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(2, TestGame.Step);
        Assert.Single(Warnings(game));
    }

    [Fact]
    public void A_key_moved_onto_another_actions_default_leaves_that_action_without_one()
    {
        // The line itself is valid. M is also the default of Sound, and one key may not serve two
        // actions, so the player's explicit choice wins and Sound ends with Key.None instead of
        // sharing it. The single warning tells the player about that side effect.
        using var game = WithFile("dive.key = M\n");
        var settings = PlayerSettings.Current;

        Assert.Equal(Key.M, settings.Keys.Get(GameAction.Dive, InputDevice.Keyboard));
        Assert.Equal(Key.None, settings.Keys.Get(GameAction.Sound, InputDevice.Keyboard));
        Assert.Contains("sound.key: its default M is DIVE's; SOUND has none", Assert.Single(Warnings(game)));
    }

    [Fact]
    public void The_file_as_the_player_left_it_is_kept_before_the_first_change_is_written_over_it()
    {
        const string mine = "dive.key = Qq\n# my notes\nghost.key = H\n";
        using var game = WithFile(mine);
        // Two changes make two writes, but only the first finds the player's own text.
        // Assert.Single below fails if the second write makes another copy.
        PlayerSettings.Current.ReducedMotion = true;
        PlayerSettings.Current.LargeText = true;

        string kept = Assert.Single(Directory.GetFiles(game.DataDirectory, PlayerSettings.FileName + ".corrupt-*"));
        // The copy must match to the letter, with the unusable Qq and the note still in it, since
        // the rewritten file is built from the settings and not from the old text.
        Assert.Equal(mine, File.ReadAllText(kept));
        var written = File.ReadAllText(FileIn(game));
        // The good line of a partly bad file survives the rewrite, and largeText shows that the
        // second change reached the disk too.
        Assert.Contains("ghost.key = H\n", written);
        Assert.Contains("largeText = true\n", written);
    }

    [Fact]
    public void Settings_changed_in_one_launch_hold_in_the_next()
    {
        string folder;
        // The second launch is nested inside this block because disposing the first TestGame
        // deletes the folder they share. On the way out the inner game deletes it first, and the
        // outer delete then fails with an IOException that TestGame.Dispose swallows.
        using (var game = WithFile(null))
        {
            folder = game.DataDirectory;
            var settings = PlayerSettings.Current;
            // Rebind is given no device and works it out from the key: P lands on the keyboard
            // binding of Pause, GamepadWest on the gamepad binding of Ghost.
            Assert.True(settings.Rebind(GameAction.Pause, Key.P).Done);
            Assert.True(settings.Rebind(GameAction.Ghost, Key.GamepadWest).Done);
            settings.ReducedMotion = true;
            settings.LargeText = true;
            // Only the host is shut down here, which ends the launch but leaves its folder in
            // place.
            game.Host.Dispose();

            using var next = new TestGame(dataDirectory: folder);
            next.Host.LoadScene(GameScene.Name);
            next.Host.RunFrames(1, TestGame.Step);
            var kept = PlayerSettings.Current;
            // Without this check the test could pass on the first launch's object, still held by
            // the static, and prove nothing about the file.
            Assert.NotSame(settings, kept);
            Assert.Equal(Key.P, kept.Keys.Get(GameAction.Pause, InputDevice.Keyboard));
            Assert.Equal(Key.GamepadWest, kept.Keys.Get(GameAction.Ghost, InputDevice.Gamepad));
            Assert.True(kept.ReducedMotion);
            Assert.Equal(PlayerSettings.LargeTextScale, next.Host.UI.TextScale);
            Assert.DoesNotContain(next.Host.Log, l => l.Contains(PlayerSettings.FileName));
        }
    }
}
