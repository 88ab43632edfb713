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
        Assert.Equal((10f, 5f), (chart.distance, chart.highest));

        Assert.Equal([new ChartMarker(chart.curve[10], LandingOutcome.Smooth, -1), new ChartMarker(chart.curve[4], LandingOutcome.Crash, -1), new ChartMarker(chart.curve[4], null, 0)], chart.markers);
        // The line under the highest point and the next above it; the sky line is out of reach.
        Assert.Equal([(0, 10f + 3.5f * 2.5f), (1, 30f)], chart.lineLevels);
        // Held from step 0 to 4 (points 0 to 2), then from step 12 to the end.
        Assert.Equal([(10f, 30f), (70f, 110f)], chart.holds);
    }

    [Fact]
    public void A_long_run_keeps_one_point_a_pixel_column_and_its_last_point()
    {
        var run = new RunPath();
        for (int i = 0; i < 10001; i++) run.points.Add(new PathPoint(i * 100, (i % 50) * 40, 0));
        var chart = new RunChart(run, 960, 560, 28, Lines);
        Assert.InRange(chart.curve.Count, 904 / 2, 905);
        Assert.Equal(960f - 28f, chart.curve[^1].X, 3);
        for (int i = 1; i < chart.curve.Count; i++) Assert.True(chart.curve[i].X > chart.curve[i - 1].X);
    }

    [Fact]
    public void A_run_below_the_lines_and_a_flat_one_still_fit()
    {
        var flat = new RunPath();
        flat.points.Add(new PathPoint(0, -2000, 0));
        var chart = new RunChart(flat, 100, 100, 10, Lines);
        Assert.Equal(new Vector2(10f, 10f), chart.curve[0]);
        Assert.Equal([(0, 10f + 5.5f / 5.5f * 80f)], chart.lineLevels);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RunChart(flat, 20, 100, 10, Lines));
    }

    [Fact]
    public void The_game_over_screen_opens_the_best_run_chart_or_says_there_is_none()
    {
        using var game = ScreensPlay.Running();
        game.Host.RunSeconds(1f, ScreensPlay.Step);
        game.EndRun();
        game.Host.RunSeconds(ScreensBuildGameOver.SecondsToSpawn + 0.1f, ScreensPlay.Step);
        var gameOver = GUIManager.instance.gameOverGUI;
        var overlay = GameObject.Find("Overlays")!.transform.Find("RunChartGUI")!.gameObject;

        game.CloseInterstitial();
        game.ClickOn(gameOver.Child("ChartButton"));
        game.Host.RunFrames(1, ScreensPlay.Step);
        Assert.True(overlay.activeInHierarchy);
        var gui = overlay.GetComponent<RunChartGUI>()!;
        var best = BestRun.Current!;
        Assert.NotNull(gui.chartImage.sprite);
        Assert.True(gui.chartImage.gameObject.activeSelf);
        Assert.False(gui.emptyText.gameObject.activeSelf);
        Assert.StartsWith($"SCORE {best.score}", gui.figuresText.text);

        game.ClickOn(overlay.GetComponent<RunChartGUI>()!.Child("CloseButton"));
        game.Host.RunFrames(1, ScreensPlay.Step);
        Assert.False(overlay.activeInHierarchy);

        gui.Open(null, "BEST RUN");
        Assert.True(gui.emptyText.gameObject.activeSelf);
        Assert.False(gui.chartImage.gameObject.activeSelf);
    }
}
