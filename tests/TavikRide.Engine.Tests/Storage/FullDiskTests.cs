/*
 * Checks what the preference store does while SQLite refuses its writes: values stay readable in
 * memory, one log line reports the trouble, and the values reach the file later. A test opens a
 * host, caps the database with FillDisk, writes values too large for the pages it has, then either
 * lifts the cap with FreeDisk or closes the host still capped. The cap lasts only as long as its
 * connection, so a host reopened on the folder starts without it.
 */
using Microsoft.Data.Sqlite;

namespace TavikRide.Engine.Tests;

/// <summary>
/// A full disk faked by capping the database's page count on the store's own connection,
/// which makes SQLite answer every write that needs a new page with "database or disk is full".
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>
    /// Long enough to need new pages; a short value might still fit into the free space of an
    /// existing one.
    /// </summary>
    static readonly string Big = new('x', 20_000);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Needs a store whose database is open, since Database is used without a null check.
    /// </summary>
    static void Run(PreferenceStore store, string sql)
    {
        using var command = store.Database!.Connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static void FillDisk(PreferenceStore store)
    {
        using var command = store.Database!.Connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        long pages = (long)command.ExecuteScalar()!;
        // Capping at the present count still allows changes inside existing pages but refuses any
        // growth.
        Run(store, $"PRAGMA max_page_count = {pages}");
    }

    static void FreeDisk(PreferenceStore store) => Run(store, "PRAGMA max_page_count = 1000000");

    [Fact]
    public void WritesRefusedByAFullDiskStayInMemoryAndReachTheFileWithTheNextWrite()
    {
        using (var host = folder.OpenHost())
        {
            var prefs = host.Prefs;
            prefs.SetInt("FIRSTGAME", 1);
            FillDisk(prefs);

            prefs.SetString("UNLOCKEDOUTFITS", Big);
            prefs.SetInt("HIGHSCORE", 2);
            // The third change under the cap is a deletion. It too must wait and be replayed, or
            // FIRSTGAME would return on reopening.
            prefs.DeleteKey("FIRSTGAME");

            string line = Assert.Single(host.Log);
            Assert.Contains("database or disk is full", line);
            Assert.Equal(Big, prefs.GetString("UNLOCKEDOUTFITS"));
            Assert.Equal(2, prefs.GetInt("HIGHSCORE"));
            Assert.False(prefs.HasKey("FIRSTGAME"));

            FreeDisk(prefs);
            // This small write takes the waiting changes with it, and the log gains one line to
            // say that saving has resumed.
            prefs.SetInt("NUMBEROFGAMES", 1);
            Assert.Equal(2, host.Log.Count);
            Assert.Contains("resumed", host.Log[1]);
        }

        using var again = folder.OpenHost();
        Assert.Equal(Big, again.Prefs.GetString("UNLOCKEDOUTFITS"));
        Assert.Equal(2, again.Prefs.GetInt("HIGHSCORE"));
        Assert.Equal(1, again.Prefs.GetInt("NUMBEROFGAMES"));
        Assert.False(again.Prefs.HasKey("FIRSTGAME"));
    }

    [Fact]
    public void WaitingValuesReachTheFileWithoutAnotherWriteOnceSpaceReturns()
    {
        using var host = folder.OpenHost();
        var prefs = host.Prefs;
        FillDisk(prefs);
        prefs.SetString("BOUGHTITEMS", Big);
        Assert.Single(host.Log);

        FreeDisk(prefs);

        // Read through a second connection, as a killed and restarted game would.
        using var reader = new SqliteConnection($"Data Source={folder.StoreFile};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT value FROM prefs WHERE key = 'BOUGHTITEMS'";
        var deadline = DateTime.UtcNow.AddSeconds(10);
        object? stored = null;
        // ExecuteScalar gives null while no row matches. No further store call is made here, so
        // only the store's own retry can end the wait before the ten-second deadline.
        while (stored == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            stored = query.ExecuteScalar();
        }
        Assert.Equal(Big, stored);
    }

    [Fact]
    public void ValuesStillWaitingAtCloseAreNamedInTheLog()
    {
        var host = folder.OpenHost();
        FillDisk(host.Prefs);
        host.Prefs.SetString("SHOPITEMTOUSE", Big);
        host.Prefs.SetString("BOUGHTITEMS", Big);

        // The same log object is read after Dispose, because its second line is written during the
        // close.
        var log = host.Log;
        host.Dispose();

        Assert.Equal(2, log.Count);
        Assert.Contains("2 unsaved values", log[1]);
    }
}
