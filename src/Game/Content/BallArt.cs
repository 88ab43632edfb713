using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Paints round balls one unit across: coloured segments, a sun-lit shine and a shaded rim.</summary>
static class BallArt
{
    const int Size = 128;

    public static Sprite Paint(string name, Color[] segments, Color outline)
    {
        var c = new PixelCanvas(Size, Size);
        float mid = Size / 2f;
        Draw(c, new Vector2(mid, mid), mid - 2f, segments, outline);
        // The item menu's ball cards are painted from the ball's own picture.
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), Size, readBack: true);
    }

    /// <summary>A ball of radius r around a point of the canvas; its rim is 4 pixels at the sprite's size.</summary>
    public static void Draw(PixelCanvas c, Vector2 centre, float r, Color[] segments, Color outline)
    {
        float rim = 4f * r / (Size / 2f - 2f);
        var light = Vector2.Normalize(new Vector2(-0.5f, 0.7f));
        int x0 = Mathf.Max(0, Mathf.FloorToInt(centre.X - r - 1)), x1 = Mathf.Min(c.width - 1, Mathf.CeilToInt(centre.X + r + 1));
        int y0 = Mathf.Max(0, Mathf.FloorToInt(centre.Y - r - 1)), y1 = Mathf.Min(c.height - 1, Mathf.CeilToInt(centre.Y + r + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                float d = p.Length();
                float coverage = Mathf.Clamp01(r - d + 0.5f);
                if (coverage <= 0f) continue;
                float angle = MathF.Atan2(p.Y, p.X) / (MathF.PI * 2f) + 0.5f;
                var col = segments[Mathf.Min(segments.Length - 1, (int)(angle * segments.Length))];
                float shine = Vector2.Dot(p / r, light);
                col = Color.Lerp(col * new Color(0.55f, 0.55f, 0.6f), col, Mathf.Clamp01(shine * 0.6f + 0.75f));
                if (d > r - rim) col = outline;
                c.Blend(x, y, col, coverage);
            }
        c.FillEllipse(centre.X - r * 0.35f, centre.Y + r * 0.4f, r * 0.22f, r * 0.13f, new Color(1f, 1f, 1f, 0.55f));
    }
}
