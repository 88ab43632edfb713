using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The games service on the desktop: a local player, and every reported run kept in its table of
/// runs in the store's file (score, date, the seed of its dunes), shown as the best runs; daily runs in a table of their own. A run reported again while
/// it goes on (a second chance) keeps one row with its best score; a report the store cannot write
/// fails. Only the runs the list shows are read, each time they are asked for.
/// </summary>
public sealed class LocalGamesService(Func<int> currentRun, Func<int> rideSeed, BestRunsOverlay overlay) : IGamesService
{
    bool active;
    int lastRun = -1;
    long lastRunId;
    RunTable? table;
    DailyRunTable? dailyTable;
    bool toldLeftOut;

    /// <summary>A run was written to the table (again, when a second chance raised its row).</summary>
    public event Action<RunRecord>? kept;

    /// <summary>The runs the best runs list shows, best first (score, then the earlier run).</summary>
    public IReadOnlyList<RunRecord> BestRuns => ReadBest();

    RunTable Table => table ??= new RunTable(GameHost.Current.Prefs);
    DailyRunTable DailyTable => dailyTable ??= new DailyRunTable(GameHost.Current.Prefs);

    public void Activate() => active = true;

    public void Authenticate(Action<bool> done)
    {
        Debug.LogVerbose($"Games service: signed in the local player ({Environment.UserName})");
        done(active);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (!active) throw new InvalidOperationException("The games service was not activated");
        if (score is < 0 or > int.MaxValue) throw new ArgumentOutOfRangeException(nameof(score), score, "not a run's score");
        var now = DateTime.UtcNow;
        var record = new RunRecord(RunId(now), (int)score, now, rideSeed());
        bool saved = Table.Save(record);
        Debug.LogVerbose($"Games service: score {score} to \"{leaderboardId}\" {(saved ? "kept" : "not kept")}");
        if (saved) kept?.Invoke(record);
        done(saved);
    }

    /// <summary>
    /// Keeps a daily run of a day (20270103) apart from the other runs, forgets the days before the
    /// last <see cref="DailyRunTable.KeptDays"/>, and tells where the run stands among its day's; null when the store did not keep it.
    /// </summary>
    public DailyStanding? ReportDaily(int day, int firstKeptDay, int score)
    {
        if (!active) throw new InvalidOperationException("The games service was not activated");
        ArgumentOutOfRangeException.ThrowIfNegative(score);
        var now = DateTime.UtcNow;
        long id = RunId(now);
        if (!DailyTable.Save(id, day, score, now)) return null;
        DailyTable.PruneBefore(firstKeptDay);
        return DailyTable.StandingOf(id, day);
    }

    /// <summary>The daily runs' days from <paramref name="firstDay"/> on, the latest first.</summary>
    public IReadOnlyList<DailyDay> DailyDays(int firstDay) => DailyTable.Days(firstDay);

    /// <summary>The id of the run in play: a run a second chance goes on with keeps its id.</summary>
    long RunId(DateTime now)
    {
        int run = currentRun();
        if (run != lastRun)
        {
            lastRun = run;
            // Ids only grow, so a new run never takes the row of an earlier one, also after a relaunch.
            lastRunId = Math.Max(now.Ticks, Table.LastId() + 1);
        }
        return lastRunId;
    }

    public void ShowLeaderboardUI(string leaderboardId) => overlay.Show(BestRuns, lastRunId);

    List<RunRecord> ReadBest()
    {
        var runs = Table.Best(BestRunsOverlay.ShownRuns, out int unusable);
        if (unusable > 0 && !toldLeftOut)
        {
            toldLeftOut = true;
            Debug.LogWarning($"Best runs: {unusable} saved runs hold values the game cannot use and are left out");
        }
        return runs;
    }
}
