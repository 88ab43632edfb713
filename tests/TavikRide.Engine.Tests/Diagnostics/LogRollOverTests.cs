namespace TavikRide.Engine.Tests;

public sealed class LogRollOverTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-log-").FullName;
    string LogFile => Path.Combine(folder, "tavikride.log");

    public void Dispose() => Directory.Delete(folder, true);

    static string Line(int n) => $"line {n} " + new string('x', 100);

    [Fact]
    public void AFullLogFileRollsOverToDotOneAndANewFileTakesTheNextLines()
    {
        // Left by an earlier session, most of the way to the limit.
        File.WriteAllText(LogFile, new string('o', (int)HostLog.RollOverBytes - 300) + "\n");
        File.WriteAllText(LogFile + ".1", "the roll-over before\n");
        int written = 0;
        using (GameHost.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder, "data"), LogFile = LogFile }))
        {
            // Enough for the file to fill twice more from empty.
            int count = (int)(2.5 * HostLog.RollOverBytes / 130);
            for (; written < count; written++) Debug.Log(Line(written));
        }

        long current = new FileInfo(LogFile).Length, previous = new FileInfo(LogFile + ".1").Length;
        Assert.InRange(current, 1, HostLog.RollOverBytes);
        Assert.InRange(previous, HostLog.RollOverBytes - 200, HostLog.RollOverBytes);
        var newest = File.ReadAllLines(LogFile);
        var older = File.ReadAllLines(LogFile + ".1");
        // Every line is whole, and the two files carry on from each other.
        Assert.EndsWith(Line(written - 1), newest[^1]);
        Assert.EndsWith(Line(NumberOf(newest[0]) - 1), older[^1]);
        Assert.All(newest.Concat(older), l => Assert.Matches(@"^\S+Z line \d+ x{100}$", l));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    static int NumberOf(string line) => int.Parse(line.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
}
