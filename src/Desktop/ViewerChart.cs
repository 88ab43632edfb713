using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>
/// The chart beside a replay: the stretch of the run around the ball, 30 s of it, so a long run's
/// landings stay apart. Stretches overlap by half, and the one the ball rides in the middle half
/// of is shown; the next is painted ahead on the pool, so playing on never waits for a painting.
/// </summary>
public sealed class ViewerChart
{
    /// <summary>Points a stretch holds: 30 s of ride at a point every two physics steps.</summary>
    public const int StretchPoints = 750;
    const int Step = StretchPoints / 2;

    /// <summary>A painted stretch: its first point, its layout and its picture.</summary>
    public sealed record Stretch(int From, RunChart Layout, Sprite Picture);

    readonly Dictionary<int, Task<Stretch>> painted = new();
    SurveyedRun? run;

    /// <summary>The stretch to show for a point of a run, painted now if no painting of it is under way.</summary>
    public Stretch For(SurveyedRun of, int point)
    {
        if (of != run)
        {
            run = of;
            painted.Clear();
        }
        int count = of.Path.points.Count;
        int last = Math.Max(0, (count - StretchPoints + Step - 1) / Step);
        int index = Math.Clamp((point - StretchPoints / 4) / Step, 0, last);
        // The stretches either side stay for a step back; the next is painted ahead.
        foreach (int old in painted.Keys)
            if (old < index - 1 || old > index + 1) painted.Remove(old);
        if (index < last) Paint(of, index + 1);
        return Paint(of, index).Result;
    }

    Task<Stretch> Paint(SurveyedRun of, int index)
    {
        if (painted.TryGetValue(index, out var task)) return task;
        int from = Math.Max(0, Math.Min(index * Step, of.Path.points.Count - StretchPoints));
        return painted[index] = Task.Run(() =>
        {
            var part = Part(of.Path, from, StretchPoints);
            var layout = RunChartGUI.Layout(part);
            return new Stretch(from, layout, RunChartPainter.Paint(layout, RunChartGUI.ChartWidth, RunChartGUI.ChartHeight));
        });
    }

    /// <summary>The points of a run from one on, with the landings, lines and holds that fall among them.</summary>
    public static RunPath Part(RunPath whole, int from, int count)
    {
        int to = Math.Min(whole.points.Count, from + count);
        var part = new RunPath { seed = whole.seed, score = whole.score, coins = whole.coins };
        for (int i = from; i < to; i++) part.points.Add(whole.points[i]);
        foreach (var l in whole.landings)
            if (l.Point >= from && l.Point < to) part.landings.Add(l with { Point = l.Point - from });
        foreach (var l in whole.lines)
            if (l.Point >= from && l.Point < to) part.lines.Add(l with { Point = l.Point - from });
        int first = from * RunPath.StepsPerPoint, end = to * RunPath.StepsPerPoint;
        int before = 0;
        foreach (int change in whole.holdChanges)
        {
            if (change < first) before++;
            else if (change < end) part.holdChanges.Add(change - first);
        }
        // Held when the stretch begins: its first change is then a release, so a press comes first.
        if (before % 2 == 1) part.holdChanges.Insert(0, 0);
        return part;
    }
}
