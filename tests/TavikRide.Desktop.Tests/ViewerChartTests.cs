using TavikRide.Game;

namespace TavikRide.Desktop.Tests;

/// <summary>The stretch of a run the viewer charts: its own points, with the landings, lines and holds among them moved to match.</summary>
public sealed class ViewerChartTests
{
    /// <summary>Ten points; landings at points 2 and 7, a line at 3; held over steps 2–6 and 10–14 (points 1–3 and 5–7).</summary>
    static RunPath Ride()
    {
        var run = new RunPath { score = 4 };
        for (int i = 0; i < 10; i++) run.points.Add(new PathPoint(i * 1000, i % 3 * 500, 0));
        run.landings.Add(new RunLanding(2, LandingOutcome.Smooth));
        run.landings.Add(new RunLanding(7, LandingOutcome.Perfect));
        run.lines.Add(new LineCrossing(3, 0));
        run.holdChanges.AddRange([2, 6, 10, 14]);
        return run;
    }

    public static TheoryData<int, int, int[], int[], int[]> Stretches => new()
    {
        // From, count: the landings' and lines' points and the hold's steps in the stretch.
        { 4, 4, [3], [], [2, 6] },
        // Begun inside a hold: the stretch starts held.
        { 2, 4, [0], [1], [0, 2, 6] },
        { 0, 10, [2, 7], [3], [2, 6, 10, 14] },
        // Cut at the run's end.
        { 8, 750, [], [], [] },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void A_stretch_keeps_what_happened_in_it_at_its_own_points(int from, int count, int[] landings, int[] lines, int[] holds)
    {
        var whole = Ride();
        var part = ViewerChart.Part(whole, from, count);
        Assert.Equal(whole.points.Skip(from).Take(count), part.points);
        Assert.Equal(landings, part.landings.Select(l => l.Point));
        Assert.All(part.landings, l => Assert.Equal(whole.landings.Single(w => w.Point == l.Point + from).Outcome, l.Outcome));
        Assert.Equal(lines, part.lines.Select(l => l.Point));
        Assert.Equal(holds, part.holdChanges);
        Assert.Equal(whole.score, part.score);
    }
}
