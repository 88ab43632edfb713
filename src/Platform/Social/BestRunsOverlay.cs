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
        canvas ??= SocialUi.Canvas("BestRuns", WindowPopups.SortingOrder);
        if (open != null) Close();
        var root = StandInUi.Area("BestRunsOverlay", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject;
        open = root;
        SocialUi.Cover("Cover", root.transform, look.Dim, Close);
        var panel = SocialUi.Panel("Panel", root.transform, Vector2.Zero, new Vector2(960f, 1500f), look);
        StandInUi.Write(panel, "Title", new Vector2(0f, 640f), new Vector2(900f, 120f), "BEST RUNS", 90, look.Title);
        StandInUi.Write(panel, "Player", new Vector2(0f, 550f), new Vector2(900f, 60f), "on this computer: " + Environment.UserName, 40, look.Body);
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
                StandInUi.Press(panel, "RunRow", new Vector2(0f, y), new Vector2(900f, RowHeight), null, new Color(1f, 1f, 1f, 0f), "", 0, look.Body, action);
        }
        if (rowAction != null && shown > 0)
            StandInUi.Write(panel, "Hint", new Vector2(0f, -540f), new Vector2(860f, 60f), "Press a run to see its chart", 38, look.Body);
        if (shown == 0) StandInUi.Write(panel, "Empty", new Vector2(0f, 100f), new Vector2(860f, 200f), "No runs yet.\nRide, and your best runs show here.", 50, look.Body);
        StandInUi.Press(panel, "CloseButton", new Vector2(0f, -640f), new Vector2(440f, 130f), look.Button, Color.white, "CLOSE", SocialUi.ButtonFontSize, look.Caption, Close);
    }

    static void Row(Transform panel, float y, string[] cells, Color color)
    {
        for (int c = 0; c < cells.Length; c++)
            StandInUi.Write(panel, "Cell", new Vector2(Columns[c], y), new Vector2(ColumnWidths[c], RowHeight), cells[c], CellFontSize, color);
    }

    public void Close()
    {
        if (open == null) return;
        SocialUi.Close(open);
        open = null;
    }
}
