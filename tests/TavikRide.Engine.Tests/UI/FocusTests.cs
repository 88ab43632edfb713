/*
 * Each test lays out buttons on a shared canvas, taps keys through the host's simulated input and
 * reads back the name of the focused button. With nothing focused, a key only puts the focus on
 * the first button in reading order; from then on arrows move it and Enter or the south button
 * clicks. Tap runs a frame per key, so keys are handled one at a time. Listeners set up in Make
 * record clicks by name, which also lets tests prove that moving the focus clicks nothing.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>The keys' focus: arrows walk the topmost screen's buttons, Enter or a gamepad's south button clicks.</summary>
public sealed class FocusTests : IDisposable
{
    // At 1080×1920 the canvas scale is 1: positions are pixels from the window's centre.
    readonly DrawingHost fixture = new();
    readonly List<string> clicks = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host above exists before this canvas is
    /// built. Keep them in this order.
    /// </summary>
    readonly Canvas canvas = UiBuild.Canvas("Canvas", 0);

    public void Dispose() => fixture.Dispose();

    Button Make(Transform parent, string name, float x, float y)
    {
        var b = UiBuild.Button(name, parent, at: new(x, y), size: new(160f, 100f));
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    void Tap(Key key)
    {
        fixture.Host.Input.TapKey(key);
        fixture.Host.RunFrames(1);
    }

    /// <summary>
    /// Null while no button has the focus.
    /// </summary>
    string? Focused => fixture.Host.UI.Focused?.name;

    // A menu like the main one: a big button on top, two side by side, one lower left.
    static readonly (string name, float x, float y)[] Menu =
        [("play", 0f, 400f), ("shop", -230f, -100f), ("rate", 230f, -100f), ("like", -150f, -310f)];
    // A row, and a column with a button off to one side.
    static readonly (string name, float x, float y)[] Row = [("a", -300f, 0f), ("b", 0f, 0f), ("c", 300f, 0f)];
    /// <summary>
    /// From "middle", "aside" is about 381 units away and "bottom" 500, yet Down must choose
    /// "bottom" because it lies straight below. Right still reaches "aside".
    /// </summary>
    static readonly (string name, float x, float y)[] Column = [("top", 0f, 500f), ("middle", 0f, 0f), ("aside", 350f, -150f), ("bottom", 0f, -500f)];

    /// <summary>
    /// Each row holds a layout name, the keys to tap separated by spaces, and the button that ends
    /// up focused. "Left Right Right Right" on the row goes a, b, c and stays on c: the focus does
    /// not wrap round.
    /// </summary>
    public static TheoryData<string, string, string> Walks => new()
    {
        // The first key only shows the ring on the first button in reading order.
        { "menu", "Down", "play" },
        { "menu", "Right", "play" },
        { "menu", "Down Down", "shop" },
        { "menu", "Down Down Right", "rate" },
        { "menu", "Down Down Right Down", "like" },
        { "menu", "Down Down Down Up", "shop" },
        { "menu", "Down Down Down Up Up", "play" },
        // Nothing that way: the focus stays.
        { "menu", "Down Down Left", "shop" },
        { "menu", "Down Up", "play" },
        { "row", "Left Right Right Right", "c" },
        { "row", "Left Right Right Left", "b" },
        // Straight ahead beats nearer but off to the side.
        { "column", "Down Down Down", "bottom" },
        { "column", "Down Down Right", "aside" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Arrow_keys_move_the_focus_to_the_nearest_button_that_way(string layout, string keys, string expected)
    {
        var buttons = layout switch { "menu" => Menu, "row" => Row, _ => Column };
        foreach (var (name, x, y) in buttons) Make(canvas.transform, name, x, y);
        fixture.Host.RunFrames(1);

        // The words in the row must be names of Key members, since they are parsed as such.
        foreach (var key in keys.Split(' ')) Tap(Enum.Parse<Key>(key));

        Assert.Equal(expected, Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Buttons_the_keys_cannot_use_are_passed_over()
    {
        Make(canvas.transform, "a", -450f, 0f);
        // Both this button and "unlisted" lie between "a" and "c", so one Right from "a" has to
        // pass over the two of them.
        Make(canvas.transform, "locked", -150f, 0f).interactable = false;
        Make(canvas.transform, "unlisted", 150f, 0f).navigable = false;
        Make(canvas.transform, "c", 450f, 0f);
        var covered = Make(canvas.transform, "covered", 0f, -400f);
        // Made after the button and centred on the same point, its 400 × 300 image hides the whole
        // 160 × 100 button. Down from "c" therefore finds nothing usable and the focus stays.
        var cover = UiBuild.Rect("cover", canvas.transform, at: ((RectTransform)covered.transform).anchoredPosition, size: new(400f, 300f), anchor: new Vector2(0.5f, 0.5f), anchorMax: new Vector2(0.5f, 0.5f), pivot: new Vector2(0.5f, 0.5f));
        cover.gameObject.AddComponent<Image>();

        Tap(Key.Left);
        Assert.Equal("a", Focused);
        Tap(Key.Right);
        Assert.Equal("c", Focused);
        Tap(Key.Down);
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void Only_the_topmost_screen_with_buttons_is_walked_and_the_focus_leaves_a_screen_that_is_covered()
    {
        Make(canvas.transform, "below", 0f, 0f);
        var overlay = UiBuild.Canvas("overlay", 5);
        // Highest of all but without buttons, so it must not keep the keys from the overlay
        // beneath it.
        UiBuild.Canvas("empty", 9);
        Make(overlay.transform, "close", 300f, 600f);
        // Made after "close" but further left at the same height, so it comes first in reading
        // order.
        Make(overlay.transform, "home", -300f, 600f);

        Tap(Key.Down);
        Assert.Equal("home", Focused);
        // Nothing lies lower on the overlay, and "below" on the other canvas does not count while
        // the overlay is up.
        Tap(Key.Down);
        Assert.Equal("home", Focused);

        overlay.gameObject.SetActive(false);
        fixture.Host.RunFrames(1);
        // The focus is dropped, not handed on. The next key has to show it again on the remaining
        // screen.
        Assert.Null(Focused);
        Tap(Key.Up);
        Assert.Equal("below", Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.GamepadSouth)]
    public void Enter_or_the_south_button_clicks_the_focused_button_once_the_ring_shows(Key key)
    {
        Make(canvas.transform, "left", -300f, 0f);
        Make(canvas.transform, "right", 300f, 0f);

        // Nothing is focused yet, so this tap only shows the ring and must not click.
        Tap(key);
        Assert.Equal("left", Focused);
        Assert.Empty(clicks);
        Tap(Key.Right);
        Tap(key);
        // Held over three frames the key still clicks once, which with the tap before makes two
        // entries.
        fixture.Host.Input.PressKey(key);
        fixture.Host.RunFrames(3);
        fixture.Host.Input.ReleaseKey(key);
        fixture.Host.RunFrames(1);

        Assert.Equal(new[] { "right", "right" }, clicks);
    }

    [Fact]
    public void The_pointer_takes_the_focus_away_and_a_focused_button_that_goes_loses_it()
    {
        var a = Make(canvas.transform, "a", 0f, 300f);
        Make(canvas.transform, "b", 0f, -300f);
        Tap(Key.Down);
        // An empty corner: any use of the pointer drops the focus, even one that hits no button.
        fixture.Host.Input.Click(10f, 10f);
        fixture.Host.RunFrames(1);
        Assert.Null(Focused);

        Tap(Key.Down);
        Assert.Equal("a", Focused);
        a.interactable = false;
        fixture.Host.RunFrames(1);
        Assert.Null(Focused);
        // With the focus lost, Enter starts over: it shows the ring on "b", the only usable button
        // left, and clicks nothing.
        Tap(Key.Enter);
        Assert.Equal("b", Focused);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Has no behaviour of its own. Being active is enough to keep Left and Right from moving the
    /// focus.
    /// </summary>
    sealed class ItemRow : Behaviour, IUsesSidewaysKeys;

    [Fact]
    public void A_row_that_uses_left_and_right_keeps_them_while_it_is_active()
    {
        Make(canvas.transform, "a", -300f, 0f);
        Make(canvas.transform, "b", 300f, 0f);
        Make(canvas.transform, "c", -300f, -400f);
        // Stands outside the canvas and has no buttons, so its effect does not depend on where it
        // is placed.
        var row = new GameObject("row").AddComponent<ItemRow>();
        Tap(Key.Up);

        Tap(Key.Right);
        Assert.Equal("a", Focused);
        Tap(Key.Down);
        Assert.Equal("c", Focused);

        row.gameObject.SetActive(false);
        // Goes back from "c" to "a", so that the next Right is the same move that was held back
        // before.
        Tap(Key.Up);
        Tap(Key.Right);
        Assert.Equal("b", Focused);
    }
}
