using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>What reaches the log file (and the terminal) at the default level: no line said over and over.</summary>
public sealed class LogLevelTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-loglevel-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void ADailyClaimAndTheAdEventsAreVerboseLinesOnly()
    {
        string logFile = Path.Combine(folder, "state", "tavikride.log");
        using (var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder, "data"), LogFile = logFile, Seed = 1 }))
        {
            host.LoadScene(GameScene.Name);
            host.RunSeconds(3f);
            DesktopServices.Current.calendar.Claim();
            host.RunFrames(2);
            Assert.Equal(100, ScoreHandler.instance.cash);
            // Kept in memory for the tests and the verbose run: each of the three claim listeners writes the entry.
            Assert.Equal(3, host.Log.Count(l => l == DailyRewardCalendar.Coins));
            Assert.Contains(host.Log, l => l == "HandleRewardBasedVideoLoaded event received");
        }

        var lines = File.ReadAllLines(logFile).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
        Assert.DoesNotContain(lines, l => l.Contains("event received"));
        Assert.DoesNotContain(lines, l => l == DailyRewardCalendar.Coins || l == "100");
    }
}
