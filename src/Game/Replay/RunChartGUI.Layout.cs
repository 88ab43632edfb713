/*
 * Lays out the chart overlay and hands the widgets that change from run to run to the component's
 * fields, which Open then fills. Build must run before OpenFromBestRuns, which throws while
 * current is null.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The run chart overlay's layout: the chart with its axes and legend, the figures and the close button.</summary>
public sealed partial class RunChartGUI
{
    public static RunChartGUI Build(Transform overlays)
    {
        var rect = ScreenWidgets.Overlay("RunChartGUI", overlays, "RUN CHART", out var title, 640f);
        var gui = rect.gameObject.AddComponent<RunChartGUI>();
        gui.titleText = title;
        gui.chartImage = UiBuild.Picture("Chart", rect, at: new(0f, 160f), size: new(ChartWidth, ChartHeight), catchesPointer: false);
        UiBuild.Label("Axes", rect, "HEIGHT OVER DISTANCE   SHADED: HELD", 34, ScreenArt.Sand, at: new(0f, -145f), size: new(960f, 50f));
        // Centred where the chart is, so Open shows one of the two and hides the other, depending
        // on whether it got a run.
        gui.emptyText = UiBuild.Label("NoRun", rect, "This run's path is not kept,\nso it has no chart.", 56, ScreenArt.Sand, at: new(0f, 160f), size: new(900f, 200f));
        Legend(rect);
        gui.figuresText = UiBuild.Label("Figures", rect, "", 44, ScreenArt.Cream, at: new(0f, -420f), size: new(1000f, 140f));
        ScreenWidgets.IconButton("CloseButton", rect, ScreenIcons.Cross, gui.Close, at: new(0f, -650f), caption: "CLOSE");
        current = gui;
        return gui;
    }

    static void Legend(Transform parent)
    {
        (string, Color)[] entries =
        [
            ("PERFECT", RunChartPainter.Perfect), ("SMOOTH", RunChartPainter.Smooth), ("BAD", RunChartPainter.Bad), ("CRASH", RunChartPainter.Crash),
            ("LINE", RunChartPainter.ForLine(0)),
        ];
        for (int i = 0; i < entries.Length; i++)
        {
            var (word, colour) = entries[i];
            // Columns 200 wide, centred from -400 to 400 for the five entries; a sixth would land
            // at 600 and leave the row off centre unless the start moves too.
            UiBuild.Label("Legend" + word, parent, word, 38, colour, at: new(-400f + i * 200f, -225f), size: new(200f, 56f), catchesPointer: false);
        }
    }
}
