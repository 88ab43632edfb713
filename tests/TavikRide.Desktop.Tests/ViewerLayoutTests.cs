/*
 * Checks the geometry ViewerLayout computes for the replay viewer without opening a window. One
 * theory feeds Of a window size and a recorded screen size, then tests the returned rectangles
 * against each other and the window's edges. The other takes the size OpeningSize picks for a
 * screen and passes it back through Of, so the two must agree on when the chart fits.
 */
namespace TavikRide.Desktop.Tests;

/// <summary>The replay viewer's window: the frame at its own shape, the chart beside it where there is room, the bar below, all inside.</summary>
public sealed class ViewerLayoutTests
{
    public static TheoryData<int, int, int, int, bool> Windows => new()
    {
        // Window, recorded screen, whether the chart has room beside the frame.
        { 1074, 921, 1080, 1920, true },
        { 540, 960, 1080, 1920, false },
        { 1920, 1080, 1920, 1080, true },
        { 1280, 720, 540, 960, true },
        { 300, 900, 1080, 1920, false },
        { 3840, 2160, 1080, 1920, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_frame_keeps_its_shape_and_nothing_overlaps_or_leaves_the_window(int width, int height, int frameWidth, int frameHeight, bool chart)
    {
        var l = ViewerLayout.Of(width, height, frameWidth, frameHeight);
        Assert.Equal((float)frameWidth / frameHeight, l.Game.Width / l.Game.Height, 3);
        Assert.Equal(chart, l.ShowsChart);
        Assert.True(l.Game.X >= 0 && l.Game.Y >= -0.01f && l.Game.X + l.Game.Width <= width + 0.01f, "the frame leaves the window");
        Assert.True(l.Game.Y + l.Game.Height <= l.Bar.Y, "the frame runs into the bar");
        Assert.True(l.Bar.Y + l.Bar.Height + 36f * l.Unit <= height, "the bar's labels fall off the window");
        // Without the chart, the frame is as wide as the window, or as the height left above the
        // strip allows. At 540 x 960 with a 1080 x 1920 recording the shapes match, so any strip
        // height makes the height the limit.
        if (!chart)
        {
            // The frame alone takes the width it can have, in the middle.
            Assert.True(l.Game.Width >= MathF.Min(width, (height - l.Strip) * frameWidth / frameHeight) - 0.5f, "the frame leaves room for a chart it does not show");
            Assert.Equal(width - l.Game.X - l.Game.Width, l.Game.X, 2);
            return;
        }
        Assert.True(l.Panel.X >= l.Game.X + l.Game.Width, "the chart's panel lies over the frame");
        Assert.True(l.Chart.X + l.Chart.Width <= width && l.Chart.Y + l.Chart.Height <= l.Panel.Y + l.Panel.Height, "the chart leaves its panel");
        Assert.Equal(960f / 560f, l.Chart.Width / l.Chart.Height, 3);
        // Fractions outside 0 to 1 are held to the bar's ends: -1 gives the left end, 2 the right.
        Assert.Equal(l.Bar.X, l.BarX(-1f));
        Assert.Equal(l.Bar.X + l.Bar.Width, l.BarX(2f));
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_viewer_opens_no_larger_than_the_screen_and_wide_enough_for_the_chart(int screenWidth, int screenHeight)
    {
        // A portrait recording is tall and narrow, so a window of its shape alone could lack room
        // for the chart.
        var (width, height) = ViewerLayout.OpeningSize(1080, 1920, (screenWidth, screenHeight));
        Assert.True(width <= screenWidth && height <= screenHeight, $"{width} x {height} on a {screenWidth} x {screenHeight} screen");
        Assert.True(ViewerLayout.Of(width, height, 1080, 1920).ShowsChart);
    }
}
