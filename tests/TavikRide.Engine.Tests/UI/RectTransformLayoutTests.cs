/*
 * Checks where anchors, pivots, sizes and scales put an element, both in its own units and in
 * window pixels. Each test creates a DrawingHost with the window size it needs, because the canvas
 * takes its scale from that size, then builds rectangles and compares them through AssertRect.
 * Screen rectangles and world positions are in pixels from the lower left corner with y upwards,
 * while rect and anchoredPosition are in canvas units. Where the window, a position or a fitter
 * changes, a frame is run before the results are read.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class RectTransformLayoutTests
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>
    /// x and y are the lower left corner. Two decimals leave room for rounding in the scaled
    /// layouts.
    /// </summary>
    static void AssertRect(Rect r, float x, float y, float w, float h)
    {
        Assert.Equal(x, r.x, 2);
        Assert.Equal(y, r.y, 2);
        Assert.Equal(w, r.width, 2);
        Assert.Equal(h, r.height, 2);
    }

    // The canvas scales by the smaller ratio window/reference, so 1080×1920 units always fit.
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(1080, 1080, 0.5625f)]
    public void Anchored_elements_land_where_their_anchors_say_at_any_window(int width, int height, float scale)
    {
        using var fixture = new DrawingHost(width, height);
        var canvas = UiBuild.Canvas("Canvas", 0);
        // For 1920 × 1080 the ratios are 1920 / 1080 = 1.78 and 1080 / 1920 = 0.5625, and the
        // smaller one is used.
        Assert.Equal(scale, canvas.scaleFactor, 4);

        // Hangs from the top right corner by its own top right corner. Its left edge is 20 + 200 =
        // 220 units from the right side and its bottom 30 + 100 = 130 from the top.
        var corner = UiBuild.Rect("corner", canvas.transform, at: new(-20f, -30f), size: new(200f, 100f), anchor: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One);
        // With stretched anchors the size is added to the parent's: -100 leaves 50 units free at
        // each side, and -200 leaves 100 above and below before the shift of 50 upwards.
        var stretch = UiBuild.Rect("stretch", canvas.transform, at: new(0f, 50f), size: new(-100f, -200f), anchor: Vector2.Zero, anchorMax: Vector2.One, pivot: Half);
        var bottom = UiBuild.Rect("bottom", canvas.transform, at: new(0f, 40f), size: new(300f, 120f), anchor: new Vector2(0.5f, 0f), anchorMax: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));

        AssertRect(corner.GetScreenRect(), width - 220f * scale, height - 130f * scale, 200f * scale, 100f * scale);
        AssertRect(stretch.GetScreenRect(), 50f * scale, 100f * scale + 50f * scale, width - 100f * scale, height - 200f * scale);
        AssertRect(bottom.GetScreenRect(), width / 2f - 150f * scale, 40f * scale, 300f * scale, 120f * scale);
        Assert.Equal(new Vector2(-20f, -30f), corner.anchoredPosition);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_rectangle_and_world_positions_are_pixels()
    {
        using var fixture = new DrawingHost(540, 960);
        var canvas = UiBuild.Canvas("Canvas", 0);
        var panel = UiBuild.Rect("panel", canvas.transform, at: new(100f, 200f), size: new(400f, 600f), anchor: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero);
        var inner = UiBuild.Rect("inner", panel, size: new(100f, 100f), anchor: new Vector2(1f, 0.5f), anchorMax: new Vector2(1f, 0.5f), pivot: new Vector2(1f, 0.5f));

        AssertRect(panel.rect, 0f, 0f, 400f, 600f);
        // An element's own rectangle is measured from its pivot, here the middle of its right
        // edge, so it starts at -100 and -50.
        AssertRect(inner.rect, -100f, -50f, 100f, 100f);
        AssertRect(panel.GetScreenRect(), 50f, 100f, 200f, 300f);
        // The pivot sits on the panel's right edge at half height: 100 + 400 = 500 and 200 + 300 =
        // 500 units. The element spans 400 to 500 by 450 to 550 units, and the canvas scale of 0.5
        // halves them all.
        AssertRect(inner.GetScreenRect(), 200f, 225f, 50f, 50f);
        // The world position is that of the pivot, 500 × 0.5 = 250, not of a corner or the centre.
        Assert.Equal(250f, inner.position.X, 3);
        Assert.Equal(250f, inner.position.Y, 3);
    }

    [Fact]
    public void A_window_resize_keeps_anchored_positions_and_moves_elements_with_their_anchors()
    {
        using var fixture = new DrawingHost(1080, 1920);
        var canvas = UiBuild.Canvas("Canvas", 0);
        var corner = UiBuild.Rect("corner", canvas.transform, at: new(-20f, -30f), size: new(200f, 100f), anchor: Vector2.One, anchorMax: Vector2.One, pivot: Vector2.One);
        // Stretched over its parent and moved 5 units right, so it has to follow when the corner
        // element moves.
        var nested = UiBuild.Rect("nested", corner, at: new(5f, 0f), anchor: Vector2.Zero, anchorMax: Vector2.One, pivot: Half);

        fixture.Host.SetScreenSize(540, 960);
        fixture.Host.RunFrames(1);

        Assert.Equal(new Vector2(-20f, -30f), corner.anchoredPosition);
        Assert.Equal(5f, nested.anchoredPosition.X, 4);
        // The same offsets at scale 0.5: 540 - 110 = 430 and 960 - 65 = 895. The nested one starts
        // 5 × 0.5 = 2.5 pixels further right.
        AssertRect(corner.GetScreenRect(), 430f, 895f, 100f, 50f);
        AssertRect(nested.GetScreenRect(), 432.5f, 895f, 100f, 50f);
    }

    [Fact]
    public void Changing_anchors_or_pivot_keeps_the_anchored_position()
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rt = UiBuild.Rect("r", canvas.transform, at: new(10f, 20f), size: new(100f, 100f), anchor: Half, anchorMax: Half, pivot: Half);

        // The anchored position stays, so the element itself moves: its lower left corner goes
        // from (500, 930) to (10, 20) on screen.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        Assert.Equal(new Vector2(10f, 20f), rt.anchoredPosition);
        AssertRect(rt.GetScreenRect(), 10f, 20f, 100f, 100f);
    }

    [Fact]
    public void Moving_an_element_in_world_space_moves_its_anchored_position()
    {
        using var fixture = new DrawingHost(540, 960);
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rt = UiBuild.Rect("r", canvas.transform, at: new(0f, 100f), size: new(100f, 100f), anchor: Half, anchorMax: Half, pivot: Half);
        Assert.Equal(480f + 50f, rt.position.Y, 3);

        // 60 pixels down are 120 units at scale 0.5, which takes the anchored y from 100 to -20.
        rt.position -= new Vector3(0f, 60f, 0f);
        fixture.Host.RunFrames(1);
        Assert.Equal(-20f, rt.anchoredPosition.Y, 3);
        Assert.Equal(470f, rt.position.Y, 3);
    }

    [Fact]
    public void Element_scale_grows_the_screen_rectangle_about_the_pivot()
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rt = UiBuild.Rect("r", canvas.transform, at: new(100f, 100f), size: new(100f, 50f), anchor: Vector2.Zero, anchorMax: Vector2.Zero, pivot: Vector2.Zero);
        // The pivot is the lower left corner, so that corner stays at (100, 100) and the growth
        // goes right and up.
        rt.localScale = new Vector3(2f, 2f, 1f);

        AssertRect(rt.GetScreenRect(), 100f, 100f, 200f, 100f);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 2f, 1080f, 540f)]
    [InlineData(AspectMode.FitInParent, 0.25f, 480f, 1920f)]
    [InlineData(AspectMode.EnvelopeParent, 2f, 3840f, 1920f)]
    [InlineData(AspectMode.EnvelopeParent, 0.25f, 1080f, 4320f)]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 400f, 200f)]
    public void The_aspect_ratio_fitter_sizes_the_rectangle(AspectMode mode, float ratio, float w, float h)
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rt = UiBuild.Rect("picture", canvas.transform, size: new(300f, 200f), anchor: Half, anchorMax: Half, pivot: Half);
        var fitter = rt.gameObject.AddComponent<AspectRatioFitter>();
        fitter.aspectMode = mode;
        // The ratio is width over height. Fitting 2 into 1080 × 1920 gives 1080 × 540, while
        // covering it gives 3840 × 1920. The other two modes keep one side of 300 × 200 and work
        // out the other: 300 / 2 = 150, or 200 × 2 = 400.
        fitter.aspectRatio = ratio;
        fixture.Host.RunFrames(1);

        Assert.Equal(w, rt.rect.width, 2);
        Assert.Equal(h, rt.rect.height, 2);
        // Only the two modes that size against the parent are checked for being centred in it.
        if (mode is AspectMode.FitInParent or AspectMode.EnvelopeParent)
            Assert.Equal(new Vector2(540f, 960f), rt.GetScreenRect().center);
    }
}
