/*
 * Paints the replay viewer's whole window anew on each call of Present. The layout is worked out
 * in real pixels, then the replayed frame, the side panel and the bottom bar are drawn between the
 * window target's Begin and EndAndPresent, and the same target later serves Screenshot. Positions
 * and figures come from the viewer's survey, made before the window opens; only the ball's point
 * in a run still being ridden is read from the live RunTrace. Text is kept in reusable lines: a
 * run's labels and the keys are filled once, the others cleared and refilled as they are drawn.
 */
using System.Numerics;
using Raylib_cs;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>
/// Draws the replay viewer's window: the replayed frame, the chart of the run in play with a
/// mark where the ball is now, the keys, and the progress bar with every landing marked in its
/// judgement's colour and the start of every run.
/// </summary>
public sealed class ViewerPainter : IDisposable
{
    /// <summary>A run's title and figures, made once when the run first shows.</summary>
    sealed record RunLabels(Utf8Line Title, Utf8Line[] Figures);

    static readonly RColor Backdrop = new(24, 14, 30, 255);
    static readonly RColor Cream = Quad.ToRaylib(ScreenArt.Cream);
    static readonly RColor Sand = Quad.ToRaylib(ScreenArt.Sand);
    static readonly RColor Faint = new(255, 245, 225, 150);
    static readonly RColor Track = new(255, 255, 255, 40);
    static readonly RColor Proven = Quad.ToRaylib(RunChartPainter.Smooth);
    static readonly RColor Differs = Quad.ToRaylib(RunChartPainter.Crash);

    static readonly string[] Keys =
    [
        "SPACE   pause, play",
        ".   one frame on",
        "← →   5 s back, forward",
        "↓ ↑   slower, faster",
        "1–5   0.25×, 0.5×, 1×, 2×, 4×",
        "F11   full screen",
    ];
    /// <summary>
    /// Indexed by viewer.Speed, so the order must match the speeds ViewerKeys sets: key 1 gives
    /// index 0, shown as 0.25×, and key 5 gives index 4, shown as 4×.
    /// </summary>
    static readonly string[] SpeedNames = ["0.25×", "0.5×", "1×", "2×", "4×"];

    readonly FontLibrary fonts;
    readonly TextureCache pictures = new();
    // The viewer's whole window, kept so that a screenshot saves what it shows.
    readonly FrameTarget window = new();
    readonly ViewerChart chart = new();
    readonly Dictionary<SurveyedRun, RunLabels> labels = new();
    readonly Utf8Line[] keyLines = Array.ConvertAll(Keys, k => new Utf8Line().Add(k));
    /// <summary>
    /// Scratch lines refilled while drawing. Each must be cleared first, as Add appends to what is
    /// there.
    /// </summary>
    readonly Utf8Line clock = new(), status = new(), verdict = new(), stretch = new();

    public ViewerPainter(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Draws the window in its real pixels and shows it.</summary>
    public void Present(FrameTarget frame, ReplayViewer viewer)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // Until a frame is loaded the recording's size stands in for it, so the layout has a shape
        // to divide by and the panel keeps its place when the first frame arrives.
        var layout = ViewerLayout.Of(width, height, frame.Loaded ? frame.Width : viewer.Recording.Width, frame.Loaded ? frame.Height : viewer.Recording.Height);
        window.Begin(width, height);
        Raylib.ClearBackground(Backdrop);
        if (frame.Loaded) frame.Show(layout.Game);
        if (layout.ShowsChart) DrawPanel(layout, viewer);
        DrawBar(layout, viewer);
        window.EndAndPresent();
        pictures.NextFrame();
    }

    /// <summary>Saves the window as last shown, viewer and all.</summary>
    public void Screenshot(string path) => window.Save(path);

