/*
 * Checks how the preference store saves and lists runs: best score first, one row for each id, and
 * a false result from SaveRun when a run cannot be kept. The list in memory and the rows in the
 * file have to agree, so the ordering and repeat tests look at Runs before the host closes and
 * again after its folder is reopened.
 */
namespace TavikRide.Engine.Tests;

public sealed class RunTableTests : IDisposable
{
    /// <summary>
    /// A fixed UTC time, so that a record read back from the file can be compared whole.
    /// </summary>
    static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void RunsComeBackBestFirstAfterARelaunchWithTiesToTheEarlierRun()
    {
        using (var host = folder.OpenHost())
        {
            Assert.True(host.Prefs.SaveRun(new RunRecord(1, 120, Noon, 7)));
            Assert.True(host.Prefs.SaveRun(new RunRecord(2, 480, Noon.AddMinutes(1), 7)));
            // Runs 1 and 3 tie at 120. Run 1 is two minutes earlier, so it is listed first.
            Assert.True(host.Prefs.SaveRun(new RunRecord(3, 120, Noon.AddMinutes(2), -9)));
            Assert.True(host.Prefs.SaveRun(new RunRecord(4, 0, Noon.AddMinutes(3), 7)));
            Assert.Equal(new long[] { 2, 1, 3, 4 }, host.Prefs.Runs.Select(r => r.Id));
        }

        using var again = folder.OpenHost();
        Assert.Equal(new long[] { 2, 1, 3, 4 }, again.Prefs.Runs.Select(r => r.Id));
        Assert.Equal(new RunRecord(3, 120, Noon.AddMinutes(2), -9), again.Prefs.Runs[2]);
    }

    [Fact]
    public void ARunSavedAgainKeepsOneRowWithItsBestScore()
    {
        using (var host = folder.OpenHost())
        {
            host.Prefs.SaveRun(new RunRecord(5, 300, Noon, 1));
            host.Prefs.SaveRun(new RunRecord(5, 900, Noon.AddMinutes(1), 1));
            // A later but lower score must not replace the best: 300, 900, 200 leaves 900.
            host.Prefs.SaveRun(new RunRecord(5, 200, Noon.AddMinutes(2), 1));
            Assert.Equal(900, Assert.Single(host.Prefs.Runs).Score);
        }
        using var again = folder.OpenHost();
        Assert.Equal(900, Assert.Single(again.Prefs.Runs).Score);
    }

    [Fact]
    public void ARunTheDiskRefusesIsReportedUnsavedAndNotListed()
    {
        using var host = folder.OpenHost();
        var connection = host.Prefs.Database!.Connection;
        using (var count = connection.CreateCommand())
        {
            count.CommandText = "PRAGMA page_count";
            long pages = (long)count.ExecuteScalar()!;
            using var cap = connection.CreateCommand();
            cap.CommandText = $"PRAGMA max_page_count = {pages}";
            cap.ExecuteNonQuery();
        }
        // Enough runs to need a new page of the table.
        int refused = 0;
        // Rows go in until the existing pages are full. The loop stops at the first refusal and
        // keeps its id; 0 would mean that all 200 fitted.
        for (int i = 1; i <= 200 && refused == 0; i++)
            if (!host.Prefs.SaveRun(new RunRecord(i, i, Noon, 0))) refused = i;

        Assert.NotEqual(0, refused);
        // Ids start at 1 and all before the refused one were accepted, so a refusal at run 60
        // leaves 59 listed.
        Assert.Equal(refused - 1, host.Prefs.Runs.Count);
        Assert.DoesNotContain(host.Prefs.Runs, r => r.Id == refused);
        Assert.Contains(host.Log, l => l.StartsWith("Preference store could not save a run", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedKeepsNoRuns()
    {
        File.WriteAllText(Path.Combine(folder.Path, "blocker"), "");
        // The data folder's name is taken by a file, so there is no database. Unlike preference
        // values, runs are then not held in memory either.
        using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder.Path, "blocker") });
        Assert.False(host.Prefs.SaveRun(new RunRecord(1, 10, Noon, 0)));
        Assert.Empty(host.Prefs.Runs);
    }
}
