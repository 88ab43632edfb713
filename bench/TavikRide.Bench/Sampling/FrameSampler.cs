using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// Times every riding frame of a replayed 30-minute bot ride with a plain stopwatch, with the bytes
/// each allocates split into the physics library's and the engine's and game's; and in the same
/// process the yardsticks the riding goal is measured against: the library's bare step with a
/// ball on 8 chains and an empty host frame.
/// </summary>
public static class FrameSampler
{
    const int RideFrames = 30 * 60 * 60;
    // Long enough for the runtime to finish recompiling the hot paths, which a scene load holds back.
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(12);
    const int Yardsticks = 20_000;

    public static void Run(string folder)
    {
        var times = new List<double>(RideFrames);
        var bytes = new List<double>(RideFrames);
        var libraryBytes = new List<double>(RideFrames);
        using (var ride = RecordedRide.Record(RideFrames))
        {
            var warming = Stopwatch.StartNew();
            while (warming.Elapsed < WarmUp) ride.Replay((host, seconds, _) => host.Frame(seconds));
            ride.Replay((host, seconds, riding) =>
            {
                long library = host.Physics.LibraryAllocatedBytes;
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.Frame(seconds);
                double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                long all = GC.GetAllocatedBytesForCurrentThread() - allocated;
                long inLibrary = host.Physics.LibraryAllocatedBytes - library;
                // Only frames that begin and end riding: not the menu, the crash or the game over.
                if (!riding || !RecordedRide.Riding) return;
                times.Add(us);
                bytes.Add(all - inLibrary);
                libraryBytes.Add(inLibrary);
            });
        }
        SampleFile.Write(folder, "ride-frame-us", times);
        SampleFile.Write(folder, "ride-frame-bytes", bytes);
        SampleFile.Write(folder, "ride-frame-library-bytes", libraryBytes);
        var step = new LibraryStepBench();
        step.Setup();
        SampleFile.Write(folder, "library-step-us", Time(step.Step));
        var empty = new EmptyFrameBench();
        empty.Setup();
        SampleFile.Write(folder, "empty-frame-us", Time(empty.EmptyFrame));
        empty.Cleanup();
    }

    /// <summary>Replays the recorded ride <paramref name="rounds"/> times and nothing else, for a profiler to watch.</summary>
    public static void ReplayOnly(int rounds)
    {
        using var ride = RecordedRide.Record(RideFrames);
        Console.WriteLine($"recorded; replaying {rounds} times");
        for (int i = 0; i < rounds; i++) ride.Replay((host, seconds, _) => host.Frame(seconds));
    }

    static List<double> Time(Action call)
    {
        for (int i = 0; i < Yardsticks; i++) call();
        var times = new List<double>(Yardsticks);
        for (int i = 0; i < Yardsticks; i++)
        {
            long start = Stopwatch.GetTimestamp();
            call();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        return times;
    }
}
