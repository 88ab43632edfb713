using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The pause screen and its settings panel with larger text, in the window sizes players use.</summary>
public sealed class LargeTextLayoutTests
{
    /// <summary>A glyph of the interface's font is about this share of its height wide, capitals a little more.</summary>
    const float Glyph = 0.62f;

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1280, 720 }, { 1920, 1080 } };

    static TestGame PausedWithLargeText(int width, int height)
    {
        var game = new TestGame(width: width, height: height);
        File.WriteAllText(Path.Combine(game.DataDirectory, PlayerSettings.FileName), "largeText = true\n");
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunFrames(1, TestGame.Step);
        game.Tap(Key.Escape);
        return game;
    }

    /// <summary>The screen boxes of the named children, each with the words drawn in it as wide as they reach.</summary>
    static (string name, Rect box)[] Boxes(Component owner, IEnumerable<string> paths) =>
        paths.Select(p => (p, ((RectTransform)owner.transform.Find(p)!).GetScreenRect())).ToArray();

    static void NoneOverlap((string name, Rect box)[] parts)
    {
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
            {
                var (a, ra) = parts[i];
                var (b, rb) = parts[j];
                Assert.False(ra.xMin < rb.xMax && rb.xMin < ra.xMax && ra.yMin < rb.yMax && rb.yMin < ra.yMax, $"{a} {ra} overlaps {b} {rb}");
            }
    }

    /// <summary>Every text of the panel keeps its words inside its box, larger than its own size where the box has room.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_settings_panel_fits_and_its_words_grow(int width, int height)
    {
        using var game = PausedWithLargeText(width, height);
        var pause = GUIManager.instance.pauseGUI;
        game.ClickOn(pause.Child("SettingsPanelButton"));
        var panel = pause.settingsPanel;
        game.ClickOn(panel.Child("SoundKey"));

        var rows = KeyBindings.Actions.SelectMany(a => new[] { a + "Label", a + "Key", a + "Pad" });
        NoneOverlap(Boxes(panel, new[] { "Title", "KeyHeading", "PadHeading", "ReducedMotionButton", "LargeTextButton", "Status", "DefaultsButton", "BackButton" }.Concat(rows)));
        var screen = new Rect(0f, 0f, width, height);
        foreach (var text in panel.GetComponentsInChildren<Text>())
        {
            var box = text.rectTransform.GetScreenRect();
            Assert.True(box.xMin >= screen.xMin && box.xMax <= screen.xMax && box.yMin >= screen.yMin && box.yMax <= screen.yMax, $"{text.name} {box} leaves the window");
            float widest = text.text.Split('\n').Max(l => l.Length) * Glyph;
            float drawn = text.DrawnFontSize(widest);
            Assert.True(drawn >= text.pixelFontSize, $"{text.name} is drawn smaller than its own size");
            bool fitted = widest * text.pixelFontSize <= box.width + 0.5f;
            if (fitted) Assert.True(widest * drawn <= box.width + 0.5f, $"{text.name}'s words reach past its box at {drawn}");
        }
        foreach (var action in KeyBindings.Actions)
        {
            var label = panel.Child(action + "Label").GetComponent<Text>()!;
            Assert.True(label.DrawnFontSize(label.text.Length * Glyph) >= 1.2f * label.pixelFontSize, $"{label.name} did not grow");
        }
    }

    /// <summary>The pause screen's buttons and their captions, the new door among them, with the settings chain unfolded.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_pause_screen_leaves_its_buttons_room(int width, int height)
    {
        using var game = PausedWithLargeText(width, height);
        var pause = GUIManager.instance.pauseGUI;
        game.ClickOn(pause.Child("SettingsButton"));
        game.Host.RunSeconds(0.5f, TestGame.Step);

        NoneOverlap(Boxes(pause, new[]
        {
            "Title", "CloseButton", "CloseButton/Caption", "SettingsButton", "HomeButton", "HomeButton/Caption",
            "SettingsPanelButton", "SettingsPanelButton/Caption", "SoundButton", "GhostButton", "VibrationButton",
        }));
    }
}
