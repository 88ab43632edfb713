/*
 * Builds the run chart overlay once and wires it to RunChartGUI, which is left to fill in the
 * picture and the texts. Build adds that component first, since the close button binds to it, then
 * places chart, captions and figures, with Legend adding the colour key. At the end it publishes
 * the result in RunChartGUI.current, so other code can reach the chart only after Build has run.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The run chart's overlay, which the best runs list opens on a run.</summary>
static class ScreensBuildChart
{
    static readonly Vector2 C = UiBuild.Centre;

    public static RunChartGUI Build(Transform overlays)
    {
        var rect = ScreensKit.Overlay("RunChartGUI", overlays, "RUN CHART", 640f);
        var gui = rect.gameObject.AddComponent<RunChartGUI>();
        // Relies on ScreensKit.Overlay having made a child called "Title" that carries a Text.
        gui.titleText = rect.Find("Title")!.GetComponent<Text>()!;
        gui.chartImage = UiBuild.Picture(UiBuild.Node("Chart", rect, C, new Vector2(0f, 160f), new Vector2(RunChartGUI.ChartWidth, RunChartGUI.ChartHeight)), null, Color.white);
        gui.chartImage.raycastTarget = false;
        UiBuild.Label("Axes", rect, C, new Vector2(0f, -145f), new Vector2(960f, 50f), "HEIGHT OVER DISTANCE   SHADED: HELD", 34, ScreenArt.Sand);
        // Sits at the same centre as the chart image, as the text to read in its place when a run
        // has no path.
        gui.emptyText = UiBuild.Label("NoRun", rect, C, new Vector2(0f, 160f), new Vector2(900f, 200f), "This run's path is not kept,\nso it has no chart.", 56, ScreenArt.Sand);
        Legend(rect);
        gui.figuresText = UiBuild.Label("Figures", rect, C, new Vector2(0f, -420f), new Vector2(1000f, 140f), "", 44, ScreenArt.Cream);
        ScreensKit.IconButton("CloseButton", rect, C, new Vector2(0f, -650f), ScreenIcons.Cross, gui.Close, "CLOSE");
        RunChartGUI.current = gui;
        return gui;
    }

    static void Legend(Transform parent)
    {
        (string, Color)[] entries =
        [
            ("PERFECT", RunChartPainter.Perfect), ("SMOOTH", RunChartPainter.Smooth), ("BAD", RunChartPainter.Bad), ("CRASH", RunChartPainter.Crash),
            ("LINE", RunChartPainter.ForLine(0)),
        ];
        // Five words in columns of 200 land at x = -400, -200, 0, 200 and 400, centred on the
        // overlay. Another entry would land at 600, so the start and step must change with the
        // count. The colours come from RunChartPainter, which keeps the key in step with it.
        for (int i = 0; i < entries.Length; i++)
        {
            var (word, colour) = entries[i];
            float x = -400f + i * 200f;
            UiBuild.Label("Legend" + word, parent, C, new Vector2(x, -225f), new Vector2(200f, 56f), word, 38, colour).raycastTarget = false;
        }
    }
}
