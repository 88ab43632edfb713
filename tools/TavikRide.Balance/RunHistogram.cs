/*
 * Draws a model's run lengths as a PNG bar chart with its median as a dashed line. BalanceReport
 * calls it once per model.
 */
using ScottPlot;

namespace TavikRide.Balance;

/// <summary>How long one model's runs lasted: a histogram, the longest runs gathered in the last bar.</summary>
static class RunHistogram
{
    const double BinSeconds = 5;
    const double Right = 150;

    public static void Save(string path, ModelFigures figures)
    {
        var plot = new Plot();
        // One bin more than Right leaves room for the last bar, from 150 to 155.
        var histogram = ScottPlot.Statistics.Histogram.WithBinSize(BinSeconds, 0, Right + BinSeconds);
        // A run of 400 s is counted at 150, so it lands in that last bar.
        histogram.AddRange(figures.runs.Select(r => Math.Min(r.seconds, Right)));
        // Bins holds left edges, while bars are placed by their centre: the bin from 5 to 10 is
        // drawn at 7.5.
        var bars = plot.Add.Bars(histogram.Bins.Select(left => left + BinSeconds / 2).ToArray(), histogram.Counts);
        foreach (var bar in bars.Bars)
        {
            bar.Size = BinSeconds;
            bar.LineWidth = 0;
        }
        var median = plot.Add.VerticalLine(figures.medianRun);
        median.LegendText = $"median {figures.medianRun:0.0} s";
        median.LinePattern = LinePattern.Dashed;
        plot.Axes.SetLimitsX(0, Right + BinSeconds);
        plot.Axes.Left.Label.Text = "runs";
        plot.Axes.Bottom.Label.Text = $"run length (s); runs of {Right:0} s or longer in the last bar";
        plot.Title($"{figures.model}: {figures.runs.Length} runs over {figures.seeds} seeds");
        plot.ShowLegend(Alignment.UpperRight);
        plot.SavePng(path, 800, 400);
    }
}
