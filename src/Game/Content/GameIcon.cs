using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The application icon: the beach ball on the crest of a golden dune under the sun, on a rounded tile of sky.</summary>
public static class GameIcon
{
    static readonly Color SkyTop = new(0.22f, 0.5f, 0.88f);
    static readonly Color SkyLow = new(0.72f, 0.88f, 0.98f);
    static readonly Color Sun = new(1f, 0.96f, 0.74f);

    /// <summary>Paints the icon size × size pixels; returns it as RGBA bytes, rows from the top.</summary>
    public static byte[] PaintRgba(int size)
    {
        var c = new PixelCanvas(size, size);
        float s = size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                c.Blend(x, y, Color.Lerp(SkyLow, SkyTop, y / s), Tile(x, y, s));

        c.FillDisc(s * 0.72f, s * 0.74f, s * 0.2f, Sun * new Color(1f, 1f, 1f, 0.25f));
        c.FillDisc(s * 0.72f, s * 0.74f, s * 0.13f, Sun);

        var sand = GroundThemes.GoldenSand;
        Dune(c, s, s * 0.42f, s * 0.05f, 1.3f, sand.shade, sand.body);
        Dune(c, s, s * 0.3f, s * 0.07f, 0.2f, sand.lit, sand.deep);

        float ballX = s * 0.4f, r = s * 0.19f;
        BallArt.Draw(c, new Vector2(ballX, FrontCrest(s, ballX) + r * 0.96f), r, BallObjects.BeachSegments, BallObjects.BeachOutline);

        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = c[x, y];
                int i = ((size - 1 - y) * size + x) * 4;
                rgba[i] = Byte(p.r);
                rgba[i + 1] = Byte(p.g);
                rgba[i + 2] = Byte(p.b);
                rgba[i + 3] = Byte(p.a);
            }
        return rgba;
    }

    static float FrontCrest(float s, float x) => s * 0.3f + s * 0.07f * MathF.Sin(x / s * MathF.PI * 2f + 0.2f);

    /// <summary>A band of sand up to a wavy crest, lit at the top and darker below, inside the tile.</summary>
    static void Dune(PixelCanvas c, float s, float height, float wave, float phase, Color crest, Color below)
    {
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                float top = height + wave * MathF.Sin((x + 0.5f) / s * MathF.PI * 2f + phase);
                float coverage = Mathf.Clamp01(top - y + 0.5f) * Tile(x, y, s);
                if (coverage <= 0f) continue;
                c.Blend(x, y, Color.Lerp(below, crest, Mathf.Clamp01(1f - (top - y) / (s * 0.25f))), coverage);
            }
    }

    /// <summary>How much of a pixel lies inside the rounded square the icon is drawn on.</summary>
    static float Tile(int x, int y, float s)
    {
        float corner = s * 0.18f, half = s / 2f - 1f;
        var q = Vector2.Abs(new Vector2(x + 0.5f - s / 2f, y + 0.5f - s / 2f)) - new Vector2(half - corner);
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        return Mathf.Clamp01(0.5f - outside);
    }

    static byte Byte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}
