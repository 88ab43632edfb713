using System.Globalization;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>The overlay that shows a run's chart with its figures; painted once for each run it is opened on.</summary>
public sealed partial class RunChartGUI : Behaviour
{
    public const int ChartWidth = 960, ChartHeight = 560, ChartMargin = 28;
    static readonly float[] LineHeights = [SkySetup.BottomLineHeight, SkySetup.TopLineHeight, SkySetup.SkyLineHeight];

    public Image chartImage = null!;
    public Text titleText = null!;
    public Text figuresText = null!;
    public Text emptyText = null!;

    /// <summary>The chart overlay of the scene in play; the best runs list opens it.</summary>
    public static RunChartGUI? current;

    RunPath? painted;
    Action? onClose;

    /// <summary>Opens on a run; none says there is no run to show. Closing it does what <paramref name="closed"/> says (back to the list).</summary>
    public void Open(RunPath? run, string title, Action? closed = null)
    {
        onClose = closed;
        titleText.text = title;
        gameObject.SetActive(true);
        emptyText.gameObject.SetActive(run == null);
        chartImage.gameObject.SetActive(run != null);
        figuresText.text = "";
        if (run == null) return;
        var chart = Layout(run);
        if (painted != run)
        {
            chartImage.sprite = RunChartPainter.Paint(chart, ChartWidth, ChartHeight);
            painted = run;
        }
        figuresText.text = Figures(run, chart);
    }

    /// <summary>A run's figures in two lines: score, distance and height, then its landings and lines.</summary>
    public static string Figures(RunPath run, RunChart chart)
    {
        int good = 0;
        foreach (var l in run.landings) if (l.Outcome is LandingOutcome.Perfect or LandingOutcome.Smooth) good++;
        return string.Format(CultureInfo.InvariantCulture, "SCORE {0}   {1:0} M   HIGHEST {2:0.0} M\n{3} {4}, {5} GOOD   {6} {7} CROSSED",
            run.score, chart.distance, chart.highest, run.landings.Count, run.landings.Count == 1 ? "LANDING" : "LANDINGS", good,
            run.lines.Count, run.lines.Count == 1 ? "LINE" : "LINES");
    }

    public static RunChart Layout(RunPath run) => new(run, ChartWidth, ChartHeight, ChartMargin, LineHeights);

    /// <summary>A best runs row's press: the list closes and the run's chart opens, and closing the chart goes back to the list.</summary>
    public static Action? ChartOf(RunRecord record)
    {
        if (!RunPaths.Has(record.Id)) return null;
        return () => OpenFromBestRuns(RunPaths.Load(record.Id), "RUN CHART", BestRunsTab.AllTime);
    }

    /// <summary>The best runs list closes for a run's chart; closing the chart opens the list again on its tab.</summary>
    public static void OpenFromBestRuns(RunPath? run, string title, BestRunsTab tab)
    {
        var chart = current ?? throw new InvalidOperationException("The scene has no run chart");
        var list = SocialServices.Current.BestRuns;
        list.Close();
        chart.Open(run, title, () =>
        {
            Leaderboard.instance.showLeaderboard();
            if (tab != BestRunsTab.AllTime) list.ShowTab(tab);
        });
    }

    public void Close()
    {
        gameObject.SetActive(false);
        var then = onClose;
        onClose = null;
        then?.Invoke();
    }
}
