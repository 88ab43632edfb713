using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The drawn height line: a bright core in a soft glow, the same all along, so it can be stretched
/// to any view's width without its look changing.
/// </summary>
static class LineArt
{
    static readonly Lazy<Sprite> bottom = new(() =>
    {
        var c = new PixelCanvas(64, 24);
        for (int y = 0; y < c.height; y++)
        {
            float d = MathF.Abs(y + 0.5f - c.height / 2f) / (c.height / 2f);
            float glow = (1f - d) * (1f - d) * 0.5f;
            float core = Mathf.Clamp01((0.22f - d) / 0.08f);
            var colour = new Color(1f, 1f, 1f, Mathf.Max(glow, core));
            for (int x = 0; x < c.width; x++) c[x, y] = colour;
        }
        return c.ToSprite("BonusLine", new Vector2(0.5f, 0.5f), 32f);
    });

    public static Sprite Bottom => bottom.Value;
}
