using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The pictures of the item menus: a card per ball, world and ground theme, named like the item,
/// and the lock and in-use badges laid over the buttons. Painted once per process.
/// </summary>
static class ItemPictures
{
    const int Card = 192;
    const float Corner = 30f;
    const float Rim = 6f;

    static readonly Dictionary<string, Sprite> painted = new();

    /// <summary>A ball card: the ball itself on a warm card.</summary>
    public static Sprite Ball(Sprite ball) => Painted(ball.name, c =>
    {
        CardFace(c, ScreenArt.Sand, ScreenArt.Sunset);
        var tex = ball.texture;
        const int inset = 36;
        int size = Card - 2 * inset;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = tex.GetPixel(x * tex.width / size, y * tex.height / size);
                c.Blend(x + inset, y + inset, p with { a = 1f }, p.a);
            }
    });

    /// <summary>A world card: its sky, its sun or moon and two dune bands.</summary>
    public static Sprite World(string name, Color skyTop, Color skyLow, Color orb, bool stars, Color far, Color near) => Painted(name, c =>
    {
        CardFace(c, skyTop, skyLow);
        if (stars)
            for (int i = 0; i < 14; i++)
                c.FillDisc(24 + (i * 53) % 144, 100 + (i * 37) % 70, 1.6f, new Color(1f, 1f, 0.95f, 0.9f));
        c.FillDisc(130, 136, 22, orb);
        Band(c, far, 92f, 12f, 0.012f);
        Band(c, near, 66f, 16f, 0.009f);
        Frame(c);
    });

    /// <summary>A ground card: one dune of the theme's sand, lit from the left, under a pale sky.</summary>
    public static Sprite Ground(string name, GroundPalette sand) => Painted(name, c =>
    {
        CardFace(c, new Color(0.62f, 0.8f, 0.96f), new Color(0.96f, 0.92f, 0.84f));
        for (int x = 0; x < Card; x++)
        {
            float top = DuneTop(x);
            float slope = DuneTop(x + 1) - top;
            for (int y = 0; y <= (int)top; y++)
            {
                float depth = (top - y) / top;
                var col = Color.Lerp(slope >= 0f ? sand.lit : sand.shade, sand.body, Mathf.Clamp01(depth * 1.8f));
                col = Color.Lerp(col, sand.deep, Mathf.Clamp01(depth - 0.5f));
                if (((int)(y + x * 0.35f)) % 22 == 0 && depth > 0.15f) col = Color.Lerp(col, sand.ripple, 0.6f);
                if (top - y < 4f) col = sand.rim;
                c.Blend(x, y, col, Mathf.Clamp01(top - y + 0.5f));
            }
        }
        Frame(c);
    });

    /// <summary>A padlock over a dark disc, shown on a locked item.</summary>
    public static Sprite Lock => Painted("ItemLock", c =>
    {
        c.FillDisc(96, 96, 54, new Color(0.12f, 0.08f, 0.16f, 0.7f));
        c.Arc(new Vector2(96, 108), 20, 0, 180, 9, ScreenArt.Cream);
        c.FillRect(66, 62, 126, 108, ScreenArt.Cream);
        c.FillDisc(96, 88, 7, ScreenArt.Dusk);
        c.FillRect(93, 70, 99, 88, ScreenArt.Dusk);
    });

    /// <summary>A round tick badge, marking the item in use.</summary>
    public static Sprite InUse => Painted("ItemInUse", c =>
    {
        c.FillDisc(150, 150, 30, ScreenArt.Dusk);
        c.FillDisc(150, 150, 25, new Color(0.3f, 0.78f, 0.4f, 1f));
        c.Stroke(new Vector2(137, 151), new Vector2(147, 140), 4.5f, 4.5f, ScreenArt.Cream);
        c.Stroke(new Vector2(147, 140), new Vector2(165, 161), 4.5f, 4.5f, ScreenArt.Cream);
    });

    static float DuneTop(int x) => 70f + 42f * MathF.Sin((x - 20f) / Card * MathF.PI * 1.1f);

    static void Band(PixelCanvas c, Color color, float height, float wave, float frequency)
    {
        for (int x = 0; x < Card; x++)
        {
            float top = height + wave * MathF.Sin(x * frequency * MathF.PI);
            for (int y = 0; y <= (int)top; y++) c.Blend(x, y, color, Mathf.Clamp01(top - y + 0.5f));
        }
    }

    static void CardFace(PixelCanvas c, Color top, Color bottom) => c.FillFace(Corner, top, bottom, ScreenArt.Dusk, Rim);

    /// <summary>The card's rim drawn again over what was painted on it, and everything outside cut away.</summary>
    static void Frame(PixelCanvas c)
    {
        float h = Card * 0.5f;
        for (int y = 0; y < Card; y++)
            for (int x = 0; x < Card; x++)
            {
                float qx = MathF.Abs(x + 0.5f - h) - (h - Corner);
                float qy = MathF.Abs(y + 0.5f - h) - (h - Corner);
                float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                float inside = Corner - outside - MathF.Min(MathF.Max(qx, qy), 0f);
                var p = c[x, y];
                if (inside < Rim) p = Color.Lerp(p, ScreenArt.Dusk with { a = p.a }, Mathf.Clamp01(Rim - inside));
                p.a *= Mathf.Clamp01(inside + 0.5f);
                c[x, y] = p;
            }
    }

    static Sprite Painted(string name, Action<PixelCanvas> paint)
    {
        lock (painted)
        {
            if (painted.TryGetValue(name, out var sprite)) return sprite;
            sprite = PixelCanvas.Later(name, Card, Card, new Vector2(0.5f, 0.5f), 100f, paint, "item card");
            painted[name] = sprite;
            return sprite;
        }
    }
}
