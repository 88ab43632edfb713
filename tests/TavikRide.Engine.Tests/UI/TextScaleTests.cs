using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>Larger interface text: as large as the scale asks where the rectangle has room, never beyond it, never below the text's own size.</summary>
public sealed class TextScaleTests
{
    /// <summary>
    /// A 40-unit text in a box of the given size on a 1080 × 1920 screen, whose widest line is
    /// <paramref name="widest"/> times its height; the drawn size as a share of its own.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000f, 200f, "WORDS", 3f, 1f)]
    [InlineData(1.25f, 1000f, 200f, "WORDS", 3f, 1.25f)]
    // Width for 1.1 times: 3 × 44 = 132 wide.
    [InlineData(1.25f, 132f, 200f, "WORDS", 3f, 1.1f)]
    // Two lines of 1.5 spacing need 2.5 heights: 110 high leaves 1.1 times.
    [InlineData(1.25f, 1000f, 110f, "TWO\nLINES", 3f, 1.1f)]
    // Too tight already at its own size: drawn as before, not shrunk.
    [InlineData(1.25f, 100f, 200f, "WORDS", 3f, 1f)]
    [InlineData(1.25f, 1000f, 30f, "WORDS", 3f, 1f)]
    public void Drawn_size_grows_by_the_scale_as_far_as_its_box_has_room(float scale, float width, float height, string words, float widest, float share)
    {
        using var fixture = new DrawingHost();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var rect = UiBuild.Rect("label", canvas.transform, size: new Vector2(width, height));
        var text = rect.gameObject.AddComponent<Text>();
        text.fontSize = 40;
        text.lineSpacing = 1.5f;
        text.text = words;
        fixture.Host.UI.TextScale = scale;

        Assert.Equal(40f, text.pixelFontSize, 3);
        Assert.Equal(40f * share, text.DrawnFontSize(widest), 3);
    }
}
