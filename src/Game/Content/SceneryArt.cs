/*
 * Paints the backdrop pictures pixel by pixel from a few colours and shape numbers. Each method
 * hands PixelCanvas.Later a canvas size, a pivot, a pixels-per-unit scale and a callback that does
 * the painting, and returns the Sprite it gets back. Row 0 is the bottom of the canvas, so heights
 * grow with y. The closing text spells out every argument but the name, so it changes whenever the
 * inputs do.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Painters of the backdrop layers: sky, sun and moon, stars, distant dunes, palms and rocks.</summary>
static class SceneryArt
{
    public const float PixelsPerUnit = 64f;

    /// <summary>A narrow vertical gradient eight units tall; the backdrop stretches it sideways.</summary>
    public static Sprite Sky(string name, Color top, Color horizon)
    {
        return PixelCanvas.Later(name, 4, 256, new Vector2(0.5f, 0.5f), 32f, c =>
        {
            for (int y = 0; y < c.height; y++)
            {
                // Dividing by height - 1 runs t from exactly 0 on the bottom row, pure horizon, to
                // 1 on the last row, pure top.
                float t = Mathf.SmoothStep(0f, 1f, y / (float)(c.height - 1));
                for (int x = 0; x < c.width; x++) c[x, y] = Color.Lerp(horizon, top, t);
            }
        }, $"sky {top} {horizon}");
    }

    /// <summary>A disc with a soft halo: the sun, or with craters the moon.</summary>
    public static Sprite Orb(string name, Color core, Color halo, bool craters)
    {
        const int size = 192;
        return PixelCanvas.Later(name, size, size, new Vector2(0.5f, 0.5f), PixelsPerUnit, c =>
        {
            float mid = size / 2f, r = size * 0.2f;
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(mid, mid));
                    // Full strength out to the disc's edge, falling to 0 at the canvas border,
                    // with the corners clamped to nothing. With r = 38.4 and mid = 96, a pixel
                    // 67.2 from the centre gets 0.5, which squared and scaled blends the halo in
                    // at 0.2.
                    float glow = Mathf.Clamp01(1f - (d - r) / (mid - r));
                    c.Blend(x, y, halo, glow * glow * 0.8f);
                }
            c.FillDisc(mid, mid, r, core);
            if (craters)
            {
                var dark = core * new Color(0.82f, 0.82f, 0.86f);
                c.FillDisc(mid - r * 0.35f, mid + r * 0.25f, r * 0.22f, dark);
                c.FillDisc(mid + r * 0.3f, mid - r * 0.3f, r * 0.15f, dark);
                c.FillDisc(mid + r * 0.4f, mid + r * 0.45f, r * 0.1f, dark);
            }
        }, $"orb {core} {halo} {craters}");
    }

    /// <summary>A field of twinkles, denser towards the top.</summary>
    public static Sprite Stars(string name, Color tint, int seed)
    {
        return PixelCanvas.Later(name, 1024, 384, new Vector2(0.5f, 0f), PixelsPerUnit, c =>
        {
            for (int i = 0; i < 260; i++)
            {
                float x = Grain.At(i, 1, seed) * c.width;
                // The square root pushes stars upwards: a draw of 0.25 lands at half height, row
                // 192 of 384. Each property passes its own second argument, so position, size and
                // alpha do not reuse one draw.
                float y = MathF.Sqrt(Grain.At(i, 2, seed)) * c.height;
                float size = 0.6f + Grain.At(i, 3, seed) * 1.4f;
                c.FillDisc(x, y, size, new Color(tint.r, tint.g, tint.b, 0.5f + Grain.At(i, 4, seed) * 0.5f));
            }
        }, $"stars {tint} {seed}");
    }

    /// <summary>
    /// Rows of plain foot colour under a dune band's picture: they hang below its placed bottom, so
    /// a band laid near the foot of the view still reaches the view's bottom edge.
    /// </summary>
    const int BandSkirt = 48;

    /// <summary>A band of distant dunes: a wavy crest line, lit along its top, fading down into haze.</summary>
    public static Sprite DuneBand(string name, Color crest, Color foot, float waves, int seed)
    {
        const int band = 224;
        // The pivot sits 48 / 272 of the way up, so placing the sprite positions the band's own
        // bottom and leaves the skirt hanging below it.
        return PixelCanvas.Later(name, 1024, band + BandSkirt, new Vector2(0.5f, BandSkirt / (float)(band + BandSkirt)), PixelsPerUnit, c =>
        {
            float phase = Grain.At(seed, 7) * 6.28f;
            for (int x = 0; x < c.width; x++)
            {
                float u = x / (float)c.width * MathF.PI * 2f;
                // The sines add at most 0.28 either way, so the crest stays between 0.34 and 0.90
                // of the band, about 76 to 202 pixels above the skirt. That keeps it on the canvas
                // and the later division by top away from zero.
                float top = band * (0.62f + 0.2f * MathF.Sin(u * waves + phase) + 0.08f * MathF.Sin(u * waves * 2.7f + phase * 1.3f));
                for (int py = 0; py < c.height; py++)
                {
                    float y = py - BandSkirt;
                    float coverage = Mathf.Clamp01(top - y + 0.5f);
                    if (coverage <= 0f) continue;
                    var col = Color.Lerp(foot, crest, Mathf.Max(0f, y) / top);
                    if (top - y < 3f) col = Color.Lerp(col, Color.white, 0.25f);
                    col.a = coverage;
                    c[x, py] = col;
                }
            }
        }, $"duneband {crest} {foot} {waves} {seed}");
    }

    /// <summary>A palm: a leaning trunk of rings and a crown of drooping fronds.</summary>
    public static Sprite Palm(string name, Color trunk, Color leaf)
    {
        return PixelCanvas.Later(name, 256, 320, new Vector2(0.5f, 0f), PixelsPerUnit * 1.6f, c =>
        {
            var foot = new Vector2(128f, 4f);
            var crown = new Vector2(150f, 232f);
            var bend = new Vector2(112f, 130f);
            Vector2 prev = foot;
            for (int i = 1; i <= 24; i++)
            {
                float t = i / 24f;
                // Blending the two blends gives a quadratic curve that starts at foot, ends at
                // crown and is only pulled towards bend: at t = 0.5 it passes (125.5, 124), not
                // (112, 130).
                var p = Vector2.Lerp(Vector2.Lerp(foot, bend, t), Vector2.Lerp(bend, crown, t), t);
                var ring = i % 2 == 0 ? trunk : trunk * new Color(0.8f, 0.8f, 0.8f);
                c.Stroke(prev, p, Mathf.Lerp(9f, 5.5f, t), Mathf.Lerp(9f, 5.5f, t), ring);
                prev = p;
            }
            for (int f = 0; f < 7; f++)
            {
                // Seven fronds fan out from 9 to 171 degrees, with the middle one straight up.
                float angle = MathF.PI * (0.05f + f / 6f * 0.9f);
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Vector2 tip = crown;
                for (int s = 1; s <= 14; s++)
                {
                    float t = s / 14f;
                    // The drop grows with t squared, so a frond leaves the crown along dir and
                    // then bends down. The upright one peaks near t = 0.68 and ends 25 pixels
                    // above the crown.
                    var next = crown + dir * (95f * t) + new Vector2(0f, -70f * t * t);
                    c.Stroke(tip, next, 7f * (1f - t) + 1.5f, 7f * (1f - t * 1.07f) + 1.5f, f % 2 == 0 ? leaf : leaf * new Color(0.85f, 0.9f, 0.85f));
                    tip = next;
                }
            }
            c.FillDisc(crown.X, crown.Y - 4f, 8f, trunk * new Color(0.7f, 0.6f, 0.5f));
        }, $"palm {trunk} {leaf}");
    }

    /// <summary>A flat-topped rock with a lit face and a shaded one.</summary>
    public static Sprite Mesa(string name, Color lit, Color shade)
    {
        return PixelCanvas.Later(name, 384, 192, new Vector2(0.5f, 0f), PixelsPerUnit, c =>
        {
            for (int x = 0; x < c.width; x++)
            {
                float u = x / (float)c.width;
                // Rises over the left fifth and falls over the right quarter; between them both
                // factors are 1, which makes the flat top.
                float edge = Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(u * 5f)) * Mathf.SmoothStep(0f, 1f, Mathf.Clamp01((1f - u) * 4f));
                // Integer division gives each run of six columns one grain value, so the rim is
                // chipped in steps instead of jittering per column.
                float top = c.height * (0.15f + 0.75f * edge) + (Grain.At(x / 6, 0, 3) - 0.5f) * 6f;
                for (int y = 0; y < c.height; y++)
                {
                    float coverage = Mathf.Clamp01(top - y + 0.5f);
                    if (coverage <= 0f) continue;
                    var col = u < 0.55f ? lit : shade;
                    if ((y / 18) % 3 == 0) col = col * new Color(0.9f, 0.9f, 0.92f);
                    col.a = coverage;
                    c[x, y] = col;
                }
            }
        }, $"mesa {lit} {shade}");
    }

    /// <summary>A soft wavy ribbon of light for a night sky.</summary>
    public static Sprite Aurora(string name, Color glow)
    {
        return PixelCanvas.Later(name, 512, 192, new Vector2(0.5f, 0.5f), PixelsPerUnit, c =>
        {
            for (int x = 0; x < c.width; x++)
            {
                float u = x / (float)c.width * MathF.PI * 2f;
                float mid = c.height * (0.5f + 0.25f * MathF.Sin(u * 1.5f) + 0.08f * MathF.Sin(u * 5f));
                for (int y = 0; y < c.height; y++)
                {
                    float d = (y - mid) / (c.height * 0.16f);
                    // The ripple factor stays between 0.1 and 1, so streaks dim without cutting
                    // the ribbon, and the y term slants them. The bell curve drops to about 0.37
                    // some 31 rows from the middle.
                    float a = MathF.Exp(-d * d) * (0.55f + 0.45f * MathF.Sin(u * 9f + y * 0.05f));
                    c.Blend(x, y, glow, a * 0.7f);
                }
            }
        }, $"aurora {glow}");
    }
}
