/*
 * Checks the values images and texts work out for drawing: fill amount, fitted rectangle, font
 * size in pixels and the characters of a number. The tests share no state; each creates its own
 * DrawingHost first and disposes of it at the end. Results are read straight from the components
 * without running a frame, so these values must be up to date as soon as a property is set.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class ImageAndTextTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_within_nothing_and_all(float given, float kept)
    {
        using var fixture = new DrawingHost();
        var image = new GameObject("bar").AddComponent<Image>();
        // NaN needs care of its own: it fails every comparison, so an ordinary clamp would let it
        // through instead of giving 0.
        image.fillAmount = given;
        Assert.Equal(kept, image.fillAmount);
    }

    [Theory]
    [InlineData(false, 400f, 200f)]
    [InlineData(true, 100f, 200f)]
    public void Preserving_the_aspect_fits_the_sprite_in_the_middle(bool preserve, float w, float h)
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rt = UiBuild.Rect("picture", canvas.transform, at: new(100f, 100f), size: new(400f, 200f), anchor: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero);
        var image = rt.gameObject.AddComponent<Image>();
        // Half as wide as it is tall. In a 400 × 200 box the height is the limit, so the width
        // becomes 200 × 50 / 100 = 100; without the aspect kept the sprite fills the box.
        image.sprite = DrawingHost.SolidSprite(50, 100, new Vector2(0.5f, 0.5f));
        image.preserveAspect = preserve;

        var r = image.GetLocalDrawRect();
        Assert.Equal(w, r.width, 3);
        Assert.Equal(h, r.height, 3);
        // The pivot is the lower left corner, so the centre is (200, 100) and not the origin.
        // Fitting must centre on the rectangle, not on the pivot.
        Assert.Equal(rt.rect.center, r.center);
    }

    [Fact]
    public void Proportions_are_kept_on_screen_when_the_element_is_scaled_unevenly()
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var half = new Vector2(0.5f, 0.5f);
        var rt = UiBuild.Rect("picture", canvas.transform, size: new(400f, 200f), anchor: half, anchorMax: half, pivot: half);
        rt.localScale = new Vector3(0.5f, 1f, 1f);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = DrawingHost.SolidSprite(100, 100, half);
        image.preserveAspect = true;

        // 200 × 200 pixels on screen: the square sprite fills the height and half the element's own width.
        var r = image.GetLocalDrawRect();
        Assert.Equal(400f, r.width, 3);
        Assert.Equal(200f, r.height, 3);
        // Now 800 × 200 pixels on screen. The square takes 200 × 200 of them, and 200 pixels at
        // twice the width are 100 units of the element's own.
        rt.localScale = new Vector3(2f, 1f, 1f);
        r = image.GetLocalDrawRect();
        Assert.Equal(100f, r.width, 3);
        Assert.Equal(200f, r.height, 3);
    }

    [Fact]
    public void A_graphic_added_to_a_plain_object_gets_a_layout_rectangle_in_place()
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var go = new GameObject("label");
        go.transform.SetParent(canvas.transform, false);
        // Adding the text swaps the plain transform for a RectTransform under the same parent.
        // That is why the checks read go.transform again.
        var text = go.AddComponent<Text>();
        // Null is kept as the empty string, so readers of text need no null check.
        text.text = null!;
        text.fontSize = 40;

        Assert.IsType<RectTransform>(go.transform);
        Assert.Same(canvas.transform, go.transform.parent);
        Assert.Equal("", text.text);
        Assert.Same(canvas, text.canvas);
        Assert.Equal(40f, text.pixelFontSize, 3);
    }

    [Fact]
    public void Text_size_in_pixels_follows_the_canvas_scale()
    {
        using var fixture = new DrawingHost(540, 960);
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rt = UiBuild.Rect("label", canvas.transform, anchor: Vector2.Zero, anchorMax: Vector2.One, pivot: new Vector2(0.5f, 0.5f));
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = 60;
        rt.localScale = new Vector3(1.5f, 1.5f, 1f);

        // The window is half the reference size, so the canvas scale is 0.5: 60 × 0.5 × 1.5 = 45.
        // The element's own scale counts as well as the canvas's.
        Assert.Equal(45f, text.pixelFontSize, 3);
    }

    [Theory]
    [InlineData("$", 340, "$340")]
    [InlineData("+", 0, "+0")]
    [InlineData("", -12, "-12")]
    [InlineData("TO THE STARS...\n+", int.MaxValue, "TO THE STARS...\n+2147483647")]
    public void A_number_shown_as_characters_reads_as_its_text_and_copies_as_it_is(string prefix, int number, string expected)
    {
        using var fixture = new DrawingHost();
        var label = new GameObject("label").AddComponent<Text>();
        var copy = new GameObject("copy").AddComponent<Text>();
        // A longer text goes in first, so characters left over from it would show up behind the
        // shorter one that follows.
        label.SetNumber("long prefix that makes room ", 1);
        label.SetNumber(prefix, number);
        copy.CopyText(label);

        Assert.Equal(expected, label.text);
        Assert.Equal(expected, copy.text);
        // The copy keeps its own characters: the label's next number leaves it as it was.
        label.SetNumber(prefix, 7);
        Assert.Equal(expected, copy.text);
        // Ordinary text has to take the place of the number, in the label and in what is copied
        // from it.
        label.text = "plain";
        copy.CopyText(label);
        Assert.Equal("plain", copy.text);
    }
}
