using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Bench;

/// <summary>
/// The games service's table of runs with few and with very many stored: saving the run of a game
/// over, reading the best runs the list shows, and the start's opening of the store that holds them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RunTableBench
{
    [Params(10, 100_000)]
    public int StoredRuns { get; set; }

    TempFolder folder = null!;
    GameHost host = null!;
    RunTable table = null!;
    long nextId;
    readonly System.Random scores = new(7);
    static readonly DateTime Start = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    [GlobalSetup]
    public void Setup()
    {
        folder = new TempFolder("tavikride-bench-");
        Open().Dispose();
        Fill(folder.StoreFile, StoredRuns);
        nextId = StoredRuns + 1;
        host = Open();
        table = new RunTable(host.Prefs);
    }

    GameHost Open()
    {
        var options = new HostOptions { DataDirectory = folder.Path };
        options.StoreTables.Add(RunTable.Shape);
        return GameHost.CreateHeadless(options);
    }

    // A player's years of runs, in one go.
    static void Fill(string file, int count)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO runs (id, score, date, seed) VALUES ($id, $score, $date, $seed)";
        var id = insert.Parameters.Add("$id", SqliteType.Integer);
        var score = insert.Parameters.Add("$score", SqliteType.Integer);
        var date = insert.Parameters.Add("$date", SqliteType.Integer);
        var seed = insert.Parameters.Add("$seed", SqliteType.Integer);
        var random = new System.Random(3);
        long ms = (long)(Start - DateTime.UnixEpoch).TotalMilliseconds;
        for (int i = 1; i <= count; i++)
        {
            id.Value = i;
            score.Value = random.Next(0, 400);
            date.Value = ms + i * 60_000L;
            seed.Value = random.Next();
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Benchmark]
    public bool SaveRun() => table.Save(new RunRecord(nextId++, scores.Next(0, 400), Start, 1));

    [Benchmark]
    public int BestRuns() => table.Best(BestRunsOverlay.ShownRuns, out _).Count;

    /// <summary>The store's part of a start: open and check the file, load the preferences; closing it is included.</summary>
    [Benchmark]
    public void OpenStore()
    {
        using var store = PreferenceStore.Open(folder.Path, new HostLog(false, null, false), [RunTable.Shape]);
    }
}
