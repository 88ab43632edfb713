using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>One day's daily runs: the day (20270103), its best score and how many runs it had.</summary>
public readonly record struct DailyDay(int Day, int Best, int Runs);

/// <summary>Where a daily run stands among its day's: its rank (1 the best), the day's runs and best score.</summary>
public readonly record struct DailyStanding(int Rank, int Runs, int Best);

/// <summary>
/// The daily runs in the preference store's file (id, day, score, date in UTC milliseconds), kept
/// for the last <see cref="KeptDays"/> days. A run's standing and the days' list read through an
/// index by day, so they cost what the day holds, not what the table does.
/// </summary>
public sealed class DailyRunTable
{
    public const int KeptDays = 30;

    public static readonly StoreTableShape Shape = new("daily_runs", "a table of daily runs", "a daily run",
        [new("id", "INTEGER", Key: true), new("day", "INTEGER"), new("score", "INTEGER"), new("date", "INTEGER")],
        // A day's runs best first, ties to the earlier run: the order ranks are counted in.
        [new("daily_runs_best", "day, score DESC, id")]);

    readonly StoreStatement save;
    readonly StoreStatement standing;
    readonly StoreStatement days;
    readonly StoreStatement prune;
    readonly List<DailyDay> found = new();

    public DailyRunTable(PreferenceStore store)
    {
        save = store.Prepare(Shape, "INSERT INTO daily_runs (id, day, score, date) VALUES (?1, ?2, ?3, ?4) " +
            "ON CONFLICT (id) DO UPDATE SET score = max(score, excluded.score), date = excluded.date");
        standing = store.Prepare(Shape, "SELECT " +
            "(SELECT count(*) FROM daily_runs r WHERE r.day = ?1 AND (r.score > m.score OR (r.score = m.score AND r.id < m.id))) + 1, " +
            "(SELECT count(*) FROM daily_runs WHERE day = ?1), (SELECT max(score) FROM daily_runs WHERE day = ?1) " +
            "FROM daily_runs m WHERE m.id = ?2");
        days = store.Prepare(Shape, "SELECT day, max(score), count(*) FROM daily_runs WHERE day >= ?1 GROUP BY day ORDER BY day DESC");
        prune = store.Prepare(Shape, "DELETE FROM daily_runs WHERE day < ?1");
    }

    /// <summary>Writes a daily run (or raises its score, for one a second chance went on with); false when the store did not keep it.</summary>
    public bool Save(long id, int day, int score, DateTime date) =>
        save.Bind(1, id).Bind(2, day).Bind(3, score).Bind(4, (long)(date - DateTime.UnixEpoch).TotalMilliseconds).Write();

    /// <summary>Where a saved run stands among its day's runs; null when it is not in the table.</summary>
    public DailyStanding? StandingOf(long id, int day)
    {
        DailyStanding? result = null;
        standing.Bind(1, day).Bind(2, id).Read(row =>
        {
            if (row.TryInteger(0, out long rank) && row.TryInteger(1, out long runs) && row.TryInteger(2, out long best)
                && best is >= int.MinValue and <= int.MaxValue)
                result = new DailyStanding((int)rank, (int)runs, (int)best);
            return false;
        });
        return result;
    }

    /// <summary>The days from <paramref name="firstDay"/> on that had daily runs, the latest first.</summary>
    public List<DailyDay> Days(int firstDay)
    {
        found.Clear();
        days.Bind(1, firstDay).Read(row =>
        {
            if (row.TryInteger(0, out long day) && day is >= 10000101 and <= 99991231
                && row.TryInteger(1, out long best) && best is >= int.MinValue and <= int.MaxValue && row.TryInteger(2, out long runs))
                found.Add(new DailyDay((int)day, (int)best, (int)runs));
            return found.Count < KeptDays;
        });
        return new List<DailyDay>(found);
    }

    /// <summary>Forgets the days before <paramref name="firstDay"/>.</summary>
    public void PruneBefore(int firstDay) => prune.Bind(1, firstDay).Write();
}
