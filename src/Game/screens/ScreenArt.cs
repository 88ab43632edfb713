/*
 * Holds the palette the screens share and paints rounded button faces. RoundedRect asks
 * InsideDistance how deep each pixel lies, then turns that depth into rim, fill and edge alpha.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The interface's painted pictures and its sand-and-sunset palette.</summary>
public static class ScreenArt
{
    public static readonly Color Sand = new(0.96f, 0.80f, 0.52f, 1f);
    public static readonly Color Sunset = new(0.98f, 0.55f, 0.25f, 1f);
    public static readonly Color Ember = new(0.84f, 0.32f, 0.26f, 1f);
    public static readonly Color Dusk = new(0.30f, 0.18f, 0.36f, 1f);
    public static readonly Color Cream = new(1f, 0.96f, 0.88f, 1f);

    /// <summary>A rounded rectangle shaded from top to bottom, with a darker rim and an antialiased edge.</summary>
    public static Sprite RoundedRect(string name, int width, int height, int radius, Color top, Color bottom, Color rim)
    {
        var texture = new Texture2D(width, height) { name = name };
        const float RimWidth = 6f;
        for (int y = 0; y < height; y++)
        {
            // Row 0 is the bottom, so t runs from the bottom colour up to the top one. The height
            // must be at least 2, since 1 gives 0/0.
            float t = (float)y / (height - 1);
            var fill = Color.Lerp(bottom, top, t);
            for (int x = 0; x < width; x++)
            {
                float inside = InsideDistance(x + 0.5f, y + 0.5f, width, height, radius);
                float coverage = Mathf.Clamp01(inside + 0.5f);
                // Depths up to 5 are pure rim and 6 or more pure fill; 5.5 is an even mix.
                var c = inside < RimWidth ? Color.Lerp(rim, fill, Mathf.Clamp01(inside - RimWidth + 1f)) : fill;
                c.a *= coverage;
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        var sprite = Sprite.Create(texture);
        sprite.name = name;
        return sprite;
    }

    /// <summary>Distance from the rounded outline, positive inside.</summary>
    static float InsideDistance(float x, float y, int width, int height, int radius)
    {
        // Needs a radius of at most half the shorter side. At the centre of 320 by 120 with radius
        // 48, qx is -112 and qy -12, giving 48 + 12 = 60, the distance to the nearest edge.
        float qx = MathF.Abs(x - width * 0.5f) - (width * 0.5f - radius);
        float qy = MathF.Abs(y - height * 0.5f) - (height * 0.5f - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return radius - outside - MathF.Min(MathF.Max(qx, qy), 0f);
    }
}
