using System.Globalization;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The two lists of the best runs: all runs, and the daily dunes' days.</summary>
public enum BestRunsTab { AllTime, Daily }

/// <summary>
/// The leaderboard drawn in the window: the ten best runs with their dates and seeds, the latest
/// run marked; its daily tab lists the days of the daily dunes with each day's best and runs.
/// </summary>
public sealed class BestRunsOverlay(SocialLook look)
{
    public const int ShownRuns = 10;
    const float RowHeight = 84f;
    const float HeaderY = 395f;
    const float ButtonsY = -640f;
    // Centres and widths of rank, score, date and seed: a date and a ten-digit seed side by side
    // still fit the panel at the row's text size.
    static readonly float[] Columns = [-400f, -260f, 20f, 330f];
    static readonly float[] ColumnWidths = [100f, 180f, 380f, 280f];
    // Day, its best score and its number of runs.
    static readonly float[] DailyColumns = [-230f, 120f, 340f];
    static readonly float[] DailyColumnWidths = [420f, 240f, 200f];
    const int CellFontSize = 40;

    Transform? canvas;
    GameObject? open;
    IReadOnlyList<RunRecord> shownRuns = [];
    long latestRun;
    int dailyPage;

    public bool IsOpen => open != null;
    public BestRunsTab Tab { get; private set; }

    /// <summary>What pressing a run's row does (open its chart); rows it gives nothing for are not pressable.</summary>
    public Func<RunRecord, Action?>? rowAction { get; set; }

    /// <summary>The daily tab's days, the latest first, with today's day (20270103) to mark; no tab without them.</summary>
    public Func<(IReadOnlyList<DailyDay> Days, int Today)>? dailyDays { get; set; }

    /// <summary>What pressing a day's row does (open its best run's chart).</summary>
    public Func<DailyDay, Action?>? dailyRowAction { get; set; }

    /// <summary>The rows' texts as shown, for tests: rank, score, local date, seed; or day, best, runs.</summary>
    public List<string[]> Rows { get; } = new();

    public void Show(IReadOnlyList<RunRecord> runs, long latestId)
    {
        (shownRuns, latestRun) = (runs, latestId);
        ShowTab(BestRunsTab.AllTime);
    }

    /// <summary>Shows a tab; the daily tab opens on its latest days.</summary>
    public void ShowTab(BestRunsTab tab)
    {
        if (tab != Tab || !IsOpen) dailyPage = 0;
        Build(tab);
    }

    void Build(BestRunsTab tab)
    {
        canvas ??= UiBuild.Canvas("BestRuns", WindowPopups.SortingOrder, outlivesScenes: true).transform;
        if (open != null) Close();
        Tab = tab;
        var root = UiBuild.Fill("BestRunsOverlay", canvas).gameObject;
        open = root;
        UiBuild.Cover("Cover", root.transform, look.Dim, Close);
        var panel = UiBuild.Picture("Panel", root.transform, look.Panel, size: new(960f, 1500f)).rectTransform;
        UiBuild.Label("Title", panel, "BEST RUNS", 90, look.Title, at: new(0f, 640f), size: new(900f, 120f), catchesPointer: false);
        UiBuild.Label("Player", panel, "on this computer: " + Environment.UserName, 40, look.Body, at: new(0f, 560f), size: new(900f, 60f), catchesPointer: false);
        if (dailyDays != null)
        {
            TabButton(panel, "AllTimeTab", -220f, "ALL RUNS", BestRunsTab.AllTime);
            TabButton(panel, "DailyTab", 220f, "DAILY DUNES", BestRunsTab.Daily);
        }
        Rows.Clear();
        if (tab == BestRunsTab.Daily) DailyRows(panel);
        else RunRows(panel);
        UiBuild.Button("CloseButton", panel, Close, at: new(0f, ButtonsY), size: new(440f, 130f), face: look.Button, caption: "CLOSE", fontSize: SocialLook.ButtonFontSize, captionColor: look.Caption);
    }

    void TabButton(Transform panel, string name, float x, string caption, BestRunsTab tab) =>
        UiBuild.Button(name, panel, () => ShowTab(tab), at: new(x, 475f), size: new(420f, 90f), face: tab == Tab ? look.Button : look.QuietButton,
            caption: caption, fontSize: 44, captionColor: tab == Tab ? look.Caption : look.Body);

