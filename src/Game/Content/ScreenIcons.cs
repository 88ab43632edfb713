/*
 * Paints the interface's round buttons and bare badges in code and hands out one shared Sprite per
 * name. A property goes through Button, which lays an icon on a round face, or straight to Painted
 * for a badge; Painted looks the name up in the shared dictionary and calls PixelCanvas.Later on a
 * miss. Button icons are drawn on their own 128 by 128 canvas, centred on (64, 64) with y growing
 * upwards. Later shapes cover earlier ones, so the order of calls within a painter matters.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The round icon buttons and small badges of the screens, painted once per process and shared.</summary>
public static class ScreenIcons
{
    const int Size = 160;
    /// <summary>
    /// Margin on each side of the icon, leaving 160 - 2 * 16 = 128 pixels. The icon painters'
    /// coordinates are written for that size, so changing this or Size puts them off centre or
    /// crops them.
    /// </summary>
    const int IconOrigin = 16;
    const float Line = 12f;

    static readonly Dictionary<string, Sprite> painted = new();

    public static Sprite Pause => Button("Pause", c =>
    {
        c.FillRect(38, 30, 56, 98, ScreenArt.Cream);
        c.FillRect(72, 30, 90, 98, ScreenArt.Cream);
    });

    public static Sprite Question => Button("Question", c =>
    {
        var centre = new Vector2(64, 82);
        c.Arc(centre, 22, 170, -40, Line, ScreenArt.Cream);
        // Starts where the hook's arc ends, at -40 degrees, so the two join; the radius and angle
        // here must follow the arc's.
        c.Stroke(IconPainter.OnCircle(centre, 22, -40), new Vector2(64, 52), Line * 0.5f, Line * 0.5f, ScreenArt.Cream);
        c.FillDisc(64, 30, 8, ScreenArt.Cream);
    });

    public static Sprite SpeakerOn => Button("SpeakerOn", c =>
    {
        Speaker(c);
        c.Arc(new Vector2(70, 64), 20, -45, 45, 8, ScreenArt.Cream);
        c.Arc(new Vector2(70, 64), 36, -45, 45, 8, ScreenArt.Cream);
    });

    public static Sprite SpeakerOff => Button("SpeakerOff", c =>
    {
        Speaker(c);
        c.Stroke(new Vector2(82, 50), new Vector2(106, 78), 5, 5, ScreenArt.Ember);
        c.Stroke(new Vector2(82, 78), new Vector2(106, 50), 5, 5, ScreenArt.Ember);
    }, ScreenArt.Dusk, ScreenArt.Dusk);

    public static Sprite House => Button("House", c =>
    {
        c.FillPolygon(ScreenArt.Cream, new Vector2(20, 62), new Vector2(64, 106), new Vector2(108, 62));
        c.FillRect(34, 22, 94, 66, ScreenArt.Cream);
        c.FillRect(56, 22, 72, 48, ScreenArt.Ember);
    });

    public static Sprite Cross => Button("Cross", c =>
    {
        c.Stroke(new Vector2(38, 38), new Vector2(90, 90), Line * 0.6f, Line * 0.6f, ScreenArt.Cream);
        c.Stroke(new Vector2(38, 90), new Vector2(90, 38), Line * 0.6f, Line * 0.6f, ScreenArt.Cream);
    });

    public static Sprite Play => Button("Play", PlayTriangle);

    public static Sprite Trophy => Button("Trophy", c =>
    {
        var gold = ScreenArt.Cream;
        c.FillPolygon(gold, new Vector2(36, 100), new Vector2(92, 100), new Vector2(86, 70), new Vector2(42, 70));
        // Its half-width of 22 matches the bowl's lower edge, 42 to 86, so it rounds the bowl off
        // without a step.
        c.FillEllipse(64, 70, 22, 16, gold);
        c.Arc(new Vector2(36, 84), 12, 90, 270, 7, gold);
        c.Arc(new Vector2(92, 84), 12, -90, 90, 7, gold);
        c.FillRect(58, 36, 70, 58, gold);
        c.FillRect(42, 24, 86, 38, gold);
    });

    public static Sprite Share => Button("Share", c =>
    {
        c.Stroke(new Vector2(40, 64), new Vector2(88, 94), 4, 4, ScreenArt.Cream);
        c.Stroke(new Vector2(40, 64), new Vector2(88, 34), 4, 4, ScreenArt.Cream);
        c.FillDisc(40, 64, 14, ScreenArt.Cream);
        c.FillDisc(88, 94, 14, ScreenArt.Cream);
        c.FillDisc(88, 34, 14, ScreenArt.Cream);
    });

    public static Sprite Shop => Button("Shop", c =>
    {
        // The handle's ends at y = 80 vanish under the bag, which is painted next and reaches up
        // to 82.
        c.Arc(new Vector2(64, 80), 18, 0, 180, 7, ScreenArt.Cream);
        c.FillPolygon(ScreenArt.Cream, new Vector2(30, 22), new Vector2(98, 22), new Vector2(92, 82), new Vector2(36, 82));
        c.FillDisc(64, 50, 9, ScreenArt.Sunset);
    });

    public static Sprite Star => Button("Star", c => StarShape(c, new Vector2(64, 62), 46, ScreenArt.Cream));

    public static Sprite Heart => Button("Heart", c =>
    {
        c.FillDisc(47, 76, 21, ScreenArt.Cream);
        c.FillDisc(81, 76, 21, ScreenArt.Cream);
        // At y = 70 the left disc reaches out to about x = 26.9, so the corner at 28 lies just
        // inside it and does not stick out; the right side mirrors this.
        c.FillPolygon(ScreenArt.Cream, new Vector2(28, 70), new Vector2(100, 70), new Vector2(64, 26));
    });

    public static Sprite Retry => Button("Retry", c =>
    {
        var centre = new Vector2(64, 64);
        // The ring covers 270 degrees and stays open from 340 round to 70. The arrowhead sits on
        // the 70-degree end and points right, so the arrow reads as clockwise.
        c.Arc(centre, 30, 70, 340, 10, ScreenArt.Cream);
        var tip = IconPainter.OnCircle(centre, 30, 70);
        c.FillPolygon(ScreenArt.Cream, tip + new Vector2(-14, 14), tip + new Vector2(-14, -14), tip + new Vector2(10, 0));
    });

    public static Sprite Video => Button("Video", c =>
    {
        c.FillRect(20, 38, 84, 90, ScreenArt.Cream);
        c.FillPolygon(ScreenArt.Cream, new Vector2(82, 64), new Vector2(108, 86), new Vector2(108, 42));
        c.FillPolygon(ScreenArt.Ember, new Vector2(42, 50), new Vector2(42, 78), new Vector2(66, 64));
    });

    /// <summary>The settings chain's toggle: a six-toothed cog, so its quarter turn shows.</summary>
    public static Sprite Gear => Button("Gear", c =>
    {
        var centre = new Vector2(64, 64);
        for (int i = 0; i < 6; i++)
        {
            // With teeth 60 degrees apart, a quarter turn is one and a half steps and puts teeth
            // where gaps were. Each tooth narrows from 36 degrees at radius 30 to 24 at radius 46,
            // and the disc of radius 34 then covers the roots.
            float a = 60f * i;
            c.FillPolygon(ScreenArt.Cream,
                IconPainter.OnCircle(centre, 30, a - 18), IconPainter.OnCircle(centre, 46, a - 12),
                IconPainter.OnCircle(centre, 46, a + 12), IconPainter.OnCircle(centre, 30, a + 18));
        }
        c.FillDisc(64, 64, 34, ScreenArt.Cream);
        c.FillDisc(64, 64, 14, ScreenArt.Ember);
    });

    /// <summary>The settings panel's door: three sliders, each knob at another place.</summary>
    public static Sprite Sliders => Button("Sliders", c =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Rows at 36, 64 and 92 get knobs at 66, 88 and 44; the remainder rotates the order so
            // the knobs do not line up on a diagonal.
            float y = 36 + 28 * i, knob = 44 + 22 * ((i + 1) % 3);
            c.Stroke(new Vector2(24, y), new Vector2(104, y), 4f, 4f, ScreenArt.Cream);
            c.FillDisc((int)knob, (int)y, 11, ScreenArt.Cream);
            c.FillDisc((int)knob, (int)y, 5, ScreenArt.Ember);
        }
    });

    /// <summary>A phone shaking between two pairs of strokes.</summary>
    public static Sprite Vibration => Button("Vibration", c =>
    {
        Phone(c);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 64 + side * 30;
            c.Stroke(new Vector2(x, 46), new Vector2(x, 82), 3.5f, 3.5f, ScreenArt.Cream);
            c.Stroke(new Vector2(x + side * 12, 52), new Vector2(x + side * 12, 76), 3.5f, 3.5f, ScreenArt.Cream);
        }
    });

    /// <summary>The ghost switch: a little sheet ghost.</summary>
    public static Sprite Ghost => Button("Ghost", GhostShape);

    public static Sprite GhostOff => Button("GhostOff", c =>
    {
        GhostShape(c);
        c.Stroke(new Vector2(26, 26), new Vector2(102, 102), 6, 6, ScreenArt.Ember);
    }, ScreenArt.Dusk, ScreenArt.Dusk);

    /// <summary>The phone held still and struck through, on the dark face of a switch that is off.</summary>
    public static Sprite VibrationOff => Button("VibrationOff", c =>
    {
        Phone(c);
        c.Stroke(new Vector2(30, 30), new Vector2(98, 98), 5, 5, ScreenArt.Ember);
    }, ScreenArt.Dusk, ScreenArt.Dusk);

    /// <summary>A gold coin with a star stamped in it, without a button face.</summary>
    public static Sprite Coin => Painted("Coin", 96, 96, c =>
    {
        c.FillDisc(48, 48, 46, new Color(0.78f, 0.52f, 0.10f, 1f));
        // Centred two pixels above the rim, so the rim shows 8 pixels at the bottom and 4 at the
        // top, like a thick edge.
        c.FillDisc(48, 50, 40, new Color(1f, 0.80f, 0.22f, 1f));
        StarShape(c, new Vector2(48, 48), 22, new Color(0.86f, 0.60f, 0.12f, 1f));
        c.FillEllipse(34, 66, 10, 5, new Color(1f, 0.95f, 0.70f, 0.9f));
    });

    /// <summary>The special points' mark: a star without a button face.</summary>
    public static Sprite PointStar => Painted("PointStar", 96, 96, c =>
    {
        StarShape(c, new Vector2(48, 46), 46, ScreenArt.Dusk);
        StarShape(c, new Vector2(48, 47), 38, new Color(1f, 0.84f, 0.30f, 1f));
    });

    /// <summary>
    /// The usual face runs from Sunset down to Ember; the switched-off icons pass Dusk for both
    /// ends, which gives a flat dark face.
    /// </summary>
    static Sprite Button(string name, Action<PixelCanvas> icon) => Button(name, icon, ScreenArt.Sunset, ScreenArt.Ember);

    static Sprite Button(string name, Action<PixelCanvas> icon, Color top, Color bottom) => Painted(name + "Button", Size, Size, c =>
    {
        // A radius of 78 on a 160-pixel square rounds the corners almost into a full circle.
        c.FillFace(Size * 0.5f - 2f, top, bottom, ScreenArt.Dusk, 7f);
        var iconCanvas = new PixelCanvas(Size - 2 * IconOrigin, Size - 2 * IconOrigin);
        icon(iconCanvas);
        for (int y = 0; y < iconCanvas.height; y++)
            for (int x = 0; x < iconCanvas.width; x++)
            {
                var p = iconCanvas[x, y];
                // The icon pixel's alpha goes in as the blend amount and its colour goes in
                // opaque, so empty icon pixels leave the face showing and soft edges mix with it.
                c.Blend(x + IconOrigin, y + IconOrigin, p with { a = 1f }, p.a);
            }
    });

    /// <summary>
    /// Only the name is compared, so a second picture under a used name would get the first one's
    /// sprite, whatever its size or painter. Button names end in "Button", which keeps them apart
    /// from the badges. On a hit the callback passed in is dropped unused.
    /// </summary>
    static Sprite Painted(string name, int width, int height, Action<PixelCanvas> paint)
    {
        if (painted.TryGetValue(name, out var sprite)) return sprite;
        sprite = PixelCanvas.Later(name, width, height, new Vector2(0.5f, 0.5f), 100f, paint, "screen icon");
        painted[name] = sprite;
        return sprite;
    }

    static void GhostShape(PixelCanvas c)
    {
        c.FillDisc(64, 72, 30, ScreenArt.Cream);
        c.FillRect(34, 38, 94, 72, ScreenArt.Cream);
        // Bumps at x = 44, 64 and 84 with radius 10 span 34 to 94, exactly the body's width, and
        // form the wavy hem.
        for (int i = 0; i < 3; i++) c.FillDisc(44 + 20 * i, 38, 10, ScreenArt.Cream);
        c.FillDisc(54, 76, 6, ScreenArt.Dusk);
        c.FillDisc(74, 76, 6, ScreenArt.Dusk);
    }

    static void Speaker(PixelCanvas c)
    {
        c.FillRect(22, 50, 44, 78, ScreenArt.Cream);
        c.FillPolygon(ScreenArt.Cream, new Vector2(42, 50), new Vector2(42, 78), new Vector2(70, 102), new Vector2(70, 26));
    }

    static void Phone(PixelCanvas c)
    {
        c.FillRect(46, 22, 82, 106, ScreenArt.Cream);
        c.FillRect(52, 34, 76, 92, ScreenArt.Ember);
    }

    /// <summary>
    /// The corners' x values average to 64, so the triangle's weight is centred although its
    /// bounding box sits to the right.
    /// </summary>
    static void PlayTriangle(PixelCanvas c) =>
        c.FillPolygon(ScreenArt.Cream, new Vector2(44, 26), new Vector2(44, 102), new Vector2(104, 64));

    /// <summary>Five convex points around a pentagon, so a convex filler can paint it.</summary>
    static void StarShape(PixelCanvas c, Vector2 centre, float radius, Color color)
    {
        float inner = radius * 0.42f;
        var core = new Vector2[5];
        for (int i = 0; i < 5; i++) core[i] = IconPainter.OnCircle(centre, inner, 90 + 36 + 72 * i);
        c.FillPolygon(color, core);
        // Point i, at 90 + 72 * i degrees, stands on the pentagon side between the corner before
        // it and core[i]. The remainder wraps the index: point 0 at 90 degrees uses core[4] at 54
        // and core[0] at 126.
        for (int i = 0; i < 5; i++)
            c.FillPolygon(color, IconPainter.OnCircle(centre, radius, 90 + 72 * i), core[(i + 4) % 5], core[i]);
    }
}