    void DrawPanel(ViewerLayout layout, ReplayViewer viewer)
    {
        float unit = layout.Unit;
        var panel = layout.Panel;
        // Where the text goes on if there is no run; with one, y moves below the chart and then
        // below the figures.
        float y = layout.Chart.Y;
        var survey = viewer.Survey;
        // Before the first run, that run's chart: what the replay is about to show.
        if ((survey.RunAt(viewer.Frame) ?? (survey.Runs.Count > 0 ? survey.Runs[0] : null)) is { } run)
        {
            var text = LabelsOf(run, survey);
            text.Title.Draw(fonts.Bold, panel.X, panel.Y, 30f * unit, Cream);
            int point = PointOf(run, viewer.Frame);
            // Before the run the point is -1: the chart then shows the first stretch, and the
            // playhead is left out below.
            var shown = chart.For(run, Math.Max(0, point));
            var box = layout.Chart;
            float pointSeconds = RunPath.PointSeconds(Engine.Time.fixedDeltaTime);
            // The stretch's end is capped by the points left: a run of 400 points shows 0 to 400,
            // while one of 1000 shown from point 250 ends at 250 + 750 = 1000.
            stretch.Clear().AddTime(shown.From * pointSeconds).Add(" – ").AddTime((shown.From + Math.Min(ViewerChart.StretchPoints, run.Path.points.Count - shown.From)) * pointSeconds)
                .Add(" of ").AddTime(run.Path.points.Count * pointSeconds);
            float size = 20f * unit;
            stretch.Draw(fonts.Regular, box.X + box.Width - stretch.Measure(fonts.Regular, size), panel.Y + 8f * unit, size, Faint);
            var picture = pictures.Get(shown.Picture.texture);
            // The picture keeps its rows bottom first: a negative source height stands it upright.
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), box, Vector2.Zero, 0f, RColor.White);
            // The point counts from the run's start, not the stretch's. The stretch's layout can
            // place it all the same, since ViewerChart.Part copies the points themselves
            // unchanged.
            if (point >= 0) DrawPlayhead(box, shown.Layout.Place(run.Path.points[point]));
            y = box.Y + box.Height + 14f * unit;
            foreach (var line in text.Figures)
            {
                line.Draw(fonts.Regular, panel.X, y, 22f * unit, Cream);
                y += 30f * unit;
            }
        }
        else
        {
            verdict.Clear().Add("NO RUN IN THIS RECORDING");
            verdict.Draw(fonts.Bold, panel.X, panel.Y, 24f * unit, Cream);
        }
        y += 10f * unit;
        bool proven = viewer.Survey.Proven(viewer.Recording);
        // This line may have held the title for a recording without runs; that text is drawn by
        // now, so the buffer is free again.
        verdict.Clear().Add(proven ? "RIDES TO THE ENDING IT RECORDED" : "DOES NOT RIDE TO THE ENDING IT RECORDED");
        verdict.Draw(fonts.Bold, panel.X, y, 20f * unit, proven ? Proven : Differs);
        // The keys sit at the panel's foot, six lines of 28 units taking 168, unless the text
        // above reaches too far down; then they follow 50 units below the verdict's top.
        y = MathF.Max(y + 50f * unit, panel.Y + panel.Height - keyLines.Length * 28f * unit);
        foreach (var line in keyLines)
        {
            line.Draw(fonts.Regular, panel.X, y, 20f * unit, Faint);
            y += 28f * unit;
        }
    }

    /// <summary>The ball's point of a run at a frame: as far as the ride has come in it, its last once it is over, -1 before it.</summary>
    static int PointOf(SurveyedRun run, int frame)
    {
        if (frame < run.FirstFrame) return -1;
        int count = run.Path.points.Count;
        // While the run is under way the live trace's length gives the point: 120 points so far
        // make it 119, and none yet make it -1. The cap at the surveyed count keeps the index
        // inside run.Path.points, which DrawPanel reads with it. Without a live trace the last
        // point is used.
        return frame > run.LastFrame || RunTrace.instance?.run is not { } live ? count - 1 : Math.Min(live.points.Count, count) - 1;
    }

    /// <summary>A line down the chart at the ball's point of the run, with a dot on the curve.</summary>
    static void DrawPlayhead(Rectangle box, Vector2 at)
    {
        float x = box.X + at.X / RunChartGUI.ChartWidth * box.Width;
        // The layout measures y upwards from the chart's bottom and the window downwards from its
        // top, so a y of 0 lands on the box's lower edge and ChartHeight on its upper one.
        float y = box.Y + box.Height - at.Y / RunChartGUI.ChartHeight * box.Height;
        Raylib.DrawLineEx(new Vector2(x, box.Y), new Vector2(x, box.Y + box.Height), 2f, Faint);
        Raylib.DrawCircleV(new Vector2(x, y), 7f, Backdrop);
        Raylib.DrawCircleV(new Vector2(x, y), 5f, Cream);
    }

    /// <summary>
    /// Makes a run's labels on first sight and keeps them as long as the painter, so the layout of
    /// the whole run is not worked out again each frame.
    /// </summary>
    RunLabels LabelsOf(SurveyedRun run, RecordingSurvey survey)
    {
        if (labels.TryGetValue(run, out var made)) return made;
        var title = new Utf8Line().Add("THE RUN");
        if (survey.Runs.Count > 1) title.Clear().Add("RUN ").Add(IndexOf(survey, run) + 1).Add(" OF ").Add(survey.Runs.Count);
        // The figures come from the whole run, not the stretch on the chart, so they stay put as
        // the ball moves on. They are split so that DrawPanel can space the lines itself.
        var figures = Array.ConvertAll(RunChartGUI.Figures(run.Path, RunChartGUI.Layout(run.Path)).Split('\n'), l => new Utf8Line().Add(l));
        return labels[run] = new RunLabels(title, figures);
    }

    static int IndexOf(RecordingSurvey survey, SurveyedRun run)
    {
        for (int i = 0; i < survey.Runs.Count; i++)
            if (survey.Runs[i] == run) return i;
        return -1;
    }

    void DrawBar(ViewerLayout layout, ReplayViewer viewer)
    {
        var survey = viewer.Survey;
        // The floor of a millisecond keeps Fraction from dividing by zero when the recording has
        // no frames.
        float unit = layout.Unit, total = MathF.Max(survey.SecondsAt(survey.Frames), 1e-3f);
        var bar = layout.Bar;
        float Fraction(int frame) => survey.SecondsAt(frame) / total;
        Raylib.DrawRectangleRounded(bar, 1f, 8, Track);
        float now = layout.BarX(Fraction(viewer.Frame));
        // Never narrower than the bar is high, so the played part keeps its round ends at the very
        // start.
        Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, MathF.Max(bar.Height, now - bar.X), bar.Height), 1f, 8, Sand);
        foreach (var run in survey.Runs)
        {
            float x = layout.BarX(Fraction(run.FirstFrame));
            Raylib.DrawRectangleRec(new Rectangle(x - 1f * unit, bar.Y - 6f * unit, 2f * unit, bar.Height + 12f * unit), Cream);
        }
        foreach (var landing in survey.Landings)
        {
            // Landing marks stand clear above the bar, from 14 to 3 units over its top, while the
            // run marks cut right through it.
            float x = layout.BarX(Fraction(landing.Frame));
            Raylib.DrawRectangleRec(new Rectangle(x - 2f * unit, bar.Y - 14f * unit, 4f * unit, 11f * unit), Quad.ToRaylib(RunChartPainter.ForLanding(landing.Outcome)));
        }
        if (viewer.Target is int target) Raylib.DrawCircleV(new Vector2(layout.BarX(Fraction(target)), bar.Y + bar.Height / 2f), 7f * unit, Faint);
        // Drawn last so that it covers the marks and the jump's target; the wider dark disc leaves
        // a rim of 2 units around the light one.
        Raylib.DrawCircleV(new Vector2(now, bar.Y + bar.Height / 2f), 9f * unit, Backdrop);
        Raylib.DrawCircleV(new Vector2(now, bar.Y + bar.Height / 2f), 7f * unit, Cream);

        float size = 22f * unit, y = bar.Y + bar.Height + 14f * unit;
        clock.Clear().AddTime(survey.SecondsAt(viewer.Frame)).Add(" / ").AddTime(total).Add("   frame ").Add(viewer.Frame).Add(" of ").Add(viewer.Frames);
        clock.Draw(fonts.Regular, bar.X, y, size, Cream);
        // The first case that holds wins: a jump under way hides both the end and a pause, and the
        // end hides a pause.
        status.Clear().Add(viewer.Target != null ? "JUMPING" : viewer.AtEnd ? "END" : viewer.Paused ? "PAUSED" : "PLAYING").Add("   ").Add(SpeedNames[viewer.Speed]);
        status.Draw(fonts.Bold, bar.X + bar.Width - status.Measure(fonts.Bold, size), y, size, Cream);
    }

    /// <summary>
    /// The fonts were handed in and are left to their owner; only what the painter made itself is
    /// released.
    /// </summary>
    public void Dispose()
    {
        pictures.Dispose();
        window.Dispose();
    }
}
