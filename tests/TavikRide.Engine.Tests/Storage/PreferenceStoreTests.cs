/*
 * Exercises the preference store through a headless host on a temporary folder: persistence, the
 * moment a write becomes visible in the file, log growth, kinds of value, deletion and refused
 * arguments. Many tests write through one host, dispose it and open another on the same folder, so
 * that the second read comes from the file and not from memory. The static Prefs calls act on the
 * store of the open host, so a host must be opened before they are made.
 */
namespace TavikRide.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts with an empty folder.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesWrittenByOneHostAreReadByTheNextOnTheSameFolder()
    {
        using (var first = folder.OpenHost())
        {
            Prefs.SetInt("HIGHSCORE", 1234);
            Prefs.SetInt("LIFETIMECASH", -5);
            Prefs.SetString("shirt", "Red");
            // Covers accented letters and a character outside the basic plane, which takes two
            // UTF-16 units.
            Prefs.SetString("UNLOCKEDOUTFITS", "Shirt_1 Pants_2 \u00e9t\u00e9 \U0001F600");
            Prefs.SetInt("FIRSTGAME", 1);
            // Deleting a key that was just written must remove its row as well, or the next host
            // would load it again.
            Prefs.DeleteKey("FIRSTGAME");
            Assert.Empty(first.Log);
        }

        using var second = folder.OpenHost();
        Assert.Equal(1234, second.Prefs.GetInt("HIGHSCORE"));
        Assert.Equal(-5, second.Prefs.GetInt("LIFETIMECASH"));
        Assert.Equal("Red", second.Prefs.GetString("shirt", "Black"));
        Assert.Equal("Shirt_1 Pants_2 \u00e9t\u00e9 \U0001F600", second.Prefs.GetString("UNLOCKEDOUTFITS"));
        Assert.False(second.Prefs.HasKey("FIRSTGAME"));
        Assert.Empty(second.Log);
    }

    // What another process sees right after the call is what a killed game would find on restart.
    [Fact]
    public void AWriteIsInTheFileTheMomentItReturns()
    {
        using var host = folder.OpenHost();
        // A separate read-only connection sees only what has been committed, not the store's
        // memory. Without pooling, disposing it really closes the file.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.StoreFile};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var query = other.CreateCommand();
        query.CommandText = "SELECT value FROM prefs WHERE key = 'LIFETIMECASH'";

        for (int cash = 1; cash <= 3; cash++)
        {
            Prefs.SetInt("LIFETIMECASH", cash);
            // SQLite hands integers back as long, so the expected value is cast; a boxed int would
            // not equal it. Each call runs the query afresh and so sees the latest commit.
            Assert.Equal((long)cash, query.ExecuteScalar());
        }
    }

    [Fact]
    public void TheBackgroundCheckpointFoldsWritesIntoTheDatabaseFile()
    {
        using var host = folder.OpenHost();
        // A random marker ties a match in the file's bytes to this very write.
        string marker = "outfit-" + Guid.NewGuid().ToString("N");
        Prefs.SetString("UNLOCKEDOUTFITS", marker);

        // Until a checkpoint the value lives only in the log beside the file.
        byte[] wanted = System.Text.Encoding.UTF8.GetBytes(marker);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        bool folded = false;
        while (!folded && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            // Only the main database file is searched, not the log. The marker is short ASCII
            // text, so it can be found as one unbroken run of bytes.
            folded = File.ReadAllBytes(folder.StoreFile).AsSpan().IndexOf(wanted) >= 0;
        }
        Assert.True(folded, "no checkpoint reached the database file");
        Assert.Empty(host.Log);
    }

    // Back-to-back writes never leave the log wholly folded, the moment SQLite itself would restart it.
    // Each write logs a page, so a file made with larger pages by an older build folds sooner.
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void TheLogStaysWithinItsLimitUnderBackToBackWrites(int existingPageSize)
    {
        // With 4096-byte pages, 200,000 writes of at least one page each come to over 800 MB of
        // log. Staying under 1 MiB therefore requires the log to be restarted many times during
        // the run.
        const int Writes = 200_000;
        const long Limit = 1024 * 1024;
        string log = folder.StoreFile + "-wal";
        long largest = 0;
        // The file has to exist before the host opens it, because a WAL database keeps the page
        // size it was made with. Zero leaves the host to create the file with its own page size.
        if (existingPageSize > 0) MakeStore(existingPageSize);
        using (var host = folder.OpenHost())
        {
            if (existingPageSize > 0) Assert.Equal(existingPageSize, host.Prefs.Database!.PageSize);
            for (int cash = 1; cash <= Writes; cash++)
            {
                Prefs.SetInt("LIFETIMECASH", cash);
                // Measuring after every thousandth write keeps this to 200 file-system checks per
                // case.
                if (cash % 1000 == 0) largest = Math.Max(largest, new FileInfo(log).Length);
            }
            // The lower bound of 1 makes sure the log was really in use; an empty one would
            // otherwise pass.
            Assert.InRange(largest, 1, Limit);
            Assert.Empty(host.Log);
        }

        using var again = folder.OpenHost();
        Assert.Equal(Writes, again.Prefs.GetInt("LIFETIMECASH"));
    }

    /// <summary>
    /// Prepares a store file with the given page size, without going through a host.
    /// </summary>
    void MakeStore(int pageSize)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The order matters: page_size takes effect only before the database is first written, and
        // it cannot be changed once WAL is on.
        command.CommandText = $"PRAGMA page_size = {pageSize}; PRAGMA journal_mode = WAL; " +
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID";
        command.ExecuteNonQuery();
    }

    [Fact]
    public void AFreshFolderIsCreatedAndGivesDefaults()
    {
        // Neither level exists yet, so opening the host has to create both.
        string nested = Path.Combine(folder.Path, "a", "b");
        using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = nested });

        Assert.Equal(0, host.Prefs.GetInt("HIGHSCORE"));
        Assert.Equal(7, host.Prefs.GetInt("HIGHSCORE", 7));
        Assert.Equal("", host.Prefs.GetString("shirt"));
        Assert.Equal("Black", host.Prefs.GetString("shirt", "Black"));
        Assert.False(host.Prefs.HasKey("shirt"));
        Assert.True(File.Exists(Path.Combine(nested, PreferenceStore.FileName)));
        Assert.Empty(host.Log);
    }

    // A folder in the database file's place is set aside instead (the damaged-store table).
    [Fact]
    public void AFileWhereTheDataFolderShouldBeLogsOnceAndKeepsValuesInMemory()
    {
        string dataDirectory = Path.Combine(folder.Path, "data");
        // A plain file now holds the name the data folder needs, so no database can be opened
        // beneath it. Both writes below must still succeed, with one log line between them.
        File.WriteAllText(dataDirectory, "");

        using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = dataDirectory });
        host.Prefs.SetInt("HIGHSCORE", 8);
        host.Prefs.SetString("shirt", "Red");

        string line = Assert.Single(host.Log);
        Assert.Contains("cannot be opened", line);
        Assert.Equal(8, host.Prefs.GetInt("HIGHSCORE"));
        Assert.Equal("Red", host.Prefs.GetString("shirt"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndTheLatestWriteDecidesIt()
    {
        using (var host = folder.OpenHost())
        {
            var prefs = host.Prefs;
            prefs.SetString("POPUPSECONDS", "12");
            // Text is not parsed as a number even when it looks like one: GetInt falls back to its
            // default, which is 0 unless the caller gives another.
            Assert.Equal(0, prefs.GetInt("POPUPSECONDS"));
            Assert.Equal(3, prefs.GetInt("POPUPSECONDS", 3));
            Assert.Equal("12", prefs.GetString("POPUPSECONDS"));

            // The same digits written as an integer replace the text, and now it is GetString that
            // falls back to its default.
            prefs.SetInt("POPUPSECONDS", 12);
            Assert.Equal(12, prefs.GetInt("POPUPSECONDS"));
            Assert.Equal("none", prefs.GetString("POPUPSECONDS", "none"));

            prefs.SetString("FACEBOOKLIKEDDATE", "");
            Assert.True(prefs.HasKey("FACEBOOKLIKEDDATE"));
            Assert.Equal("", prefs.GetString("FACEBOOKLIKEDDATE", "unset"));
        }

        // The kind survives the file: an integer does not come back as text, nor the reverse.
        using var again = folder.OpenHost();
        Assert.Equal(12, again.Prefs.GetInt("POPUPSECONDS"));
        Assert.Equal("none", again.Prefs.GetString("POPUPSECONDS", "none"));
        Assert.Equal("", again.Prefs.GetString("FACEBOOKLIKEDDATE", "unset"));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    public void IntegerLimitsSurviveTheFile(int value)
    {
        using (folder.OpenHost()) Prefs.SetInt("SPECIALPOINTS", value);
        using var again = folder.OpenHost();
        Assert.True(again.Prefs.HasKey("SPECIALPOINTS"));
        // The fallback 99 differs from all three cases, so a lost value cannot pass for a stored
        // one. With the usual default of 0, the zero case would prove nothing.
        Assert.Equal(value, again.Prefs.GetInt("SPECIALPOINTS", 99));
    }

    [Fact]
    public void DeleteAllEmptiesMemoryAndFile()
    {
        using (var host = folder.OpenHost())
        {
            Prefs.SetInt("HIGHSCORE", 10);
            Prefs.SetString("shoes", "Blue");
            Prefs.DeleteAll();
            Assert.False(Prefs.HasKey("HIGHSCORE"));
            Assert.False(Prefs.HasKey("shoes"));
            // A write after the clearing must survive the reopen, which shows that the deletion
            // reached the file before it and did not take it along.
            Prefs.SetInt("NUMBEROFGAMES", 1);
        }

        using var again = folder.OpenHost();
        Assert.False(again.Prefs.HasKey("HIGHSCORE"));
        Assert.False(again.Prefs.HasKey("shoes"));
        Assert.Equal(1, again.Prefs.GetInt("NUMBEROFGAMES"));
    }

    [Fact]
    public void KeysAreDataNotSql()
    {
        // Pasted into a statement, the quote in this key would end the literal and the rest would
        // drop the table. Kept as data, it is an ordinary key, and HIGHSCORE stays readable beside
        // it.
        const string hostile = "x'); DROP TABLE prefs; --";
        using (folder.OpenHost())
        {
            Prefs.SetInt("HIGHSCORE", 5);
            Prefs.SetString(hostile, "v");
        }
        using var again = folder.OpenHost();
        Assert.Equal("v", again.Prefs.GetString(hostile));
        Assert.Equal(5, again.Prefs.GetInt("HIGHSCORE"));
    }

    [Fact]
    public void NullKeysAndStringsAreRefusedAndWritesAfterCloseFail()
    {
        var host = folder.OpenHost();
        // Held apart from the host, because the store is called again once the host is disposed.
        var prefs = host.Prefs;
        Assert.Throws<ArgumentNullException>(() => prefs.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => prefs.SetString("shirt", null!));
        host.Dispose();
        // A write after the close throws instead of being kept in memory, where it would be lost
        // without notice.
        Assert.Throws<ObjectDisposedException>(() => prefs.SetInt("HIGHSCORE", 1));
    }
}
