namespace TavikRide.Engine;

/// <summary>
/// An RGBA picture in memory. The game paints its art into these; a backend uploads the pixels
/// again whenever <see cref="version"/> changes (after <see cref="Apply"/>).
/// Pixel (0, 0) is the bottom-left corner.
/// </summary>
public sealed class Texture2D
{
    readonly byte[] data;

    public string name { get; set; } = "";
    public int width { get; }
    public int height { get; }

    /// <summary>Bumped by every <see cref="Apply"/>, so a backend can tell its upload is stale.</summary>
    public int version { get; private set; }

    /// <summary>A fully transparent texture.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}×{height}");
        this.width = width;
        this.height = height;
        data = new byte[width * height * 4];
    }

    /// <summary>Reads are clamped to the edge, so sampling just outside gives the border pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = Index(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        return Color.FromBytes(data[i], data[i + 1], data[i + 2], data[i + 3]);
    }

    /// <summary>Writes outside the texture are clipped, so shapes can be painted across the edge.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Store(Index(x, y), color);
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
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                Store(Index(x + col, y + row), colors[row * blockWidth + col]);
    }

    /// <summary>Marks the pixels as changed for the backend.</summary>
    public void Apply() => version++;

    /// <summary>The pixels as RGBA bytes, row by row from the bottom.</summary>
    public ReadOnlySpan<byte> GetRawData() => data;

    int Index(int x, int y) => (y * width + x) * 4;

    void Store(int i, Color c)
    {
        data[i] = ToByte(c.r);
        data[i + 1] = ToByte(c.g);
        data[i + 2] = ToByte(c.b);
        data[i + 3] = ToByte(c.a);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    public override string ToString() => name;
}
