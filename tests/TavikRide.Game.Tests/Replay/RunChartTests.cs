using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The run chart: height over distance within its margin, marks where the landings and lines were, the next line above shown, held stretches shaded.</summary>
public class RunChartTests
{
    static readonly float[] Lines = [3.5f, 8f, 14f];

    /// <summary>Ten metres out and five up and back down, one point a metre, starting 2 m in.</summary>
    static RunPath Hill()
    {
        var run = new RunPath { score = 12 };
        float[] heights = [0f, 1f, 2f, 3f, 4f, 5f, 4f, 3f, 2f, 1f, 0.5f];
        for (int i = 0; i < heights.Length; i++) run.points.Add(new PathPoint(2000 + 1000 * i, (int)(heights[i] * 1000), 0));
        run.landings.Add(new RunLanding(10, LandingOutcome.Smooth));
        run.landings.Add(new RunLanding(4, LandingOutcome.Crash));
        run.lines.Add(new LineCrossing(4, 0));
        // Each entry is a step at which the hold flips, starting from not held: on at 0, off at 4,
        // on at 12 and never off again.
        run.holdChanges.AddRange([0, 4, 12]);
        return run;
    }

    [Fact]
    public void The_curve_spans_the_chart_inside_its_margin_with_the_marks_on_it()
    {
        // 100 × 20 pixels inside a margin of 10: 10 px a metre across, 2.5 px a metre up to the 8 m line.
        var chart = new RunChart(Hill(), 120, 40, 10, Lines);
        Assert.Equal(11, chart.curve.Count);
        Assert.Equal(new Vector2(10f, 10f), chart.curve[0]);
        Assert.Equal(new Vector2(60f, 10f + 5f * 2.5f), chart.curve[5]);
        Assert.Equal(new Vector2(110f, 10f + 0.5f * 2.5f), chart.curve[10]);
        // Distance counts from the first point, so 2 m to 12 m gives 10.
        Assert.Equal((10f, 5f), (chart.distance, chart.highest));

        // Landings come first and crossings after them, each in the order of the run's own lists
        // and not by position. A landing has -1 for its line, and a crossing has no outcome. All
        // points are kept on this short path, so point numbers and curve indexes agree.
        Assert.Equal([new ChartMarker(chart.curve[10], LandingOutcome.Smooth, -1), new ChartMarker(chart.curve[4], LandingOutcome.Crash, -1), new ChartMarker(chart.curve[4], null, 0)], chart.markers);
        // The line under the highest point and the next above it; the sky line is out of reach.
        Assert.Equal([(0, 10f + 3.5f * 2.5f), (1, 30f)], chart.lineLevels);
        // Held from step 0 to 4 (points 0 to 2), then from step 12 to the end.
        Assert.Equal([(10f, 30f), (70f, 110f)], chart.holds);
    }

    [Theory]
    [InlineData(2, 1, "2 LANDINGS, 1 GOOD   1 LINE CROSSED")]
    [InlineData(1, 0, "1 LANDING, 1 GOOD   0 LINES CROSSED")]
    [InlineData(0, 3, "0 LANDINGS, 0 GOOD   3 LINES CROSSED")]
    public void The_figures_count_in_words_that_fit_their_numbers(int landings, int lines, string second)
    {
        var run = Hill();
        run.landings.RemoveRange(landings, run.landings.Count - landings);
        run.lines.Clear();
        for (int i = 0; i < lines; i++) run.lines.Add(new LineCrossing(4, 0));

        var figures = RunChartGUI.Figures(run, RunChartGUI.Layout(run)).Split('\n');

        Assert.Equal("SCORE 12   10 M   HIGHEST 5.0 M", figures[0]);
        Assert.Equal(second, figures[1]);
    }

    [Fact]
    public void A_long_run_keeps_one_point_a_pixel_column_and_its_last_point()
    {
        var run = new RunPath();
        // The path has about 11 points for each of the 904 pixels between the margins, so the
        // chart has to thin them out.
        for (int i = 0; i < 10001; i++) run.points.Add(new PathPoint(i * 100, (i % 50) * 40, 0));
        var chart = new RunChart(run, 960, 560, 28, Lines);
        // The upper bound is one point a column plus the last one; the lower lets up to half the
        // columns stay empty.
        Assert.InRange(chart.curve.Count, 904 / 2, 905);
        Assert.Equal(960f - 28f, chart.curve[^1].X, 3);
        for (int i = 1; i < chart.curve.Count; i++) Assert.True(chart.curve[i].X > chart.curve[i - 1].X);
    }

