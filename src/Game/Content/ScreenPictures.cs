using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The screens' larger pictures: the how-to-play diagram, the menu's emblem, the jump hint's sign and the menus' footer.</summary>
public static class ScreenPictures
{
    static readonly Color Sky = new(0.99f, 0.90f, 0.72f, 1f);
    static readonly Color Wood = new(0.52f, 0.33f, 0.18f, 1f);

    // Painted once per process, on whichever thread asks first.
    static readonly Lazy<Sprite> diagram = new(PaintHowToPlay), emblem = new(PaintEmblem), jumpSign = new(PaintJumpSign);

    /// <summary>Two panels: holding drives the ball down the slope, letting go lifts it off the crest.</summary>
    public static Sprite HowToPlay => diagram.Value;

    /// <summary>A landscape emblem: sunset, dunes and the ball leaping, clipped to an ellipse.</summary>
    public static Sprite Emblem => emblem.Value;

    /// <summary>A signpost in the world showing the jump, standing on its foot.</summary>
    public static Sprite JumpSign => jumpSign.Value;

    /// <summary>Solid dusk at the bottom of a menu, easing out to nothing over the upper half.</summary>
    public static Sprite MenuFooter => menuFooter.Value;

    static readonly Lazy<Sprite> menuFooter = new(() => PixelCanvas.Later("MenuFooter", 4, 128, new Vector2(0.5f, 0.5f), 100f, canvas =>
    {
        for (int y = 0; y < 128; y++)
        {
            float t = Mathf.Clamp01((y / 127f - 0.45f) / 0.55f);
            float alpha = 0.95f * (1f - t * t * (3f - 2f * t));
            for (int x = 0; x < 4; x++) canvas[x, y] = ScreenArt.Dusk with { a = alpha };
        }
    }, $"menu footer {ScreenArt.Dusk.r} {ScreenArt.Dusk.g} {ScreenArt.Dusk.b}"));

    static Sprite PaintHowToPlay()
    {
        const int W = 900, H = 460, Panel = 430;
        return PixelCanvas.Later("HowToPlay", W, H, new Vector2(0.5f, 0.5f), 100f, c =>
        {
            for (int side = 0; side < 2; side++)
            {
                int left = side * (Panel + 40);
                c.FillRect(left, 0, left + Panel, H, ScreenArt.Dusk);
                c.FillRect(left + 6, 6, left + Panel - 6, H - 6, Sky);
            }
            // Holding: the ball hugs the slope and is pushed down it.
            Func<float, float> downSlope = x => 150f + 110f * MathF.Cos(MathF.PI * x / Panel);
            Dune(c, 6, Panel - 6, downSlope);
            float bx = 150f, by = downSlope(bx) + 30f;
            c.FillDisc(bx, by, 30, ScreenArt.Ember);
            var slope = Vector2.Normalize(new Vector2(1f, (downSlope(bx + 1f) - downSlope(bx - 1f)) / 2f));
            var normal = new Vector2(-slope.Y, slope.X);
            Arrow(c, new Vector2(bx, by) + slope * 50f + normal * 10f, new Vector2(bx, by) + slope * 170f + normal * 10f, ScreenArt.Dusk);
            Finger(c, new Vector2(330, 380), true);

            // Releasing: the ball leaves the crest on a high arc.
            int r = Panel + 40;
            Func<float, float> crest = x => 70f + 150f * MathF.Exp(-MathF.Pow((x - r - 120f) / 90f, 2f));
            Dune(c, r + 6, r + Panel - 6, crest);
            var start = new Vector2(r + 120f, crest(r + 120f) + 30f);
            for (int i = 1; i <= 9; i++)
            {
                float t = i / 10f;
                c.FillDisc(start.X + 240f * t, start.Y + 260f * t - 220f * t * t, 6, ScreenArt.Dusk);
            }
            c.FillDisc(start.X + 240f, start.Y + 40f, 30, ScreenArt.Ember);
            Finger(c, new Vector2(r + 90, 390), false);
        }, "screen picture");
    }

