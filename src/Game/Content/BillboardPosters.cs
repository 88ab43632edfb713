using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The game's own posters that the in-scene ads cycle on the sky billboard: a sunset ride, a pile
/// of coins and a night ride under the moon, each in a wooden frame.
/// </summary>
public static class BillboardPosters
{
    const int W = 320, H = 192, Frame = 12;
    const float PixelsPerUnit = 64f;
    static readonly Color Wood = new(0.52f, 0.33f, 0.18f, 1f);
    static readonly Color Gold = new(1f, 0.80f, 0.22f, 1f);
    static readonly Color Night = new(0.12f, 0.13f, 0.32f, 1f);

    /// <summary>
    /// Nothing is painted until All is first read; later reads return the same array, so a caller
    /// that writes into it changes it for everyone.
    /// </summary>
    static readonly Lazy<Sprite[]> all = new(() => [Sunset(), Coins(), Moonlight()]);

    public static Sprite[] All => all.Value;

    static Sprite Sunset()
    {
        return Poster("PosterSunset", ScreenArt.Sunset, ScreenArt.Sand, c =>
        {
            c.FillDisc(W * 0.68f, H * 0.55f, 38, ScreenArt.Cream);
            Dunes(c, ScreenArt.Ember, ScreenArt.Dusk);
            c.FillDisc(W * 0.34f, H * 0.62f, 16, ScreenArt.Ember);
            c.Stroke(new Vector2(W * 0.18f, H * 0.50f), new Vector2(W * 0.29f, H * 0.58f), 3, 5, ScreenArt.Cream);
        });
    }

    static Sprite Coins()
    {
        return Poster("PosterCoins", ScreenArt.Sand, ScreenArt.Cream, c =>
        {
            Dunes(c, ScreenArt.Sunset, ScreenArt.Ember);
            for (int i = 0; i < 5; i++)
            {
                float x = W * 0.30f + i * 34f, y = H * 0.52f + (i % 2) * 22f;
                c.FillDisc(x, y, 22, ScreenArt.Ember);
                c.FillDisc(x, y, 18, Gold);
                c.FillRect(x - 3, y - 10, x + 3, y + 10, ScreenArt.Sunset);
            }
            c.FillPolygon(ScreenArt.Cream, new Vector2(W * 0.15f, H * 0.78f), new Vector2(W * 0.18f, H * 0.70f), new Vector2(W * 0.21f, H * 0.78f), new Vector2(W * 0.18f, H * 0.86f));
        });
    }

    static Sprite Moonlight()
    {
        return Poster("PosterMoonlight", Night, ScreenArt.Dusk, c =>
        {
            for (int i = 0; i < 24; i++)
                c.FillDisc(Frame + Grain.At(i, 1, 7) * (W - 2 * Frame), H * 0.45f + Grain.At(i, 2, 7) * (H * 0.5f - Frame), 1.6f, ScreenArt.Cream);
            c.FillDisc(W * 0.25f, H * 0.70f, 26, ScreenArt.Cream);
            c.FillDisc(W * 0.25f + 12, H * 0.70f + 8, 22, Night);
            Dunes(c, ScreenArt.Dusk, Night);
            c.FillDisc(W * 0.62f, H * 0.60f, 15, ScreenArt.Sand);
        });
    }

    /// <summary>A poster in its wooden frame over a sky from <paramref name="top"/> to <paramref name="bottom"/>, the rest painted on it.</summary>
    static Sprite Poster(string name, Color top, Color bottom, Action<PixelCanvas> paint) =>
        PixelCanvas.Later(name, W, H, new Vector2(0.5f, 0.5f), PixelsPerUnit, c =>
        {
            c.FillRect(0, 0, W, H, Wood);
            for (int y = Frame; y < H - Frame; y++)
                c.FillRect(Frame, y, W - Frame, y + 1, Color.Lerp(bottom, top, (y - Frame) / (float)(H - 2 * Frame)));
            paint(c);
        }, "billboard poster");

    /// <summary>Two rows of dunes across the picture's lower half.</summary>
    static void Dunes(PixelCanvas c, Color far, Color near)
    {
        for (int x = Frame; x < W - Frame; x++)
        {
            // The far crest stays between about 57 and 89 and the near one between 30 and 70, both
            // above Frame, so no column is empty.
            float back = H * 0.38f + 16f * MathF.Sin(x * 0.035f);
            float front = H * 0.26f + 20f * MathF.Sin(x * 0.022f + 1.7f);
            c.FillRect(x, Frame, x + 1, back, far);
            c.FillRect(x, Frame, x + 1, front, near);
        }
    }
}
