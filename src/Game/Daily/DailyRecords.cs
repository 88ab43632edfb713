using System.Globalization;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The daily runs' records: every daily run in the store's table of daily runs, and each day's
/// best run (its ghost and chart) as <c>daily/2027-01-03.txt</c> beside the store, both for the
/// last 30 days. Older days' files go by the exact names the game gives them. One per host.
/// </summary>
public sealed class DailyRecords
{
    public const string Folder = "daily";
    const string Extension = ".txt";

    readonly RunFolder folder = new(Folder);
    DateOnly? cachedDay;
    RunPath? cachedBest;
    DailyStanding? lastStanding;

    static DailyRecords Of => GameHost.Current.Services.Get(() => new DailyRecords());

    /// <summary>Where the last daily run reported stands among its day's; null before one, or when it was not kept.</summary>
    public static DailyStanding? LastStanding => Of.lastStanding;

    /// <summary>The first day still kept when it is <paramref name="today"/>.</summary>
    public static DateOnly FirstKeptDay(DateOnly today) => today.AddDays(1 - DailyRunTable.KeptDays);

    public static string FileName(DateOnly day) => DailySeed.DayName(day) + Extension;

    /// <summary>Keeps a finished daily run of <paramref name="day"/>; false when the store did not keep it.</summary>
    public static bool Report(DateOnly day, int score)
    {
        var of = Of;
        var first = FirstKeptDay(DailyDunes.Today < day ? day : DailyDunes.Today);
        of.lastStanding = SocialServices.Current.Games.ReportDaily(DailySeed.DayNumber(day), DailySeed.DayNumber(first), score);
        if (of.lastStanding is not { } standing) return false;
        // The day's best (ties go to the earlier run) is its ghost and its chart.
        if (standing.Rank == 1) of.KeepBest(day, score);
        of.Prune(first);
        return true;
    }

    void KeepBest(DateOnly day, int score)
    {
        var run = RunTrace.instance?.run;
        if (run == null || run.points.Count == 0 || !folder.Usable()) return;
        run.score = score;
        RunPathFile.Save(folder.FileIn(FileName(day)), run);
        // The ridden path is emptied for the next run: the next ghost reads the file.
        if (cachedDay == day) (cachedDay, cachedBest) = (null, null);
    }

    /// <summary>The best run kept for a day, for its ghost and chart; null when there is none or it cannot be read (logged once).</summary>
    public static RunPath? BestOf(DateOnly day)
    {
        var of = Of;
        if (of.cachedDay != day)
        {
            of.cachedBest = of.folder.Usable() ? RunPathFile.Load(of.folder.FileIn(FileName(day))) : null;
            of.cachedDay = day;
        }
        return of.cachedBest;
    }

    /// <summary>The daily tab's days, the latest first, and today's.</summary>
    public static (IReadOnlyList<DailyDay> Days, int Today) Days()
    {
        var today = DailyDunes.Today;
        return (SocialServices.Current.Games.DailyDays(DailySeed.DayNumber(FirstKeptDay(today))), DailySeed.DayNumber(today));
    }

    /// <summary>A day's row in the daily tab opens the chart of the day's best run, when one is kept.</summary>
    public static Action? ChartOf(DailyDay row)
    {
        var day = DailySeed.FromNumber(row.Day);
        var folder = Of.folder;
        if (!folder.Usable() || !DataFiles.Present(folder.FileIn(FileName(day)))) return null;
        return () => RunChartGUI.OpenFromBestRuns(BestOf(day), "DAY " + DailySeed.DayName(day), BestRunsTab.Daily);
    }

    void Prune(DateOnly first) => folder.Prune(name =>
        DateOnly.TryParseExact(name.EndsWith(Extension, StringComparison.Ordinal) ? name[..^Extension.Length] : "", "yyyy-MM-dd",
            CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
        && name == FileName(day) && day < first);
}
