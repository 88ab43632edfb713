namespace TavikRide.Engine;

/// <summary>
/// An RGBA picture in memory. The game paints its art into these; a backend uploads the pixels
/// again whenever <see cref="version"/> changes (after <see cref="Apply"/>).
/// Pixel (0, 0) is the bottom-left corner. A texture applied as no longer readable gives its pixels
/// up once a backend holds its own copy, so a picture is not kept twice; one made with a painter is
/// painted only when its pixels are first wanted, or loaded from the <see cref="PictureCache"/>
/// when it has a cache key and an earlier launch painted it.
/// </summary>
public sealed class Texture2D
{
    static readonly List<WeakReference<Texture2D>> waiting = new();

    byte[]? data;
    Func<Color[]>? painter;
    readonly string? cacheKey;
    readonly object? gate;

    public string name { get; set; } = "";
    public int width { get; }
    public int height { get; }

    /// <summary>Bumped by every <see cref="Apply"/>, so a backend can tell its upload is stale.</summary>
    public int version { get; private set; }

    /// <summary>Whether the pixels stay in memory; false once applied as no longer readable.</summary>
    public bool isReadable { get; private set; } = true;

    /// <summary>A fully transparent texture.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}×{height}");
        this.width = width;
        this.height = height;
        data = new byte[width * height * 4];
    }

    /// <summary>
    /// A final picture, no longer readable, painted only when a backend first takes its pixels or
    /// <see cref="PaintWaiting"/> or <see cref="Prepare"/> comes to it: a screen hidden at the start
    /// costs nothing until then. With a <paramref name="cacheKey"/> (naming everything the painting
    /// depends on, since the picture cache goes by it and the size alone) it is painted once for
    /// every launch of the same build.
    /// </summary>
    public Texture2D(int width, int height, Func<Color[]> paint, string? cacheKey = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}×{height}");
        this.width = width;
        this.height = height;
        painter = paint;
        this.cacheKey = cacheKey;
        gate = new object();
        version = 1;
        isReadable = false;
        lock (waiting)
        {
            // Pictures made where nothing paints the waiting ones (no window) must not pile up.
            if (waiting.Count >= 1024) waiting.RemoveAll(Settled);
            waiting.Add(new WeakReference<Texture2D>(this));
        }
    }

    /// <summary>
    /// Paints every picture still waiting, so a screen opened later finds its pictures done; for a
    /// background thread once the first frame is shown. A picture the cache can keep is only made
    /// sure to be there: it is read back when first drawn, and until then nothing holds its pixels.
    /// </summary>
    public static void PaintWaiting()
    {
        WeakReference<Texture2D>[] now;
        lock (waiting)
        {
            now = waiting.ToArray();
            waiting.Clear();
        }
        foreach (var picture in now)
            if (picture.TryGetTarget(out var texture)) texture.Settle();
    }

    void Settle()
    {
        var cache = cacheKey == null ? null : PictureCache.Current;
        if (cache == null || !cache.Keeps || cache.ChecksLoads)
        {
            Paint();
            return;
        }
        lock (gate!)
        {
            var paint = painter;
            if (paint == null || cache.Has(cacheKey!, width, height)) return;
            cache.Save(cacheKey!, width, height, Painted(paint));
        }
    }

    /// <summary>Paints the picture now (or loads it from the cache), on the calling thread, if that is still to be done.</summary>
    public void Prepare() => Paint();

    static bool Settled(WeakReference<Texture2D> picture) => !picture.TryGetTarget(out var texture) || Volatile.Read(ref texture.painter) == null;

    // Whichever thread comes first paints; the other waits for it.
    void Paint()
    {
        if (Volatile.Read(ref painter) == null) return;
        lock (gate!)
        {
            var paint = painter;
            if (paint == null) return;
            var cache = cacheKey == null ? null : PictureCache.Current;
            var pixels = cache?.Load(cacheKey!, width, height, () => Painted(paint));
            if (pixels == null)
            {
                pixels = Painted(paint);
                cache?.Save(cacheKey!, width, height, pixels);
            }
            data = pixels;
            Volatile.Write(ref painter, null);
        }
    }

    byte[] Painted(Func<Color[]> paint)
    {
        var colors = paint();
        if (colors.Length != width * height)
            throw new InvalidOperationException($"{colors.Length} colours painted for the {width}×{height} texture '{name}'");
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < colors.Length; i++) Store(pixels, i * 4, colors[i]);
        return pixels;
    }

    /// <summary>Reads are clamped to the edge, so sampling just outside gives the border pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels();
        int i = Index(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Writes outside the texture are clipped, so shapes can be painted across the edge.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Store(Pixels(), Index(x, y), color);
    }

    /// <summary>Replaces all pixels, row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, width, height, colors);

    /// <summary>Replaces a block of pixels, row by row from the bottom; the block must lie inside.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color> colors)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentOutOfRangeException(nameof(x), $"block {x},{y} {blockWidth}×{blockHeight} is outside the {width}×{height} texture '{name}'");
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"{colors.Length} colours given for a {blockWidth}×{blockHeight} block", nameof(colors));
        var pixels = Pixels();
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                Store(pixels, Index(x + col, y + row), colors[row * blockWidth + col]);
    }

    /// <summary>
    /// Marks the pixels as changed for the backend. No longer readable, the picture is final: it
    /// can be neither read nor painted again, and its pixels go once a backend has taken them.
    /// </summary>
    public void Apply(bool makeNoLongerReadable = false)
    {
        Pixels();
        version++;
        if (makeNoLongerReadable) isReadable = false;
    }

    /// <summary>The pixels as RGBA bytes, row by row from the bottom, for a backend to upload.</summary>
    public ReadOnlySpan<byte> GetRawData()
    {
        Paint();
        return data ?? throw new InvalidOperationException($"the pixels of texture '{name}' were handed to the backend");
    }

    /// <summary>A backend that holds its own copy of an unreadable texture lets the pixels go.</summary>
    public void ReleasePixels()
    {
        if (!isReadable) data = null;
    }

    byte[] Pixels()
    {
        if (!isReadable) throw new InvalidOperationException($"texture '{name}' was applied as no longer readable");
        return data!;
    }

    int Index(int x, int y) => (y * width + x) * 4;

    static void Store(byte[] pixels, int i, Color c)
    {
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    public override string ToString() => name;
}
