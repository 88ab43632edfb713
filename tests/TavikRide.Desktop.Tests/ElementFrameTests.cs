using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Desktop.Tests;

public sealed class ElementFrameTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-frame-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    // A badge like the game-over screen's, 330 × 120 units, on windows of the reference shape and half its size.
    [Theory]
    [InlineData(1080, 1920, -12f)]
    [InlineData(540, 960, -12f)]
    [InlineData(540, 960, 30f)]
    [InlineData(1080, 1920, 0f)]
    public void A_turned_element_is_drawn_on_its_own_corners_at_its_own_size(int width, int height, float turn)
    {
        using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder, ScreenWidth = width, ScreenHeight = height });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var badge = new GameObject("Badge").AddComponent<RectTransform>();
        badge.SetParent(canvas.transform, false);
        badge.sizeDelta = new Vector2(330f, 120f);
        badge.anchoredPosition = new Vector2(270f, 660f);
        badge.localRotation = VectorMath.Euler(0f, 0f, turn);
        float scale = width / 1080f;

        var frame = ElementFrame.Of(badge, height);
        var r = badge.rect;
        var bl = frame.At(r.xMin, r.yMin);
        var br = frame.At(r.xMax, r.yMin);
        var tl = frame.At(r.xMin, r.yMax);

        Assert.Equal(330f * scale, Vector2.Distance(bl, br), 2);
        Assert.Equal(120f * scale, Vector2.Distance(bl, tl), 2);
        // The canvas turns against the clock for a positive angle; the window, with y down, turns with it.
        Assert.Equal(-turn, frame.Degrees, 3);
        var centre = frame.At(r.center);
        Assert.Equal(width / 2f + 270f * scale, centre.X, 2);
        Assert.Equal(height / 2f - 660f * scale, centre.Y, 2);
    }
}
