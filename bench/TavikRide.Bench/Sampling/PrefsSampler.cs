using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// Times durable preference writes one by one: back to back, and spread out with a pause between
/// them as coin pickups come in play.
/// </summary>
public static class PrefsSampler
{
    const int BackToBack = 20_000;
    const int Spread = 3_000;
    const int PauseMilliseconds = 5;

    public static void Run(string folder)
    {
        SampleFile.Write(folder, "prefs-write-us", Writes(BackToBack, 0));
        SampleFile.Write(folder, "prefs-write-spread-us", Writes(Spread, PauseMilliseconds));
    }

    static List<double> Writes(int count, int pauseMilliseconds)
    {
        string folder = Directory.CreateTempSubdirectory("tavikride-bench-").FullName;
        var times = new List<double>(count);
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder }))
        {
            var prefs = host.Prefs;
            for (int i = 0; i < 500; i++) prefs.SetInt("LIFETIMECASH", i);
            for (int i = 0; i < count; i++)
            {
                if (pauseMilliseconds > 0) Thread.Sleep(pauseMilliseconds);
                long start = Stopwatch.GetTimestamp();
                prefs.SetInt("LIFETIMECASH", 1000 + i);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
        }
        Directory.Delete(folder, true);
        return times;
    }
}
