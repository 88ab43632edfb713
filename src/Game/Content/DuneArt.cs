using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Paints a dune piece as a strip of sand whose top follows the piece's surface: a sun-lit rim,
/// faces lit or shaded by their slope, wind ripples, and darker sand in the depths.
/// </summary>
static class DuneArt
{
    /// <summary>Dune strips are large; sand is soft, so they are painted at half the usual density.</summary>
    public const float PixelsPerUnit = 50f;

    /// <summary>How far the sand reaches below the troughs: as deep as the zoomed-out camera looks.</summary>
    public const float Depth = 6.5f;

    const float Headroom = 0.1f;
    const float RimUnits = 0.06f;
    const float FaceUnits = 0.55f;
    static readonly Vector2 SunDirection = Vector2.Normalize(new Vector2(-0.6f, 1f));

    public static Sprite Paint(DuneProfile profile, GroundPalette palette)
    {
        int w = Mathf.CeilToInt(profile.width * PixelsPerUnit);
        int h = Mathf.CeilToInt((profile.maxHeight + Depth + Headroom) * PixelsPerUnit);
        return PixelCanvas.Later(palette.name + "_" + profile.name, w, h, new Vector2(0f, Depth / (h / PixelsPerUnit)), PixelsPerUnit, canvas =>
        {
            for (int px = 0; px < w; px++)
            {
                float x = (px + 0.5f) / PixelsPerUnit;
                float surface = profile.Height(x);
                float slope = profile.Slope(x);
                var normal = Vector2.Normalize(new Vector2(-slope, 1f));
                float light = Mathf.Clamp01(Vector2.Dot(normal, SunDirection) * 1.25f - 0.25f);
                for (int py = 0; py < h; py++)
                {
                    float y = (py + 0.5f) / PixelsPerUnit - Depth;
                    float coverage = Mathf.Clamp01((surface - y) * PixelsPerUnit + 0.5f);
                    if (coverage <= 0f) continue;
                    var c = Sand(palette, x, surface - y, light, px, py);
                    c.a = coverage;
                    canvas[px, py] = c;
                }
            }
        }, $"dune {palette}");
    }

    static Color Sand(GroundPalette p, float x, float depth, float light, int px, int py)
    {
        var c = Color.Lerp(p.body, p.deep, Mathf.SmoothStep(0f, 1f, depth / 1.6f));
        if (depth < FaceUnits)
        {
            var face = Color.Lerp(p.shade, p.lit, light);
            c = Color.Lerp(face, c, Mathf.SmoothStep(0f, 1f, depth / FaceUnits));
        }
        if (depth > 0.15f && depth < 1.3f)
        {
            // Wind ripples: thin bands that run with the surface and fade with depth.
            float band = MathF.Sin(x * 2.1f + depth * 19f + MathF.Sin(x * 0.7f) * 2f);
            float strength = Mathf.Clamp01(band * 4f - 3f) * (1f - depth / 1.3f);
            c = Color.Lerp(c, p.ripple, strength * 0.5f);
        }
        if (depth < RimUnits) c = Color.Lerp(c, p.rim, 0.35f + 0.65f * light);
        float g = (Grain.At(px, py) - 0.5f) * p.grain;
        return new Color(Mathf.Clamp01(c.r + g), Mathf.Clamp01(c.g + g), Mathf.Clamp01(c.b + g), 1f);
    }
}
