/*
 * Drives simulated pointer input through a DrawingHost and checks which buttons fire, when the
 * pointer counts as over the interface, and how a button tints its image. Make gives each button a
 * listener that adds the button's name to the shared clicks list, so the list's order and length
 * are the evidence. Tests place buttons on a canvas, feed in pointer input and run a frame after
 * each step so that the interface handles it before the next. xUnit creates a new instance for
 * each case, so the host and the list start fresh, and Dispose takes the host down afterwards.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public sealed class ButtonClickTests : IDisposable
{
    // At 1080×1920 the canvas scale is 1, so canvas units from the centre are pixels from (540, 960).
    const float Cx = 540f, Cy = 960f;

    readonly DrawingHost fixture = new();
    readonly List<string> clicks = new();

    /// <summary>
    /// The position is in canvas units from the parent's centre, with y upwards. The default size
    /// of 200 makes a button reach 100 units to each side, which is what the offsets in the tests
    /// are chosen against.
    /// </summary>
    Button Make(Transform parent, string name, float x, float y, float size = 200f)
    {
        var b = UiBuild.Button(name, parent, at: new(x, y), size: new(size, size));
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Takes window pixels, not canvas units, hence the Cx and Cy in most calls. The frame is what
    /// delivers the input, so the listeners have run by the time this returns.
    /// </summary>
    void Click(float x, float y)
    {
        fixture.Host.Input.Click(x, y);
        fixture.Host.RunFrames(1);
    }

    [Fact]
    public void The_topmost_element_takes_the_click()
    {
        var low = UiBuild.Canvas("low", 0);
        var high = UiBuild.Canvas("high", 5);
        // Shares sorting order 0 with "low" but is created after it. Its button wins at (0, 300)
        // although the one on "low" is made later: the order of the canvases decides before the
        // order of the buttons.
        var later = UiBuild.Canvas("later", 0);
        Make(high.transform, "highButton", 0f, 0f);
        Make(low.transform, "under", 300f, 0f);
        // Same place and same canvas as "under": between siblings the later one lies on top.
        Make(low.transform, "over", 300f, 0f);
        Make(later.transform, "laterCanvas", 0f, 300f);
        Make(low.transform, "lowCanvas", 0f, 300f);

        Click(Cx, Cy);
        Click(Cx + 300f, Cy);
        Click(Cx, Cy + 300f);
        // A corner with no button under it, so it must add nothing to the list.
        Click(10f, 10f);

        Assert.Equal(new[] { "highButton", "over", "laterCanvas" }, clicks);
    }

    [Fact]
    public void A_child_graphic_lies_over_its_parent_and_clicks_its_own_button()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var parent = Make(canvas.transform, "parent", 0f, 0f, 400f);
        // The label covers the parent's centre, so the first click lands on its text. Having no
        // button of its own, it passes the click up to the parent's button.
        var label = UiBuild.Rect("label", parent.transform, size: new(100f, 50f), anchor: new Vector2(0.5f, 0.5f), anchorMax: new Vector2(0.5f, 0.5f), pivot: new Vector2(0.5f, 0.5f));
        label.gameObject.AddComponent<Text>().text = "Play";

        Click(Cx, Cy);
        // Spans 125 to 175 units right of the centre, inside the parent's 200, so the second click
        // is over both buttons and only the child may fire.
        Make(parent.transform, "child", 150f, 0f, 50f);
        Click(Cx + 150f, Cy);

        Assert.Equal(new[] { "parent", "child" }, clicks);
    }

    [Fact]
    public void Hidden_disabled_or_non_interactable_buttons_never_fire_and_still_block_what_is_below()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        Make(canvas.transform, "below", 0f, 0f);
        var top = Make(canvas.transform, "top", 0f, 0f);

        // Each way of making the top button unusable is undone before the next is tried, so every
        // click tests one cause alone. "below" lies under the same point and would show up in the
        // list if the click fell through.
        top.interactable = false;
        Click(Cx, Cy);
        top.interactable = true;
        top.enabled = false;
        Click(Cx, Cy);
        top.enabled = true;
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Click(Cx, Cy);
        Assert.Empty(clicks);

        group.interactable = true;
        // An inactive object is no longer there to be hit, unlike a merely disabled button, so
        // this click does reach "below".
        top.gameObject.SetActive(false);
        Click(Cx, Cy);
        Assert.Equal(new[] { "below" }, clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        Make(canvas.transform, "below", 0f, 0f);
        // Stretched from corner to corner it covers the whole canvas. Its image alone, with no
        // button, is enough to swallow the first click.
        var overlay = UiBuild.Rect("overlay", canvas.transform, anchor: Vector2.Zero, anchorMax: Vector2.One, pivot: new Vector2(0.5f, 0.5f));
        overlay.gameObject.AddComponent<Image>();
        Click(Cx, Cy);
        Assert.Empty(clicks);

        overlay.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Click(Cx, Cy);
        Assert.Equal(new[] { "below" }, clicks);
    }

    // A 200-unit square turned 45°: a diamond reaching 141 units from its centre along the axes.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(120f, 0f, true)]
    [InlineData(0f, -130f, true)]
    [InlineData(90f, 90f, false)]
    [InlineData(-95f, 60f, false)]
    public void A_turned_button_takes_clicks_on_its_own_shape_not_its_bounding_box(float dx, float dy, bool clicked)
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "turned", 0f, 0f);
        // The turned square holds the points where |dx| + |dy| is at most about 141. (90, 90) sums
        // to 180 and (-95, 60) to 155, so both miss although they lie inside the bounding box; (0,
        // -130) hits although the unturned square would end at 100.
        button.transform.localRotation = VectorMath.Euler(0f, 0f, 45f);

        Click(Cx + dx, Cy + dy);

        Assert.Equal(clicked, clicks.Count == 1);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 500f, false)]
    [InlineData(500f, 0f, false)]
    [InlineData(500f, 500f, false)]
    public void A_click_needs_press_and_release_over_the_same_button(float pressOffset, float releaseOffset, bool clicked)
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);

        // Press, move and release each get their own frame, so the button sees three separate
        // steps. An offset of 500 is well outside its 100 units, and a release over the button
        // counts for nothing if the press began elsewhere.
        fixture.Host.Input.Press(Cx + pressOffset, Cy);
        fixture.Host.RunFrames(1);
        Assert.Equal(pressOffset == 0f, button.isPressed);
        fixture.Host.Input.Move(Cx + releaseOffset, Cy);
        fixture.Host.RunFrames(1);
        fixture.Host.Input.Release();
        fixture.Host.RunFrames(1);

        Assert.Equal(clicked, clicks.Count == 1);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void Dragging_off_and_back_before_release_still_clicks()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);
        fixture.Host.Input.Press(Cx, Cy);
        fixture.Host.RunFrames(1);
        // Leaving the button clears isPressed but does not forget the press: coming back with the
        // pointer still down sets it again, and the release then clicks.
        fixture.Host.Input.Move(0f, 0f);
        fixture.Host.RunFrames(1);
        Assert.False(button.isPressed);
        fixture.Host.Input.Move(Cx, Cy);
        fixture.Host.RunFrames(1);
        Assert.True(button.isPressed);
        fixture.Host.Input.Release();
        fixture.Host.RunFrames(1);

        Assert.Single(clicks);
    }

    [Fact]
    public void A_button_made_non_interactable_while_held_does_not_click_on_release()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);
        fixture.Host.Input.Press(Cx, Cy);
        fixture.Host.RunFrames(1);
        // The button is unusable for one whole frame of the hold and usable again before the
        // release. A check made only at release would let the click through, so the press itself
        // has to be dropped.
        button.interactable = false;
        fixture.Host.RunFrames(1);
        button.interactable = true;
        fixture.Host.Input.Release();
        fixture.Host.RunFrames(1);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pointer_merely_moved_over_an_element_is_over_the_interface_when_asked()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);
        fixture.Host.Input.Move(Cx, Cy);
        fixture.Host.RunFrames(1);
        Assert.True(UISystem.IsPointerOverInterface);

        // Asked again after the element went, in the next frame, the answer follows.
        button.gameObject.SetActive(false);
        fixture.Host.RunFrames(1);
        Assert.False(UISystem.IsPointerOverInterface);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_raycast_target_and_input_still_sees_it()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);
        fixture.Host.Input.Press(Cx, Cy);
        fixture.Host.RunFrames(1);
        Assert.True(UISystem.IsPointerOverInterface);
        // The interface reacting to the press does not use it up: game code polling the mouse
        // still sees it held.
        Assert.True(Input.GetMouseButton(0));

        fixture.Host.Input.Move(10f, 10f);
        fixture.Host.RunFrames(1);
        Assert.False(UISystem.IsPointerOverInterface);

        // The pointer returns to the button's place, but an image that is no raycast target does
        // not count as interface.
        button.GetComponent<Image>()!.raycastTarget = false;
        fixture.Host.Input.Move(Cx, Cy);
        fixture.Host.RunFrames(1);
        Assert.False(UISystem.IsPointerOverInterface);
    }

    [Fact]
    public void The_target_graphic_is_tinted_by_state_times_the_multiplier()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);
        var image = button.GetComponent<Image>()!;
        image.color = new Color(1f, 0.5f, 1f, 1f);
        var colors = button.colors;
        colors.pressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.disabledColor = new Color(1f, 1f, 1f, 0.5f);
        colors.colorMultiplier = 2f;
        button.colors = colors;

        Assert.Same(image, button.targetGraphic);
        // Drawn colour is image colour × state colour × multiplier, with no clamping at 1. At rest
        // the state colour is white, so (1, 0.5, 1, 1) × 2 gives (2, 1, 2, 2); pressed, 0.5 × 2
        // leaves red, green and blue unchanged.
        Assert.Equal(new Color(2f, 1f, 2f, 2f), image.drawColor);
        fixture.Host.Input.Press(Cx, Cy);
        fixture.Host.RunFrames(1);
        Assert.Equal(new Color(1f, 0.5f, 1f, 2f), image.drawColor);
        button.interactable = false;
        // No frame is run here: the tint follows the state at once. Alpha is 1 × 0.5 × 2 = 1,
        // which the group's 0.5 then halves.
        Assert.Equal(new Color(2f, 1f, 2f, 1f), image.drawColor);

        canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Assert.Equal(0.5f, image.drawColor.a, 4);
    }

    [Fact]
    public void A_handler_may_remove_listeners_during_a_click_without_upsetting_it()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = Make(canvas.transform, "b", 0f, 0f);
        // Kept in a variable because removing a listener takes the same delegate that was added.
        Action second = () => clicks.Add("second");
        // Runs between the "b" listener and second. The first click still reaches second although
        // it has just been removed; the removal shows only from the next click on.
        button.onClick.AddListener(() => button.onClick.RemoveListener(second));
        button.onClick.AddListener(second);

        Click(Cx, Cy);
        Click(Cx, Cy);
        Assert.Equal(new[] { "b", "second", "b" }, clicks);

        button.onClick.RemoveAllListeners();
        Click(Cx, Cy);
        Assert.Equal(0, button.onClick.listenerCount);
        Assert.Equal(3, clicks.Count);
    }

    public void Dispose() => fixture.Dispose();
}
