/*
 * Draws the sample sets as overlaid bar series on one plot, adds the goal as a dashed line and
 * saves a PNG.
 */
using ScottPlot;

namespace TavikRide.Bench;

/// <summary>Frame-time histograms for the report, one bar series per sample set, with the goal drawn as a line.</summary>
public static class FrameHistogram
{
    public static void Save(string path, string title, string unit, double binSize, double goal, string goalLabel,
        IReadOnlyList<(string Label, double[] Values)> series)
    {
        var plot = new Plot();
        // The right edge leaves room for both the goal and the slowest set's p99.9. With a goal of
        // 16.7 and a p99.9 of 20, it is the larger of 19.2 and 22, so 22.
        double top = Math.Max(goal * 1.15, series.Max(s => s.Values.Length == 0 ? 0 : new Spread(s.Values).Percentile(99.9)) * 1.1);
        foreach (var (label, values) in series)
        {
            // An empty set gets no bars and no legend entry.
            if (values.Length == 0) continue;
            var histogram = ScottPlot.Statistics.Histogram.WithBinSize(binSize, 0, top);
            histogram.AddRange(values);
            // Bins are given by their left edge while bars are placed by their centre, so a 0.25
            // wide bin starting at 0 is drawn at 0.125.
            var centres = histogram.Bins.Select(left => left + binSize / 2).ToArray();
            var bars = plot.Add.Bars(centres, histogram.Counts);
            bars.LegendText = $"{label} ({values.Length} frames)";
            foreach (var bar in bars.Bars)
            {
                bar.Size = binSize;
                bar.LineWidth = 0;
            }
        }
        var line = plot.Add.VerticalLine(goal);
        line.LegendText = goalLabel;
        line.LinePattern = LinePattern.Dashed;
        plot.Axes.SetLimitsX(0, top);
        plot.Axes.Left.Label.Text = "frames";
        plot.Axes.Bottom.Label.Text = $"frame time ({unit}), longest 0.1 % beyond the right edge";
        plot.Title(title);
        plot.ShowLegend(Alignment.UpperRight);
        plot.SavePng(path, 900, 500);
    }
}
