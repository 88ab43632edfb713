using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The games service's table of finished runs in the preference store's file (id, score, date in
/// UTC milliseconds, seed). Saving a run and reading the best ones go through an index, so both
/// cost the same with ten runs stored or a hundred thousand.
/// </summary>
public sealed class RunTable
{
    /// <summary>The table as this game makes it; the host's options declare it so the store checks it at open.</summary>
    public static readonly StoreTableShape Shape = new("runs", "a table of runs", "a run",
        [new("id", "INTEGER", Key: true), new("score", "INTEGER"), new("date", "INTEGER"), new("seed", "INTEGER")],
        // Best first, ties to the earlier run: the order the list shows.
        [new("runs_best", "score DESC, date, id")]);

    // Whole numbers in range: a score and a seed of 32 bits, a date from 1970 to the year 9999.
    const long LastDate = 253402300799999;

    readonly StoreStatement save;
    readonly StoreStatement best;
    readonly StoreStatement lastId;
    readonly List<RunRecord> found = new();
    int wanted;
    int leftOut;

    public RunTable(PreferenceStore store)
    {
        // A run reported again (continued after a crash) keeps its row and its best score.
        save = store.Prepare(Shape, "INSERT INTO runs (id, score, date, seed) VALUES (?1, ?2, ?3, ?4) " +
            "ON CONFLICT (id) DO UPDATE SET score = max(score, excluded.score), date = excluded.date, seed = excluded.seed");
        best = store.Prepare(Shape, "SELECT id, score, date, seed FROM runs ORDER BY score DESC, date, id");
        lastId = store.Prepare(Shape, "SELECT max(id) FROM runs");
    }

    /// <summary>Writes a run (or raises the saved run of the same id) before it returns; false when the store did not keep it.</summary>
    public bool Save(RunRecord run) =>
        save.Bind(1, run.Id).Bind(2, run.Score).Bind(3, (long)(run.Date - DateTime.UnixEpoch).TotalMilliseconds).Bind(4, run.Seed).Write();

    /// <summary>
    /// The <paramref name="count"/> best runs, best first, read in the index's order: only those,
    /// and the rows before them that hold values the game cannot use, which are left out and counted
    /// in <paramref name="unusable"/>.
    /// </summary>
    public List<RunRecord> Best(int count, out int unusable)
    {
        found.Clear();
        wanted = count;
        leftOut = 0;
        if (count > 0) best.Read(Collect);
        unusable = leftOut;
        return new List<RunRecord>(found);
    }

    bool Collect(StoreRow row)
    {
        if (row.TryInteger(0, out long id) && row.TryInteger(1, out long score) && score is >= int.MinValue and <= int.MaxValue
            && row.TryInteger(2, out long date) && date is >= 0 and <= LastDate
            && row.TryInteger(3, out long seed) && seed is >= int.MinValue and <= int.MaxValue)
            found.Add(new RunRecord(id, (int)score, DateTime.UnixEpoch.AddMilliseconds(date), (int)seed));
        else leftOut++;
        return found.Count < wanted;
    }

    /// <summary>The highest id saved, 0 when none.</summary>
    public long LastId()
    {
        long last = 0;
        lastId.Read(row =>
        {
            if (row.TryInteger(0, out long id)) last = id;
            return false;
        });
        return last;
    }
}
