using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The demo's pictures, painted pixel by pixel so the game ships no image files.</summary>
public static class DemoArt
{
    static readonly Color SkyTop = Color.FromBytes(70, 150, 230);
    static readonly Color SkyBottom = Color.FromBytes(255, 214, 160);
    static readonly Color SandCrest = Color.FromBytes(255, 226, 150);
    static readonly Color Sand = Color.FromBytes(236, 184, 96);
    static readonly Color SandDeep = Color.FromBytes(178, 112, 52);

    /// <summary>A vertical evening gradient, top row first.</summary>
    public static Color Sky(int x, int y, int width, int height) => Color.Lerp(SkyTop, SkyBottom, (float)y / (height - 1));

    /// <summary>
    /// A dune piece: clear above the surface, a bright crest band, then sand that darkens with depth,
    /// with a fixed grain so the pieces line up. <paramref name="surfaceDepth"/> is the pixel row of the
    /// surface counted from the top, <paramref name="y"/> likewise.
    /// </summary>
    public static Color Dune(int x, int y, float surfaceDepth, int grainSeed)
    {
        float below = y - surfaceDepth;
        // Clear pixels keep the sand's colour, so smoothing at the edge does not darken it.
        if (below < -1f) return new Color(SandCrest.r, SandCrest.g, SandCrest.b, 0f);
        float edge = Math.Clamp(below + 1f, 0f, 1f);
        Color c = below < 10f ? Color.Lerp(SandCrest, Sand, below / 10f) : Color.Lerp(Sand, SandDeep, (below - 10f) / 260f);
        float grain = (Hash(x, y, grainSeed) - 0.5f) * 0.08f;
        float ripple = 0.04f * MathF.Sin((x + y * 2.5f) * 0.09f);
        c = new Color(Math.Clamp(c.r + grain + ripple, 0, 1), Math.Clamp(c.g + grain + ripple, 0, 1), Math.Clamp(c.b + grain, 0, 1), edge);
        return c;
    }

    /// <summary>A shaded ball with a stripe, so its turning shows. Coordinates from the top-left.</summary>
    public static Color Ball(int x, int y, int size)
    {
        float r = size / 2f;
        float dx = x + 0.5f - r, dy = y + 0.5f - r;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > r) return new Color(0.47f, 0.09f, 0.12f, 0f);
        float edge = Math.Clamp(r - d, 0f, 1f);
        Color body = MathF.Abs(dy) < r * 0.18f ? Color.FromBytes(255, 255, 255) : Color.FromBytes(232, 64, 60);
        if (d > r - 3f) body = Color.FromBytes(120, 24, 30);
        // Light from the upper left.
        float light = 1.1f - 0.45f * ((dx + dy) / (2f * r) + 0.5f);
        return new Color(Math.Clamp(body.r * light, 0, 1), Math.Clamp(body.g * light, 0, 1), Math.Clamp(body.b * light, 0, 1), edge);
    }

    /// <summary>A rounded button face, white so the button's tint colours it.</summary>
    public static Color Panel(int x, int y, int width, int height, int radius)
    {
        float cx = Math.Clamp(x + 0.5f, radius, width - radius), cy = Math.Clamp(y + 0.5f, radius, height - radius);
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float alpha = Math.Clamp(radius - d, 0f, 1f);
        float shade = y > height - 8 ? 0.8f : 1f;
        return new Color(shade, shade, shade, alpha);
    }

    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
