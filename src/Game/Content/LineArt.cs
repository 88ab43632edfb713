using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The drawn height line: a soft glowing band of dashes, wider than any view.</summary>
static class LineArt
{
    static readonly Lazy<Sprite> bottom = new(() =>
    {
        var c = new PixelCanvas(1024, 16);
        for (int x = 0; x < c.width; x++)
        {
            bool dash = (x / 24) % 2 == 0;
            for (int y = 0; y < c.height; y++)
            {
                float d = MathF.Abs(y + 0.5f - c.height / 2f) / (c.height / 2f);
                float glow = (1f - d) * (1f - d) * 0.45f;
                float core = dash && d < 0.3f ? 1f : 0f;
                c[x, y] = new Color(1f, 1f, 1f, Mathf.Max(glow, core));
            }
        }
        return c.ToSprite("BonusLine", new Vector2(0.5f, 0.5f), 32f);
    });

    public static Sprite Bottom => bottom.Value;
}
