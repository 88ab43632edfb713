/*
 * Covers tables that a layer above the engine declares in HostOptions.StoreTables and reaches
 * through statements prepared on the preference store. Open starts a host with the Laps shape
 * declared, Add writes one row and Fastest reads ids back through a row handler. The tests cover
 * rows surviving a relaunch, the telling apart of value kinds, refused writes, a store that cannot
 * be opened, and misuse that must throw.
 */
namespace TavikRide.Engine.Tests;

/// <summary>A table of a layer above the engine, kept in the store's file beside the preferences.</summary>
public sealed class StoreTableTests : IDisposable
{
    /// <summary>A small table of the test's own: laps by number, their times, fastest first through the index.</summary>
    public static readonly StoreTableShape Laps = new("laps", "a table of laps", "a lap",
        [new("id", "INTEGER", Key: true), new("millis", "INTEGER"), new("rider", "TEXT")],
        [new("laps_fastest", "millis, id")]);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The table has to be declared before the host is created; folder.OpenHost() opens the same
    /// store without it.
    /// </summary>
    GameHost Open(string? directory = null)
    {
        var options = new HostOptions { DataDirectory = directory ?? folder.Path };
        options.StoreTables.Add(Laps);
        return GameHost.CreateHeadless(options);
    }

    /// <summary>
    /// Parameters count from 1, matching ?1 to ?3, while the columns of a row count from 0. The
    /// result is false when the row was not kept, and an id already present is replaced.
    /// </summary>
    static bool Add(PreferenceStore store, long id, long millis, string rider) =>
        store.Prepare(Laps, "INSERT OR REPLACE INTO laps (id, millis, rider) VALUES (?1, ?2, ?3)").Bind(1, id).Bind(2, millis).Bind(3, rider).Write();

    /// <summary>The ids of up to <paramref name="count"/> laps, fastest first.</summary>
    static List<long> Fastest(PreferenceStore store, int count)
    {
        var ids = new List<long>();
        store.Prepare(Laps, "SELECT id, millis FROM laps ORDER BY millis, id").Read(row =>
        {
            Assert.True(row.TryInteger(0, out long id));
            ids.Add(id);
            // The handler's answer says whether to go on. With a count of 2 the second row makes 2
            // < 2 false, and no third row is read.
            return ids.Count < count;
        });
        return ids;
    }

    [Fact]
    public void RowsWrittenAreInTheFileAfterARelaunchAndAReadStopsWhereItsHandlerSays()
    {
        using (var host = Open())
        {
            Assert.True(Add(host.Prefs, 1, 6100, "a"));
            Assert.True(Add(host.Prefs, 2, 5900, "b"));
            Assert.True(Add(host.Prefs, 3, 6100, "c"));
            host.Prefs.SetInt("HIGHSCORE", 4);
            // Lap 2 is fastest at 5900; laps 1 and 3 tie at 6100, so the lower id goes first.
            Assert.Equal(new long[] { 2, 1, 3 }, Fastest(host.Prefs, 10));
        }

        using var again = Open();
        Assert.Empty(again.Log);
        Assert.Equal(new long[] { 2, 1 }, Fastest(again.Prefs, 2));
        Assert.Equal(4, again.Prefs.GetInt("HIGHSCORE"));
        // A statement can be bound and run again.
        var millis = again.Prefs.Prepare(Laps, "SELECT millis FROM laps WHERE id = ?1");
        foreach (var (id, expected) in new[] { (3L, 6100L), (2L, 5900L) })
        {
            // Stays -1 if no row comes back, which no expected time equals.
            long found = -1;
            millis.Bind(1, id).Read(row => row.TryInteger(0, out found));
            Assert.Equal(expected, found);
        }
    }

    [Fact]
    public void AValueThatIsNoWholeNumberIsToldApartFromOne()
    {
        using var host = Open();
        Add(host.Prefs, 1, 10, "a");
        // One column each of integer, text, null and fraction; only the first counts as a whole
        // number.
        var read = host.Prefs.Prepare(Laps, "SELECT millis, rider, NULL, 2.5 FROM laps");
        var kinds = new List<bool>();
        read.Read(row =>
        {
            for (int c = 0; c < 4; c++) kinds.Add(row.TryInteger(c, out _));
            return true;
        });
        Assert.Equal(new[] { true, false, false, false }, kinds);
    }

    [Fact]
    public void AWriteTheDiskRefusesIsNotKeptAndSaysSoOnce()
    {
        using var host = Open();
        Assert.True(Add(host.Prefs, 1, 10, "before"));
        // The page limit set below holds only for the connection that sets it, so it must be the
        // store's own.
        var connection = host.Prefs.Database!.Connection;
        using (var count = connection.CreateCommand())
        {
            count.CommandText = "PRAGMA page_count";
            long pages = (long)count.ExecuteScalar()!;
            using var cap = connection.CreateCommand();
            // Capping the file at its present size imitates a full disk: rows still fit into free
            // space on existing pages, but no page can be added.
            cap.CommandText = $"PRAGMA max_page_count = {pages}";
            cap.ExecuteNonQuery();
        }
        // Enough rows to need a new page of the table.
        int refused = 0;
        // Starts at 2 because lap 1 is already stored, and stops at the first refusal, so one
        // failed write is behind the log line checked below.
        for (int i = 2; i <= 200 && refused == 0; i++)
            if (!Add(host.Prefs, i, i * 10, new string('x', 40))) refused = i;

        Assert.NotEqual(0, refused);
        // Laps 1 to refused - 1 were kept: a refusal at lap 80 would leave 79 rows.
        Assert.Equal(refused - 1, Fastest(host.Prefs, 1000).Count);
        Assert.Single(host.Log, l => l.StartsWith("Preference store could not save a lap to", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedReadsNoRowsAndKeepsNoWrite()
    {
        // A plain file given as the data folder, so no store can be created inside it.
        string blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "");
        using var host = Open(blocker);

        Assert.False(Add(host.Prefs, 1, 10, "a"));
        Assert.Empty(Fastest(host.Prefs, 10));
    }

    [Fact]
    public void TablesTheStoreWasNotOpenedWithAndStatementsOfTheWrongKindFailLoudly()
    {
        using var host = folder.OpenHost();
        Assert.Throws<ArgumentException>(() => host.Prefs.Prepare(Laps, "SELECT id FROM laps"));
        // Closed early so that the next host has the file to itself; the using disposes it a
        // second time at the end, which must do no harm.
        host.Dispose();

        using var declared = Open();
        var read = declared.Prefs.Prepare(Laps, "SELECT id FROM laps");
        Assert.Throws<InvalidOperationException>(() => read.Write());
        var write = declared.Prefs.Prepare(Laps, "DELETE FROM laps");
        Assert.Throws<InvalidOperationException>(() => write.Read(_ => true));
        declared.Dispose();
        // The statement was prepared while the store was open, and must refuse to run once its
        // host is gone.
        Assert.Throws<ObjectDisposedException>(() => read.Read(_ => true));
    }
}
