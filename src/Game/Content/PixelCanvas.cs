using System.Numerics;
using System.Runtime.CompilerServices;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A picture being painted in memory, row 0 at the bottom, turned into a sprite when done.</summary>
sealed class PixelCanvas
{
    readonly Color[] pixels;

    public int width { get; }
    public int height { get; }

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"canvas {width}×{height} has no pixels");
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    public Color this[int x, int y]
    {
        get => pixels[y * width + x];
        set => pixels[y * width + x] = value;
    }

    /// <summary>Paints a colour over what is there, by its alpha times the coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        float a = Mathf.Clamp01(c.a * coverage);
        if (a <= 0f) return;
        ref Color d = ref pixels[y * width + x];
        float outA = a + d.a * (1f - a);
        if (outA <= 0f) return;
        float k = d.a * (1f - a);
        d = new Color((c.r * a + d.r * k) / outA, (c.g * a + d.g * k) / outA, (c.b * a + d.b * k) / outA, outA);
    }

    /// <summary>A soft-edged disc, in pixel coordinates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillDisc(float cx, float cy, float radius, Color c)
    {
        int x0 = Mathf.FloorToInt(cx - radius - 1), x1 = Mathf.CeilToInt(cx + radius + 1);
        int y0 = Mathf.FloorToInt(cy - radius - 1), y1 = Mathf.CeilToInt(cy + radius + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                Blend(x, y, c, radius - d + 0.5f);
            }
    }

    /// <summary>A soft-edged ellipse, in pixel coordinates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillEllipse(float cx, float cy, float rx, float ry, Color c)
    {
        int x0 = Mathf.FloorToInt(cx - rx - 1), x1 = Mathf.CeilToInt(cx + rx + 1);
        int y0 = Mathf.FloorToInt(cy - ry - 1), y1 = Mathf.CeilToInt(cy + ry + 1);
        float r = Mathf.Min(rx, ry);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
                float d = (MathF.Sqrt(nx * nx + ny * ny) - 1f) * r;
                Blend(x, y, c, 0.5f - d);
            }
    }

    /// <summary>A thick line of round caps from a to b, in pixel coordinates.</summary>
    public void Stroke(Vector2 a, Vector2 b, float radiusA, float radiusB, Color c)
    {
        int steps = Mathf.Max(1, Mathf.CeilToInt(Vector2.Distance(a, b) / Mathf.Max(0.5f, Mathf.Min(radiusA, radiusB) * 0.5f)));
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = Vector2.Lerp(a, b, t);
            FillDisc(p.X, p.Y, Mathf.LerpUnclamped(radiusA, radiusB, t), c);
        }
    }

    /// <summary>
    /// A soft-edged capsule from a to b whose radius runs from radiusA to radiusB, each pixel
    /// coloured by <paramref name="paint"/> (for stripes and other patterns).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillCapsule(Vector2 a, Vector2 b, float radiusA, float radiusB, Func<int, int, Color> paint)
    {
        float reach = Mathf.Max(radiusA, radiusB) + 1f;
        int x0 = Mathf.FloorToInt(Mathf.Min(a.X, b.X) - reach), x1 = Mathf.CeilToInt(Mathf.Max(a.X, b.X) + reach);
        int y0 = Mathf.FloorToInt(Mathf.Min(a.Y, b.Y) - reach), y1 = Mathf.CeilToInt(Mathf.Max(a.Y, b.Y) + reach);
        var ab = b - a;
        float len2 = Mathf.Max(ab.LengthSquared(), 1e-6f);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / len2);
                float d = Vector2.Distance(p, a + ab * t) - Mathf.LerpUnclamped(radiusA, radiusB, t);
                if (d < 0.5f) Blend(x, y, paint(x, y), 0.5f - d);
            }
    }

    /// <summary>A filled polygon (even-odd), its edges smoothed by four scanlines a row and exact spans along each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillPolygon(ReadOnlySpan<Vector2> corners, Func<int, int, Color> paint)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minY = Mathf.Min(minY, c.Y);
            maxY = Mathf.Max(maxY, c.Y);
        }
        var coverage = new float[width];
        Span<float> crossings = stackalloc float[corners.Length];
        for (int y = Mathf.Max(0, Mathf.FloorToInt(minY)); y <= Mathf.Min(height - 1, Mathf.CeilToInt(maxY)); y++)
        {
            Array.Clear(coverage);
            for (int sub = 0; sub < 4; sub++)
            {
                float sy = y + (sub + 0.5f) / 4f;
                int n = 0;
                for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
                    if ((corners[i].Y > sy) != (corners[j].Y > sy))
                        crossings[n++] = corners[i].X + (sy - corners[i].Y) * (corners[j].X - corners[i].X) / (corners[j].Y - corners[i].Y);
                crossings[..n].Sort();
                for (int k = 0; k + 1 < n; k += 2) AddSpan(coverage, crossings[k], crossings[k + 1], 0.25f);
            }
            for (int x = 0; x < width; x++)
                if (coverage[x] > 0f) Blend(x, y, paint(x, y), coverage[x]);
        }
    }

    /// <summary>Adds a weight to each pixel of a row by how much of it lies between x0 and x1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddSpan(float[] row, float x0, float x1, float weight)
    {
        int first = Mathf.Max(0, Mathf.FloorToInt(x0)), last = Mathf.Min(row.Length - 1, Mathf.FloorToInt(x1));
        for (int x = first; x <= last; x++)
            row[x] += weight * Mathf.Clamp01(Mathf.Min(x + 1f, x1) - Mathf.Max(x, x0));
    }

    /// <summary>Writes the picture into a block of a bigger texture, such as a sprite sheet's.</summary>
    public void CopyTo(Texture2D texture, int x, int y) => texture.SetPixels(x, y, width, height, pixels);

    /// <summary>
    /// A picture painted only when it is first drawn or the window's idle painting comes to it, for
    /// pictures the first frame does not show, and painted once for all launches of a build: the
    /// picture cache keeps it under its name, size and <paramref name="recipe"/>, which must together
    /// name everything the painting depends on (the painter's kind and its colours, say).
    /// </summary>
    public static Sprite Later(string name, int width, int height, Vector2 pivot, float pixelsPerUnit, Action<PixelCanvas> paint, string recipe)
    {
        var texture = new Texture2D(width, height, () =>
        {
            var canvas = new PixelCanvas(width, height);
            paint(canvas);
            return canvas.pixels;
        }, CacheKey(name, recipe)) { name = name };
        var sprite = Sprite.Create(texture, new Rect(0, 0, width, height), pivot, pixelsPerUnit);
        sprite.name = name;
        return sprite;
    }

    // The name as it is, for the files to be told apart by eye, and the recipe folded in.
    static string CacheKey(string name, string recipe)
    {
        ulong h = 0xCBF29CE484222325UL;
        foreach (char ch in recipe) h = (h ^ ch) * 0x100000001B3UL;
        return $"{name}.{h:x16}";
    }

    /// <summary>
    /// The finished picture as a sprite; the pivot is a fraction of the picture's size. Only a
    /// picture the game reads back keeps its pixels once drawn: the others live on the card alone.
    /// </summary>
    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit, bool readBack = false)
    {
        var texture = new Texture2D(width, height) { name = name };
        texture.SetPixels(pixels);
        texture.Apply(makeNoLongerReadable: !readBack);
        var sprite = Sprite.Create(texture, new Rect(0, 0, width, height), pivot, pixelsPerUnit);
        sprite.name = name;
        return sprite;
    }
}
