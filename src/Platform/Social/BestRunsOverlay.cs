using System.Globalization;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The leaderboard drawn in the window: the ten best runs with their dates and seeds, the latest run marked.</summary>
public sealed class BestRunsOverlay(SocialLook look)
{
    public const int ShownRuns = 10;
    const float RowHeight = 92f;
    // Centres and widths of rank, score, date and seed: a date and a ten-digit seed side by side
    // still fit the panel at the row's text size.
    static readonly float[] Columns = [-400f, -260f, 20f, 330f];
    static readonly float[] ColumnWidths = [100f, 180f, 380f, 280f];
    const int CellFontSize = 40;

    Transform? canvas;
    GameObject? open;

    public bool IsOpen => open != null;

    /// <summary>What pressing a run's row does (open its chart); rows it gives nothing for are not pressable.</summary>
    public Func<RunRecord, Action?>? rowAction { get; set; }

    /// <summary>The rows' texts as shown, for tests: rank, score, local date, seed.</summary>
    public List<string[]> Rows { get; } = new();

    public void Show(IReadOnlyList<RunRecord> runs, long latestId)
    {
        canvas ??= UiBuild.Canvas("BestRuns", WindowPopups.SortingOrder, outlivesScenes: true).transform;
        if (open != null) Close();
        var root = UiBuild.Fill("BestRunsOverlay", canvas).gameObject;
        open = root;
        UiBuild.Cover("Cover", root.transform, look.Dim, Close);
        var panel = UiBuild.Picture("Panel", root.transform, look.Panel, size: new(960f, 1500f)).rectTransform;
        UiBuild.Label("Title", panel, "BEST RUNS", 90, look.Title, at: new(0f, 640f), size: new(900f, 120f), catchesPointer: false);
        UiBuild.Label("Player", panel, "on this computer: " + Environment.UserName, 40, look.Body, at: new(0f, 550f), size: new(900f, 60f), catchesPointer: false);
        string[] header = ["#", "SCORE", "DATE", "SEED"];
        Row(panel, 460f, header, look.Title);

        Rows.Clear();
        int shown = Math.Min(ShownRuns, runs.Count);
        for (int i = 0; i < shown; i++)
        {
            var run = runs[i];
            string[] cells =
            [
                (i + 1).ToString(CultureInfo.InvariantCulture),
                run.Score.ToString(CultureInfo.InvariantCulture),
                run.Date.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
                run.Seed.ToString(CultureInfo.InvariantCulture),
            ];
            Rows.Add(cells);
            float y = 460f - (i + 1) * RowHeight;
            Row(panel, y, cells, run.Id == latestId ? look.Title : look.Body);
            // Over the row's cells, so the press reaches it and not a text.
            if (rowAction?.Invoke(run) is { } action)
                UiBuild.Button("RunRow", panel, action, at: new(0f, y), size: new(900f, RowHeight), faceColor: new Color(1f, 1f, 1f, 0f));
        }
        if (rowAction != null && shown > 0)
            UiBuild.Label("Hint", panel, "Press a run to see its chart", 38, look.Body, at: new(0f, -540f), size: new(860f, 60f), catchesPointer: false);
        if (shown == 0) UiBuild.Label("Empty", panel, "No runs yet.\nRide, and your best runs show here.", 50, look.Body, at: new(0f, 100f), size: new(860f, 200f), catchesPointer: false);
        UiBuild.Button("CloseButton", panel, Close, at: new(0f, -640f), size: new(440f, 130f), face: look.Button, caption: "CLOSE", fontSize: SocialLook.ButtonFontSize, captionColor: look.Caption);
    }

    static void Row(Transform panel, float y, string[] cells, Color color)
    {
        for (int c = 0; c < cells.Length; c++)
            UiBuild.Label("Cell", panel, cells[c], CellFontSize, color, at: new(Columns[c], y), size: new(ColumnWidths[c], RowHeight), catchesPointer: false);
    }

    public void Close()
    {
        if (open == null) return;
        GameObject.HideAndDestroy(open);
        open = null;
    }
}
