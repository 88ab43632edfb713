/*
 * Runs the local games service against a real SQLite file in a temporary folder. Disposing one
 * TestHost and opening another on the same folder plays a relaunch, so what the second one lists
 * must have come from the file. Service() is given no host, so a test opens one before calling it.
 * Sql writes to the file past the game's own code, to plant rows and tables that code would not
 * write, and is called only while no host is open.
 */
using Microsoft.Data.Sqlite;
using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

/// <summary>The games service's runs: kept in the store's file, listed best first, read only as far as the list shows.</summary>
public sealed class GamesServiceTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    readonly TempFolder data = new("tavikride-games-");
    /// <summary>
    /// The number the service asks for at each report; raising it makes the next report belong to a
    /// new game.
    /// </summary>
    int game;

    public void Dispose() => data.Dispose();

    string StoreFile => data.StoreFile;

    /// <summary>
    /// The lambda reads the field anew each time, so a later game++ reaches a service already
    /// built.
    /// </summary>
    LocalGamesService Service()
    {
        var face = Sprite.Create(new Texture2D(4, 4));
        var service = new LocalGamesService(() => game, new BestRunsOverlay(new SocialLook(face, face, face, Color.white, Color.white, Color.white, Color.black)));
        service.Activate();
        return service;
    }

    /// <summary>
    /// Gives back what the callback had said by the time ReportScore returned; an answer that came
    /// later would count as false.
    /// </summary>
    static bool Report(LocalGamesService service, long score)
    {
        bool kept = false;
        service.ReportScore(score, "board", ok => kept = ok);
        return kept;
    }

    /// <summary>
    /// Without pooling the file is let go when the connection is disposed; a pooled one could keep
    /// it open while a host opens it or the folder is removed.
    /// </summary>
    void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void TheListShowsTheTenBestBestFirstWithTiesToTheEarlierRunAfterARelaunch()
    {
        using (var stand = new TestHost(dataDirectory: data.Path))
        {
            var table = new RunTable(stand.Host.Prefs);
            int[] scores = [120, 480, 120, 0, 7, 300, 55, 55, 90, 260, 31, 999];
            // Ids run from 1, a minute apart, so the two 120s are runs 1 and 3 and the two 55s are
            // runs 7 and 8. Of twelve runs the lowest two, run 5 with 7 and run 4 with 0, fall off
            // the list.
            for (int i = 0; i < scores.Length; i++) Assert.True(table.Save(new RunRecord(i + 1, scores[i], Noon.AddMinutes(i), -i)));
        }

        using var again = new TestHost(dataDirectory: data.Path);
        var best = Service().BestRuns;
        Assert.Equal(new long[] { 12, 2, 6, 10, 1, 3, 9, 7, 8, 11 }, best.Select(r => r.Id));
        // The whole record has to come back from the file, its date and negative seed included.
        Assert.Equal(new RunRecord(3, 120, Noon.AddMinutes(2), -2), best[5]);
        Assert.Empty(again.Host.Log);
    }

    [Fact]
    public void ARunReportedAgainKeepsOneRowWithItsBestScoreAndANewGameANewRow()
    {
        using var stand = new TestHost(dataDirectory: data.Path);
        var service = Service();
        var kept = new List<RunRecord>();
        service.kept += kept.Add;

        Assert.True(Report(service, 300));
        Assert.True(Report(service, 900));
        // A score below the row's 900 is still answered with true, though the row stays as it is.
        Assert.True(Report(service, 200));
        Assert.Equal(900, Assert.Single(service.BestRuns).Score);
        game++;
        Assert.True(Report(service, 50));

        Assert.Equal(new[] { 900, 50 }, service.BestRuns.Select(r => r.Score));
        Assert.True(service.BestRuns[1].Id > service.BestRuns[0].Id);
        // The event comes once for each report, including the 200 that changed nothing.
        Assert.Equal(4, kept.Count);
    }

    [Fact]
    public void RowsTheGameCannotHoldAreLeftOutWithOneLine()
    {
        using (var stand = new TestHost(dataDirectory: data.Path))
            new RunTable(stand.Host.Prefs).Save(new RunRecord(1, 40, Noon, 7));
        // Each row breaks one rule: a score beyond an int's 2147483647, a text date, a date too
        // large, a text seed and a text score. SQLite keeps text that is no number as it is, even
        // in an INTEGER column, so all five go in.
        Sql("INSERT INTO runs VALUES (2, 99999999999, 0, 1), (3, 5, 'noon', 1), (4, 6, 99999999999999999, 1), (5, 7, 0, 'seed'), (6, 'lots', 0, 1)");

        using var again = new TestHost(dataDirectory: data.Path);
        var service = Service();
        var run = Assert.Single(service.BestRuns);
        Assert.Equal((1L, 40), (run.Id, run.Score));
        string line = Assert.Single(again.Host.Log);
        Assert.Contains("5 saved runs", line);
        Assert.Contains("left out", line);
        // A later read of the list does not say it again.
        Assert.True(Report(service, 3));
        Assert.Equal(2, service.BestRuns.Count);
        Assert.Single(again.Host.Log, l => l.Contains("left out"));
    }

    [Fact]
    public void AStoreOfAnEarlierBuildKeepsItsRunsAndGainsTheIndex()
    {
        Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID; " +
            "CREATE TABLE runs (id INTEGER PRIMARY KEY, score INTEGER NOT NULL, date INTEGER NOT NULL, seed INTEGER NOT NULL); " +
            "INSERT INTO runs VALUES (10, 70, 0, 1), (11, 80, 1, 1); PRAGMA user_version = 1");

        using var stand = new TestHost(dataDirectory: data.Path);

        Assert.Empty(stand.Host.Log);
        Assert.Equal(new long[] { 11, 10 }, Service().BestRuns.Select(r => r.Id));
        // Closes the store before the file is looked at directly; the using disposes the host a
        // second time at the end, so Dispose has to bear that.
        stand.Host.Dispose();
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using var plan = connection.CreateCommand();
        plan.CommandText = "EXPLAIN QUERY PLAN SELECT id, score, date, seed FROM runs ORDER BY score DESC, date, id";
        using var reader = plan.ExecuteReader();
        Assert.True(reader.Read());
        // Column 3 of a query plan row is its description. Reading in index order spares sorting
        // every saved run.
        Assert.Contains("USING INDEX runs_best", reader.GetString(3));
    }

    [Fact]
    public void ARunsTableOfAnotherShapeIsDamageSetAside()
    {
        // The table lacks the date and seed columns, so the store moves the file aside and starts
        // a new one, and the run of 70 is not listed.
        Sql("CREATE TABLE runs (id INTEGER PRIMARY KEY, score INTEGER NOT NULL); INSERT INTO runs VALUES (1, 70)");

        using var stand = new TestHost(dataDirectory: data.Path);

        string line = Assert.Single(stand.Host.Log);
        Assert.Contains("its runs table is not a table of runs", line);
        Assert.Single(Directory.GetFiles(data.Path, "prefs.db.corrupt-*Z"));
        Assert.Empty(Service().BestRuns);
    }
}