    void RunRows(Transform panel)
    {
        Row(panel, HeaderY, ["#", "SCORE", "DATE", "SEED"], look.Title, Columns, ColumnWidths);
        int shown = Math.Min(ShownRuns, shownRuns.Count);
        for (int i = 0; i < shown; i++)
        {
            var run = shownRuns[i];
            string[] cells =
            [
                (i + 1).ToString(CultureInfo.InvariantCulture),
                run.Score.ToString(CultureInfo.InvariantCulture),
                run.Date.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
                run.Seed.ToString(CultureInfo.InvariantCulture),
            ];
            PressableRow(panel, i, cells, run.Id == latestRun, Columns, ColumnWidths, rowAction?.Invoke(run));
        }
        if (rowAction != null && shown > 0) Hint(panel, "Press a run to see its chart");
        if (shown == 0) Empty(panel, "No runs yet.\nRide, and your best runs show here.");
    }

    void DailyRows(Transform panel)
    {
        var (days, today) = dailyDays!();
        Row(panel, HeaderY, ["DAY", "BEST", "RUNS"], look.Title, DailyColumns, DailyColumnWidths);
        // Ten days a page, as many as the runs' list shows; the pages reach back over every day kept.
        dailyPage = Math.Clamp(dailyPage, 0, Math.Max(0, (days.Count - 1) / ShownRuns));
        int first = dailyPage * ShownRuns;
        int shown = Math.Min(ShownRuns, days.Count - first);
        if (first > 0) PageButton(panel, "NewerButton", -345f, "NEWER", -1);
        if (first + shown < days.Count) PageButton(panel, "OlderButton", 345f, "OLDER", 1);
        for (int i = 0; i < shown; i++)
        {
            var day = days[first + i];
            string[] cells =
            [
                string.Create(CultureInfo.InvariantCulture, $"{day.Day / 10000:0000}-{day.Day / 100 % 100:00}-{day.Day % 100:00}"),
                day.Best.ToString(CultureInfo.InvariantCulture),
                day.Runs.ToString(CultureInfo.InvariantCulture),
            ];
            PressableRow(panel, i, cells, day.Day == today, DailyColumns, DailyColumnWidths, dailyRowAction?.Invoke(day));
        }
        if (dailyRowAction != null && shown > 0) Hint(panel, "Press a day to see its best run's chart");
        if (shown == 0) Empty(panel, "No daily runs yet.\nPress DAILY to ride the day's dunes.");
    }

    void PageButton(Transform panel, string name, float x, string caption, int turn) =>
        UiBuild.Button(name, panel, () =>
        {
            dailyPage += turn;
            Build(BestRunsTab.Daily);
        }, at: new(x, ButtonsY), size: new(210f, 110f), face: look.QuietButton, caption: caption, fontSize: 40, captionColor: look.Body);

    void PressableRow(Transform panel, int index, string[] cells, bool marked, float[] columns, float[] widths, Action? action)
    {
        Rows.Add(cells);
        float y = HeaderY - (index + 1) * RowHeight;
        Row(panel, y, cells, marked ? look.Title : look.Body, columns, widths);
        // Over the row's cells, so the press reaches it and not a text.
        if (action != null) UiBuild.Button("RunRow", panel, action, at: new(0f, y), size: new(900f, RowHeight), faceColor: new Color(1f, 1f, 1f, 0f));
    }

    void Hint(Transform panel, string text) =>
        UiBuild.Label("Hint", panel, text, 38, look.Body, at: new(0f, -530f), size: new(860f, 60f), catchesPointer: false);

    void Empty(Transform panel, string text) =>
        UiBuild.Label("Empty", panel, text, 50, look.Body, at: new(0f, 100f), size: new(860f, 200f), catchesPointer: false);

    static void Row(Transform panel, float y, string[] cells, Color color, float[] columns, float[] widths)
    {
        for (int c = 0; c < cells.Length; c++)
            UiBuild.Label("Cell", panel, cells[c], CellFontSize, color, at: new(columns[c], y), size: new(widths[c], RowHeight), catchesPointer: false);
    }

    public void Close()
    {
        if (open == null) return;
        GameObject.HideAndDestroy(open);
        open = null;
    }
}
