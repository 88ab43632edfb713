/*
 * Runs headless hosts that write to a log file in a temporary folder and checks where a Debug line
 * ends up: the host's list in memory, standard error and the file. The file is read after the host
 * has been disposed, the list while it is still alive.
 */
namespace TavikRide.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so no case sees
    /// another's log file.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void DebugLinesAreAppendedToTheLogFileWithTheirLevels()
    {
        // The test doesn't create the "state" folder, so the host has to.
        string logFile = Path.Combine(folder.Path, "state", "tavikride.log");
        for (int run = 1; run <= 2; run++)
        {
            // Disposed at the end of each pass, so the second host opens a file that already holds
            // three lines and must add to it: 2 × 3 = 6.
            using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder.Path, LogFile = logFile });
            Debug.Log("run " + run);
            Debug.LogWarning("low on coins");
            Debug.LogError("no ad loaded");
        }

        string[] lines = File.ReadAllLines(logFile);
        Assert.Equal(6, lines.Length);
        Assert.EndsWith(" run 1", lines[0]);
        Assert.EndsWith(" [warning] low on coins", lines[1]);
        Assert.EndsWith(" [error] no ad loaded", lines[2]);
        Assert.EndsWith(" run 2", lines[3]);
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z ", line));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VerboseLinesStayInTheListAndReachStandardErrorAndTheFileOnlyWhenVerbose(bool verbose)
    {
        string logFile = Path.Combine(folder.Path, "tavikride.log");
        var shown = new StringWriter();
        var before = Console.Error;
        // Standard error is shared by the whole process, so it is swapped before the host starts
        // and put back even when an assertion fails.
        Console.SetError(shown);
        try
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder.Path, LogFile = logFile, LogToStandardError = true, Verbose = verbose });
            Debug.LogVerbose("pulse");
            Debug.Log("landed");
            // Holds in both cases: Verbose doesn't decide what the list keeps.
            Assert.Equal(["pulse", "landed"], host.Log.TakeLast(2));
        }
        finally
        {
            Console.SetError(before);
        }

        // Standard error gets the level tag but no time stamp, unlike the file.
        Assert.Equal((verbose ? "[verbose] pulse" + Environment.NewLine : "") + "landed" + Environment.NewLine, shown.ToString());
        string[] lines = File.ReadAllLines(logFile);
        Assert.Equal(verbose ? 2 : 1, lines.Length);
        if (verbose) Assert.EndsWith(" [verbose] pulse", lines[0]);
        Assert.EndsWith(" landed", lines[^1]);
    }

    [Fact]
    public void TheHostKeepsOnlyTheMostRecentLinesWhileTheFileKeepsAll()
    {
        string logFile = Path.Combine(folder.Path, "tavikride.log");
        int written = HostLog.KeptLines + 10;
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder.Path, LogFile = logFile }))
        {
            for (int i = 0; i < written; i++) Debug.Log("line " + i);

            Assert.Equal(HostLog.KeptLines, host.Log.Count);
            Assert.Equal("line 10", host.Log[0]);
            Assert.Equal("line " + (written - 1), host.Log[^1]);
            // Indexing and enumerating must agree on the order after old lines were dropped.
            Assert.Equal(host.Log[1], host.Log.Skip(1).First());
        }
        Assert.Equal(written, File.ReadAllLines(logFile).Length);
    }
}
