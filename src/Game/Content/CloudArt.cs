using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The cloud: a flat-bottomed heap of soft puffs, white on top and a little grey below.</summary>
static class CloudArt
{
    const int Width = 256;
    const int Height = 112;
    const float PixelsPerUnit = 80f;

    // Puffs as (x, y, radius) in pixels: a big middle, smaller shoulders.
    static readonly Vector3[] Puffs =
    {
        new(60f, 40f, 30f), new(100f, 58f, 42f), new(150f, 62f, 46f), new(196f, 44f, 32f), new(128f, 36f, 34f), new(80f, 30f, 24f), new(176f, 30f, 24f),
    };

    /// <summary>The one cloud picture every cloud of the band wears.</summary>
    public static Sprite Picture => cloud.Value;

    static readonly Lazy<Sprite> cloud = new(() =>
    {
        var c = new PixelCanvas(Width, Height);
        var top = new Color(1f, 1f, 1f);
        var belly = new Color(0.86f, 0.9f, 0.96f);
        foreach (var p in Puffs) c.FillDisc(p.X, p.Y - 3f, p.Z, belly);
        foreach (var p in Puffs) c.FillDisc(p.X - 2f, p.Y + 3f, p.Z - 5f, top);
        // A flat base, as cumulus have.
        for (int y = 0; y < 14; y++)
            for (int x = 0; x < Width; x++)
                c[x, y] = c[x, y] with { a = c[x, y].a * y / 14f };
        return c.ToSprite("Cloud", new Vector2(0.5f, 0.3f), PixelsPerUnit);
    });
}
