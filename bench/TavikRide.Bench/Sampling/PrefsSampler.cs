using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// Times durable preference writes one by one: back to back, and spread out with a pause between
/// them as coin pickups come in play. Each write also keeps the time its thread waited for a CPU,
/// so the report can tell the store's own stalls from the machine's.
/// </summary>
public static class PrefsSampler
{
    const int BackToBack = 20_000;
    const int Spread = 3_000;
    const int PauseMilliseconds = 5;

    public static void Run(string folder)
    {
        var (times, waits) = Writes(BackToBack, 0);
        SampleFile.Write(folder, "prefs-write-us", times);
        SampleFile.Write(folder, "prefs-write-cpu-wait-us", waits);
        (times, waits) = Writes(Spread, PauseMilliseconds);
        SampleFile.Write(folder, "prefs-write-spread-us", times);
        SampleFile.Write(folder, "prefs-write-spread-cpu-wait-us", waits);
    }

    static (List<double> Times, List<double> Waits) Writes(int count, int pauseMilliseconds)
    {
        using var folder = new TempFolder("tavikride-bench-");
        var times = new List<double>(count);
        var waits = new List<double>(count);
        using (var host = folder.OpenHost())
        {
            var prefs = host.Prefs;
            for (int i = 0; i < 500; i++) prefs.SetInt("LIFETIMECASH", i);
            for (int i = 0; i < count; i++)
            {
                if (pauseMilliseconds > 0) Thread.Sleep(pauseMilliseconds);
                double waited = RunQueueWait.Available ? RunQueueWait.Microseconds() : 0;
                long start = Stopwatch.GetTimestamp();
                prefs.SetInt("LIFETIMECASH", 1000 + i);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                waits.Add(RunQueueWait.Available ? RunQueueWait.Microseconds() - waited : 0);
            }
        }
        return (times, waits);
    }
}
