/*
 * Draws a chart into a pixel canvas from back to front, since each later shape covers what lies
 * under it, and returns the canvas as a sprite. The RunChart already holds canvas coordinates, so
 * nothing is scaled here.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Paints a laid-out run chart: held stretches, the height lines, the curve, then the marks on it.</summary>
public static class RunChartPainter
{
    public static readonly Color Perfect = new(1f, 0.84f, 0.30f, 1f);
    public static readonly Color Smooth = new(0.55f, 0.85f, 0.45f, 1f);
    public static readonly Color Bad = ScreenArt.Sunset;
    public static readonly Color Crash = new(0.90f, 0.22f, 0.22f, 1f);
    /// <summary>
    /// Indexed by the height line's number, so the order must stay bottom, top, sky; a number
    /// outside 0 to 2 throws.
    /// </summary>
    static readonly Color[] LineColours = [ScreenArt.Sand, new(0.70f, 0.88f, 1f, 1f), new(0.86f, 0.72f, 1f, 1f)];
    static readonly Color Ground = new(0.19f, 0.11f, 0.25f, 1f);
    static readonly Color HeldBand = ScreenArt.Sand with { a = 0.22f };
    const float Dash = 14f;

    public static Color ForLanding(LandingOutcome outcome) => outcome switch
    {
        LandingOutcome.Perfect => Perfect,
        LandingOutcome.Smooth => Smooth,
        LandingOutcome.Bad => Bad,
        _ => Crash,
    };

    public static Color ForLine(int line) => LineColours[line];

    public static Sprite Paint(RunChart chart, int width, int height)
    {
        var c = new PixelCanvas(width, height);
        c.FillRect(0, 0, width, height, Ground);
        // A hold that begins and ends at the same x still gets one unit of width: 40 to 40 is
        // filled from 40 to 41.
        foreach (var (from, to) in chart.holds) c.FillRect(from, 0, MathF.Max(to, from + 1f), height, HeldBand);
        // Steps of two dash lengths leave gaps as long as the dashes. The last dash is cut at the
        // edge: at width 290 it runs from 280 to 290, not 294.
        foreach (var (line, y) in chart.lineLevels)
            for (float x = 0; x < width; x += Dash * 2f) c.Stroke(new Vector2(x, y), new Vector2(MathF.Min(x + Dash, width), y), 1.5f, 1.5f, ForLine(line) with { a = 0.7f });
        var curve = chart.curve;
        for (int i = 1; i < curve.Count; i++) c.Stroke(curve[i - 1], curve[i], 2.5f, 2.5f, ScreenArt.Cream);
        foreach (var m in chart.markers)
        {
            // A marker without a landing is a line crossing, and only then is its Line used to
            // pick a colour.
            if (m.Landing is { } outcome)
            {
                c.FillDisc(m.At.X, m.At.Y, 11f, ScreenArt.Dusk);
                c.FillDisc(m.At.X, m.At.Y, 8f, ForLanding(outcome));
            }
            else
            {
                var tip = m.At + new Vector2(0f, 20f);
                // The dark triangle spans 5 to 24 in y from the point and the coloured one 8 to
                // 20, which leaves a rim.
                c.FillPolygon(ScreenArt.Dusk, tip + new Vector2(0f, 4f), tip + new Vector2(-11f, -15f), tip + new Vector2(11f, -15f));
                c.FillPolygon(ForLine(m.Line), tip, tip + new Vector2(-7f, -12f), tip + new Vector2(7f, -12f));
            }
        }
        return c.ToSprite("RunChart", new Vector2(0.5f, 0.5f), 100f);
    }
}