    /// <summary>
    /// A path from a file that jumps back and forth far behind its start, with thousands of holds:
    /// every point still lies inside the chart, and the held stretches come as few bands as cover
    /// them, so painting it costs no more than a normal run.
    /// </summary>
    [Fact]
    public void A_path_that_jumps_far_behind_its_start_still_fits_the_chart_in_few_bands()
    {
        var run = new RunPath();
        for (int i = 0; i < 4000; i++) run.points.Add(new PathPoint(i == 0 ? 0 : i % 2 == 0 ? -999_000_000 : 999_000_000, (i % 3) * 1000, 0));
        for (int step = 0; step < 7990; step += 2) run.holdChanges.Add(step);
        var chart = RunChartGUI.Layout(run);

        foreach (var p in chart.curve)
        {
            Assert.InRange(p.X, RunChartGUI.ChartMargin, RunChartGUI.ChartWidth - RunChartGUI.ChartMargin);
            Assert.InRange(p.Y, RunChartGUI.ChartMargin, RunChartGUI.ChartHeight - RunChartGUI.ChartMargin);
        }
        Assert.Single(chart.holds);
        RunChartPainter.Paint(chart, RunChartGUI.ChartWidth, RunChartGUI.ChartHeight);
    }

    [Fact]
    public void A_run_below_the_lines_and_a_flat_one_still_fit()
    {
        var flat = new RunPath();
        flat.points.Add(new PathPoint(0, -2000, 0));
        var chart = new RunChart(flat, 100, 100, 10, Lines);
        Assert.Equal(new Vector2(10f, 10f), chart.curve[0]);
        Assert.Equal([(0, 10f + 5.5f / 5.5f * 80f)], chart.lineLevels);
        // Two margins of 10 use up the whole width of 20, leaving no pixel to draw in.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RunChart(flat, 20, 100, 10, Lines));
    }

    [Fact]
    public void A_best_runs_row_opens_its_run_chart_and_closing_it_goes_back_to_the_list()
    {
        using var game = ScreensPlay.Running();
        game.Host.RunSeconds(1f, TestGame.Step);
        game.EndRun();
        game.Host.RunSeconds(GameOverGUI.SecondsToSpawn + 0.1f, TestGame.Step);
        game.CloseInterstitial();
        var record = Assert.Single(SocialServices.Current.Games.BestRuns);
        Assert.True(RunPaths.Has(record.Id));

        Leaderboard.instance.showLeaderboard();
        var list = SocialServices.Current.BestRuns;
        Assert.True(list.IsOpen);
        SocialPlay.Press("BestRunsOverlay", "Panel/RunRow");
        Assert.False(list.IsOpen);
        var overlay = GameObject.Find("Overlays")!.transform.Find("RunChartGUI")!.gameObject;
        var gui = overlay.GetComponent<RunChartGUI>()!;
        Assert.True(overlay.activeInHierarchy);
        Assert.NotNull(gui.chartImage.sprite);
        Assert.False(gui.emptyText.gameObject.activeSelf);
        Assert.StartsWith($"SCORE {record.Score}", gui.figuresText.text);
        Assert.Equal(RunPaths.Load(record.Id)!.points.Count, BestRun.Current!.points.Count);

        game.ClickOn(gui.Child("CloseButton"));
        Assert.False(overlay.activeInHierarchy);
        Assert.True(list.IsOpen);
    }

    [Fact]
    public void Only_the_listed_runs_keep_their_paths_and_a_row_without_one_is_not_pressable()
    {
        using var game = ScreensPlay.Running();
        game.Host.RunSeconds(0.5f, TestGame.Step);
        var table = new RunTable(game.Host.Prefs);
        for (int i = 1; i <= BestRunsOverlay.ShownRuns + 2; i++)
        {
            var record = new RunRecord(i, i * 10, DateTime.UtcNow, 1);
            Assert.True(table.Save(record));
            RunPaths.Kept(record);
        }
        var folder = Path.Combine(game.DataDirectory, RunPaths.Folder);
        var kept = Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).Order().ToArray();
        Assert.Equal(Enumerable.Range(3, BestRunsOverlay.ShownRuns).Select(i => i.ToString()).Order().ToArray(), kept);

        File.Delete(Path.Combine(folder, "12.txt"));
        Leaderboard.instance.showLeaderboard();
        var panel = GameObject.Find("BestRunsOverlay")!.transform.Find("Panel")!;
        int rows = 0;
        for (int i = 0; i < panel.childCount; i++) if (panel.GetChild(i).name == "RunRow") rows++;
        Assert.Equal(BestRunsOverlay.ShownRuns - 1, rows);
    }
}
