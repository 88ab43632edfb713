/*
 * Computes two white sprites whose shape lies entirely in the alpha channel, leaving colour to the
 * tint. Each is painted on first access through its Lazy, and later reads share that same sprite.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>White particle pictures, tinted by their emitters: a soft puff for flames and a four-point sparkle for coins.</summary>
static class EffectArt
{
    const int Size = 32;

    static readonly Lazy<Sprite> puff = new(() =>
    {
        var c = new PixelCanvas(Size, Size);
        float mid = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(mid, mid)) / mid;
                // Corner pixels lie about 1.37 radii out, so the clamp keeps their alpha from
                // going negative.
                float a = Mathf.Clamp01(1f - d);
                // Smoothstep flattens the falloff at centre and edge, hiding any rim; halfway out,
                // 0.5 stays 0.5.
                c[x, y] = new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
            }
        // Size pixels per unit makes the sprite one world unit wide.
        return c.ToSprite("Puff", new Vector2(0.5f, 0.5f), Size);
    });

    static readonly Lazy<Sprite> sparkle = new(() =>
    {
        var c = new PixelCanvas(Size, Size);
        float mid = Size / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = MathF.Abs(x + 0.5f - mid) / mid, dy = MathF.Abs(y + 0.5f - mid) / mid;
                // Two thin crossed rays over a small round heart.
                float ray = Mathf.Max(Mathf.Clamp01(1f - dx - dy * 6f), Mathf.Clamp01(1f - dy - dx * 6f));
                // Fades to zero a third of the way out.
                float heart = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy) * 3f);
                // Taking the larger, not the sum, keeps alpha within 1 where they overlap.
                c[x, y] = new Color(1f, 1f, 1f, Mathf.Max(ray, heart));
            }
        return c.ToSprite("Sparkle", new Vector2(0.5f, 0.5f), Size);
    });

    public static Sprite Puff => puff.Value;
    public static Sprite Sparkle => sparkle.Value;
}
