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
        float mid = Size / 2f, r = mid - 2f;
        var light = Vector2.Normalize(new Vector2(-0.5f, 0.7f));
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - mid, y + 0.5f - mid);
                float d = p.Length();
                float coverage = Mathf.Clamp01(r - d + 0.5f);
                if (coverage <= 0f) continue;
                float angle = MathF.Atan2(p.Y, p.X) / (MathF.PI * 2f) + 0.5f;
                var col = segments[Mathf.Min(segments.Length - 1, (int)(angle * segments.Length))];
                float shine = Vector2.Dot(p / r, light);
                col = Color.Lerp(col * new Color(0.55f, 0.55f, 0.6f), col, Mathf.Clamp01(shine * 0.6f + 0.75f));
                if (d > r - 4f) col = outline;
                col.a = coverage;
                c[x, y] = col;
            }
        c.FillEllipse(mid - r * 0.35f, mid + r * 0.4f, r * 0.22f, r * 0.13f, new Color(1f, 1f, 1f, 0.55f));
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), Size);
    }
}