    static void Dune(PixelCanvas c, int x0, int x1, Func<float, float> height)
    {
        for (int x = x0; x < x1; x++)
        {
            float h = height(x + 0.5f);
            for (int y = 6; y <= (int)h + 1; y++)
                c.Blend(x, y, Color.Lerp(ScreenArt.Sunset, ScreenArt.Sand, y / h), h - y);
        }
    }

    static void Arrow(PixelCanvas c, Vector2 from, Vector2 to, Color color)
    {
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X);
        c.Stroke(from, to - dir * 20f, 8, 8, color);
        c.FillPolygon(color, to + dir * 6f, to - dir * 30f + side * 24f, to - dir * 30f - side * 24f);
    }

    /// <summary>A fingertip: pressed, it sits on its ripples; lifted, it rises off an empty ring.</summary>
    static void Finger(PixelCanvas c, Vector2 at, bool pressed)
    {
        if (pressed)
        {
            c.Arc(at, 44, 0, 360, 6, ScreenArt.Sunset);
            c.Arc(at, 62, 0, 360, 4, ScreenArt.Sand);
            c.FillDisc(at.X, at.Y, 28, ScreenArt.Dusk);
        }
        else
        {
            c.Arc(at, 30, 0, 360, 6, ScreenArt.Dusk);
            Arrow(c, at + new Vector2(0, 40), at + new Vector2(0, 110), ScreenArt.Dusk);
        }
    }

    static Sprite PaintEmblem()
    {
        const int W = 400, H = 200;
        return PixelCanvas.Later("Emblem", W, H, new Vector2(0.5f, 0.5f), 100f, c =>
        {
            for (int y = 0; y < H; y++)
            {
                var sky = Color.Lerp(ScreenArt.Sand, ScreenArt.Sunset, y / (float)H);
                for (int x = 0; x < W; x++) c[x, y] = sky;
            }
            c.FillDisc(200, 96, 64, ScreenArt.Cream);
            for (int band = 0; band < 3; band++) c.FillRect(120, 70 + band * 16, 280, 76 + band * 16, ScreenArt.Sunset);
            Dune(c, 0, W, x => 70f + 30f * MathF.Sin(x / 40f));
            for (int x = 0; x < W; x++)
                for (int y = 0; y < 50 + 20 * MathF.Cos(x / 55f); y++) c.Blend(x, y, ScreenArt.Ember, 1f);
            c.Arc(new Vector2(250, 60), 80, 100, 55, 5, ScreenArt.Cream);
            c.FillDisc(300, 126, 16, ScreenArt.Dusk);
            // Clip to an ellipse with a dusk rim.
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                {
                    float dx = (x + 0.5f - W / 2f) / (W / 2f), dy = (y + 0.5f - H / 2f) / (H / 2f);
                    float edge = (1f - MathF.Sqrt(dx * dx + dy * dy)) * (H / 2f);
                    var p = edge < 5f ? ScreenArt.Dusk : c[x, y];
                    p.a = Mathf.Clamp01(edge + 0.5f);
                    c[x, y] = p;
                }
        }, "screen picture");
    }

    static Sprite PaintJumpSign()
    {
        const int W = 220, H = 300;
        return PixelCanvas.Later("JumpSign", W, H, new Vector2(0.5f, 0f), 100f, c =>
        {
            c.FillRect(100, 0, 120, 170, Wood);
            c.FillRect(8, 140, 212, 292, ScreenArt.Dusk);
            c.FillRect(16, 148, 204, 284, ScreenArt.Cream);
            var start = new Vector2(44, 176);
            c.FillDisc(start.X, start.Y, 16, ScreenArt.Ember);
            for (int i = 2; i <= 8; i++)
            {
                float t = i / 10f;
                c.FillDisc(start.X + 150f * t, start.Y + 200f * t - 190f * t * t, 5, ScreenArt.Dusk);
            }
            var tip = new Vector2(start.X + 150f, start.Y + 10f);
            c.FillPolygon(ScreenArt.Dusk, tip + new Vector2(6, -12), tip + new Vector2(-22, 6), tip + new Vector2(6, 22));
        }, "screen picture");
    }
}
