/*
 * Opens a game host on preference stores that are damaged, foreign, too new or out of reach, and
 * checks that the game still starts with one log line and default values. Damage prepares the
 * folder for a named case, and the test then follows one of two outcomes: the file is renamed
 * aside and replaced, or it is left as it is and values stay in memory. Hosts and direct SQLite
 * connections take turns on the same file, so each is closed before the next one opens it.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace TavikRide.Engine.Tests;

// The read-only folder is made with Unix mode bits.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed partial class DamagedStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose()
    {
        // The read-only case takes away the folder's write bit, without which its entries cannot
        // be deleted, so the mode is restored before the folder is removed.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        folder.Dispose();
    }

    /// <summary>
    /// Eight digits of date, T, six of time and Z, with nothing after: the name of a first file set
    /// aside in its second.
    /// </summary>
    [GeneratedRegex(@"^prefs\.db\.corrupt-\d{8}T\d{6}Z$")]
    private static partial Regex SetAsideName();

    /// <summary>What the store does with a file it cannot use.</summary>
    public enum Outcome
    {
        /// <summary>Renamed aside as it was; a fresh store takes its place and keeps values.</summary>
        SetAside,
        /// <summary>Left where and as it is; the session's values live in memory only.</summary>
        LeftAlone,
    }

    [Theory]
    [InlineData("garbage bytes", Outcome.SetAside, "file is not a database")]
    [InlineData("plain text", Outcome.SetAside, "file is not a database")]
    [InlineData("truncated mid-page", Outcome.SetAside, "malformed")]
    [InlineData("scrambled pages", Outcome.SetAside, "damaged")]
    [InlineData("empty file", Outcome.SetAside, "the file is empty")]
    [InlineData("folder in its place", Outcome.SetAside, "a folder stands in its place")]
    [InlineData("foreign database", Outcome.SetAside, "not a preference table")]
    [InlineData("prefs with a null key", Outcome.SetAside, "its prefs table is not a preference table")]
    [InlineData("a declared table of another shape", Outcome.SetAside, "its laps table is not a table of laps")]
    [InlineData("prefs as a view", Outcome.SetAside, "prefs is a view")]
    [InlineData("a trigger on prefs", Outcome.SetAside, "refuse is a trigger")]
    [InlineData("a pipe in its place", Outcome.SetAside, "it is a pipe or a device")]
    [InlineData("newer layout", Outcome.LeftAlone, "written by a newer version of the game, layout 2")]
    [InlineData("read-only folder", Outcome.LeftAlone, "cannot be opened")]
    public void AStoreItCannotUseGivesOneLogLineAndAGameOnDefaults(string damage, Outcome outcome, string reason)
    {
        // Usually the test's own folder, but the read-only case may return another path, so the
        // host must open what comes back.
        string dataFolder = Damage(damage);

        var options = new HostOptions { DataDirectory = dataFolder };
        // Declared so that the store also checks the laps table; without it the case of a laps
        // table of another shape would have nothing to clash with.
        options.StoreTables.Add(StoreTableTests.Laps);
        using (var host = GameHost.CreateHeadless(options))
        {
            string line = Assert.Single(host.Log);
            Assert.Contains(reason, line);
            Assert.DoesNotContain('\n', line);
            // Several of the damaged stores hold HIGHSCORE = 70, so this shows that nothing is
            // read out of a store that was turned down.
            Assert.False(host.Prefs.HasKey("HIGHSCORE"));
            Assert.Equal("Black", host.Prefs.GetString("shirt", "Black"));
            // The session goes on playing whatever became of the file.
            Prefs.SetInt("HIGHSCORE", 3);
            // Written through the static Prefs and read through the host, so both must reach the
            // same store.
            Assert.Equal(3, host.Prefs.GetInt("HIGHSCORE"));

            if (outcome == Outcome.SetAside)
            {
                // Looks for entries, not only files, since a folder may have been set aside. The
                // closing Z keeps out the -wal and -shm siblings.
                string aside = Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*Z"));
                Assert.Matches(SetAsideName(), Path.GetFileName(aside));
                Assert.Contains(aside, line);
                Assert.Contains("starting from defaults", line);
            }
            else
            {
                Assert.Contains("will not be kept", line);
                // The pattern is open at the end here, so that siblings set aside would be caught
                // too.
                Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "prefs.db.corrupt-*"));
            }
        }

        // The first host is closed by now, so the values checked below come from disk and not from
        // its memory.
        if (outcome == Outcome.SetAside)
        {
            // The fresh store is a working one.
            using var again = folder.OpenHost();
            Assert.Equal(3, again.Prefs.GetInt("HIGHSCORE"));
            Assert.Empty(again.Log);
        }
        else if (damage == "newer layout")
        {
            // The newer build finds its values as it left them.
            using var newer = new SqliteConnection($"Data Source={folder.StoreFile};Pooling=False");
            newer.Open();
            using var read = newer.CreateCommand();
            read.CommandText = "SELECT value FROM prefs WHERE key = 'HIGHSCORE'";
            // Still 70, although the session set 3: that value lived in memory only. SQLite
            // integers arrive as long, hence 70L.
            Assert.Equal(70L, read.ExecuteScalar());
        }
    }

    /// <summary>Damages the store in the test's folder; returns the data folder to open.</summary>
    string Damage(string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                var bytes = new byte[8192];
                // A fixed seed gives the same bytes on every run, so a failure can be repeated.
                new System.Random(7).NextBytes(bytes);
                File.WriteAllBytes(folder.StoreFile, bytes);
                break;
            case "plain text":
                File.WriteAllText(folder.StoreFile, "HIGHSCORE=12\nshirt=Red\n");
                break;
            case "truncated mid-page":
                byte[] whole = RealDatabase();
                // Half the length, rounded down to a multiple of 1024, plus 512. For 40960 bytes
                // that is 20480 + 512 = 20992, which is five pages of 4096 and a piece of the
                // sixth.
                File.WriteAllBytes(folder.StoreFile, whole[..(whole.Length / 2 / 1024 * 1024 + 512)]);
                break;
            case "scrambled pages":
                // RealDatabase promises at least four pages of 4096 bytes, so at least three are
                // left to scramble.
                byte[] db = RealDatabase();
                // Keep the header page, so the file still claims to be a database.
                new System.Random(9).NextBytes(db.AsSpan(4096));
                File.WriteAllBytes(folder.StoreFile, db);
                break;
            case "empty file":
                // SQLite takes a file of no bytes for a new database and reports no error, so the
                // store has to notice this case by itself.
                File.WriteAllBytes(folder.StoreFile, []);
                break;
            case "folder in its place":
                // Creating the inner folder creates the outer one too and leaves it not empty.
                Directory.CreateDirectory(Path.Combine(folder.StoreFile, "inside"));
                break;
            case "foreign database":
                // The table has the right name but other columns, so the name alone proves
                // nothing.
                Sql("CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('HIGHSCORE', 70)");
                break;
            case "prefs with a null key":
                // The columns have the right names; what is wrong is that the key may be null, and
                // in this row it is.
                Sql("CREATE TABLE prefs (key TEXT, value); INSERT INTO prefs VALUES (NULL, 70)");
                break;
            case "a declared table of another shape":
                // The rider column of the declared shape is missing.
                Sql("CREATE TABLE laps (id INTEGER PRIMARY KEY, millis INTEGER NOT NULL); INSERT INTO laps VALUES (1, 70)");
                break;
            case "prefs as a view":
                // A view with the right columns can be read like the table, but SQLite refuses
                // inserts into it.
                Sql("CREATE VIEW prefs AS SELECT 'HIGHSCORE' AS key, 70 AS value");
                break;
            case "a trigger on prefs":
                // The table itself has the right shape. Only the trigger spoils it, by aborting
                // each insert, which reading would not reveal.
                Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID; " +
                    "CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END");
                break;
            case "a pipe in its place":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.StoreFile)) mkfifo.WaitForExit();
                break;
            case "newer layout":
                // The layout number is kept in user_version; the extra column stands for what a
                // newer build might add.
                Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL, changed INTEGER) WITHOUT ROWID; " +
                    "INSERT INTO prefs VALUES ('HIGHSCORE', 70, 1); PRAGMA user_version = 2");
                break;
            case "read-only folder":
                // Root writes through any folder's mode bits; a folder under /proc refuses even root.
                if (Environment.IsPrivilegedProcess) return "/proc/self/tavikride";
                // The database has to be made before the next line takes away the right to create
                // files in the folder.
                Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");
                File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            default:
                // A misspelt case fails here instead of running the test on an undamaged store.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        return folder.Path;
    }

    void Sql(string sql)
    {
        // Creates the file if there is none. Without pooling, dispose really closes it, so no
        // connection lingers when the host opens the store.
        using var connection = new SqliteConnection($"Data Source={folder.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void TheLogSiblingsMoveWithTheDamagedFile()
    {
        // At least a page long: SQLite itself deletes the log of a file shorter than one page.
        Damage("garbage bytes");
        byte[] damaged = File.ReadAllBytes(folder.StoreFile);
        File.WriteAllText(folder.StoreFile + "-wal", "wal");
        File.WriteAllText(folder.StoreFile + "-shm", "shm");

        using var host = folder.OpenHost();

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*Z"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal("wal", File.ReadAllText(aside + "-wal"));
        // The shared-memory index is SQLite's to rewrite; only its place matters.
        Assert.True(File.Exists(aside + "-shm"));
        Assert.Single(host.Log);
    }

    [Fact]
    public void ASecondDamageInTheSameSecondDoesNotOverwriteTheFirst()
    {
        // Both rounds usually fall within one second, so a name made from the time alone would
        // clash. The host is disposed at the end of each round, before the file is overwritten
        // again.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(folder.StoreFile, "not a database " + i);
            using var host = folder.OpenHost();
            Assert.Single(host.Log);
        }

        // The pattern leaves the end of the name open for whatever sets the second file apart.
        // Sorting is needed because the file system promises no order.
        var kept = Directory.GetFiles(folder.Path, "prefs.db.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "not a database 0", "not a database 1" }, kept);
    }

    // A number too large for the game's integers is kept as its text, for the game to report.
    [Fact]
    public void AStoredValueOutsideTheIntegersComesBackAsText()
    {
        // 99999999999 is beyond the int maximum of 2147483647 and 2.5 is no whole number; 4 is the
        // ordinary value that must still work beside them.
        Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID; " +
            "INSERT INTO prefs VALUES ('HIGHSCORE', 99999999999), ('LIFETIMECASH', 2.5), ('NUMBEROFGAMES', 4)");

        using var host = folder.OpenHost();

        Assert.Empty(host.Log);
        Assert.Equal("99999999999", host.Prefs.GetString("HIGHSCORE"));
        Assert.Equal("2.5", host.Prefs.GetString("LIFETIMECASH"));
        // Asked for as an integer, the oversized value gives the caller's default and is not cut
        // down to fit.
        Assert.Equal(-1, host.Prefs.GetInt("HIGHSCORE", -1));
        Assert.Equal(4, host.Prefs.GetInt("NUMBEROFGAMES"));
    }

    // A store with enough values to span several pages, closed so that the log is folded in.
    byte[] RealDatabase()
    {
        // The static Prefs writes to the host opened here, and leaving the block closes it before
        // the bytes are read. The values alone take 300 × 60 = 18000 bytes, more than the 16384
        // demanded below.
        using (folder.OpenHost())
            for (int i = 0; i < 300; i++) Prefs.SetString("KEY" + i, new string((char)('a' + i % 26), 60));
        byte[] bytes = File.ReadAllBytes(folder.StoreFile);
        // Clears the folder, so that the damaged copy written next stands there alone.
        foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
        Assert.True(bytes.Length >= 4 * 4096, $"the sample database has only {bytes.Length} bytes");
        return bytes;
    }
}
