using System.Numerics;

namespace TavikRide.Game;

/// <summary>A mark on a run's chart: a landing with its judgement, or a height line crossed.</summary>
public readonly record struct ChartMarker(Vector2 At, LandingOutcome? Landing, int Line);

/// <summary>
/// Where a run's chart puts things, in pixels of a picture with its origin at the bottom left:
/// the ball's height over the distance ridden, the landings and lines crossed on that curve, the
/// stretches the player held, and the height lines' levels.
/// </summary>
public sealed class RunChart
{
    public IReadOnlyList<Vector2> curve => points;
    public IReadOnlyList<ChartMarker> markers => marks;
    /// <summary>From and to, in pixels along the chart, of each stretch the ball was held down.</summary>
    public IReadOnlyList<(float From, float To)> holds => held;
    /// <summary>The height lines' levels, in pixels up the chart; lines above its top are left out.</summary>
    public IReadOnlyList<(int Line, float Y)> lineLevels => levels;
    public float distance { get; }
    public float highest { get; }

    readonly List<Vector2> points = new();
    readonly List<ChartMarker> marks = new();
    readonly List<(float, float)> held = new();
    readonly List<(int, float)> levels = new();
    readonly Rect area;
    readonly float x0, low, metresWide, metresHigh;

    readonly record struct Rect(float X, float Y, float Width, float Height);

    /// <summary>
    /// Lays a run out on a picture of <paramref name="width"/> × <paramref name="height"/> pixels
    /// inside a margin, at most one curve point per pixel column; the heights of the height lines
    /// let the chart show the lines the run reached.
    /// </summary>
    public RunChart(RunPath run, int width, int height, int margin, ReadOnlySpan<float> lineHeights)
    {
        if (width <= 2 * margin || height <= 2 * margin) throw new ArgumentOutOfRangeException(nameof(width), "the chart has no room inside its margin");
        area = new Rect(margin, margin, width - 2 * margin, height - 2 * margin);
        var path = run.points;
        x0 = path.Count > 0 ? path[0].x : 0f;
        float high = float.NegativeInfinity, far = 0f, back = 0f;
        low = 0f;
        foreach (var p in path)
        {
            high = MathF.Max(high, p.y);
            low = MathF.Min(low, p.y);
            far = MathF.Max(far, p.x - x0);
            back = MathF.Min(back, p.x - x0);
        }
        distance = far;
        // A path that runs back behind its start still fits the chart.
        x0 += back;
        far -= back;
        highest = path.Count > 0 ? high : 0f;
        float top = MathF.Max(highest, 1f);
        // The first line above the highest point shows how far off it was (the heights rise).
        foreach (float line in lineHeights)
            if (line > top)
            {
                top = line;
                break;
            }
        metresWide = MathF.Max(far, 1f);
        metresHigh = top - low;

        int every = Math.Max(1, (int)MathF.Ceiling(path.Count / area.Width));
        for (int i = 0; i < path.Count; i += every) points.Add(Place(path[i]));
        if (path.Count > 0 && (path.Count - 1) % every != 0) points.Add(Place(path[^1]));

        foreach (var l in run.landings) marks.Add(new ChartMarker(Place(path[l.Point]), l.Outcome, -1));
        foreach (var l in run.lines) marks.Add(new ChartMarker(Place(path[l.Point]), null, l.Line));
        for (int i = 0; i < lineHeights.Length; i++)
            if (lineHeights[i] <= top) levels.Add((i, area.Y + (lineHeights[i] - low) / metresHigh * area.Height));
        HeldStretches(run);
    }

    /// <summary>Where a point of the run stands on the chart.</summary>
    public Vector2 Place(PathPoint p) => new(
        area.X + (p.x - x0) / metresWide * area.Width,
        area.Y + (p.y - low) / metresHigh * area.Height);

    void HeldStretches(RunPath run)
    {
        var path = run.points;
        if (path.Count == 0) return;
        float At(int step) => Place(path[Math.Min(path.Count - 1, step / RunPath.StepsPerPoint)]).X;
        var changes = run.holdChanges;
        var stretches = new List<(float From, float To)>(changes.Count / 2 + 1);
        for (int i = 0; i < changes.Count; i += 2)
        {
            int end = i + 1 < changes.Count ? changes[i + 1] : (path.Count - 1) * RunPath.StepsPerPoint;
            float a = At(changes[i]), b = At(end);
            stretches.Add((MathF.Min(a, b), MathF.Max(a, b)));
        }
        // Overlapping stretches are one band: painting each would cost a band's area per hold.
        stretches.Sort((p, q) => p.From.CompareTo(q.From));
        foreach (var s in stretches)
        {
            if (held.Count > 0 && s.From <= held[^1].Item2 + 1f) held[^1] = (held[^1].Item1, MathF.Max(held[^1].Item2, s.To));
            else held.Add(s);
        }
    }
}
