using System.Diagnostics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// Times every riding frame of a replayed 30-minute bot ride with a plain stopwatch, with the bytes
/// each allocates split into the physics library's and the engine's and game's; the frame that
/// starts a run racing that ride's ghost; and in the same process the yardsticks the riding goal
/// is measured against: the library's bare step with a ball on 8 chains and an empty host frame.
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
        using var ghostFolder = new TempFolder("tavikride-bench-ghost-");
        string ghosts = ghostFolder.Path;
        using (var ride = RecordedRide.Record(RideFrames))
        {
            var warming = Stopwatch.StartNew();
            while (warming.Elapsed < WarmUp) ride.Replay((host, seconds, _) => host.Frame(seconds));
            using var replay = ride.Begin();
            var host = replay.Host;
            while (replay.Next(out float seconds))
            {
                bool riding = RecordedRide.Riding;
                long library = host.Physics.LibraryAllocatedBytes;
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.Frame(seconds);
                double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                long all = GC.GetAllocatedBytesForCurrentThread() - allocated;
                long inLibrary = host.Physics.LibraryAllocatedBytes - library;
                // Only frames that begin and end riding: not the menu, the crash or the game over.
                if (!riding || !RecordedRide.Riding) continue;
                times.Add(us);
                bytes.Add(all - inLibrary);
                libraryBytes.Add(inLibrary);
            }
            replay.Check();
            // The ride's last run, many minutes long, is the ghost the run starts below race.
            RunPathFile.Save(Path.Combine(ghosts, BestRun.FileName), RunTrace.instance!.run!);
        }
        SampleFile.Write(folder, "ride-frame-us", times);
        SampleFile.Write(folder, "ride-frame-bytes", bytes);
        SampleFile.Write(folder, "ride-frame-library-bytes", libraryBytes);
        GhostStarts(folder, Path.Combine(ghosts, BestRun.FileName));
        var step = new LibraryStepBench();
        step.Setup();
        SampleFile.Write(folder, "library-step-us", Time(step.Step));
        var empty = new EmptyFrameBench();
        empty.Setup();
        SampleFile.Write(folder, "empty-frame-us", Time(empty.EmptyFrame));
        empty.Cleanup();
    }

    /// <summary>
    /// Runs started with a long best run to race, each on a fresh folder holding it: the frame that
    /// starts the run, and the scene's first frame, where the ghost's path is read now.
    /// </summary>
    static void GhostStarts(string folder, string bestRun)
    {
        const int Starts = 6;
        var startUs = new List<double>();
        var startBytes = new List<double>();
        var firstUs = new List<double>();
        for (int i = 0; i < Starts; i++)
        {
            using var data = new TempFolder("tavikride-bench-start-");
            File.Copy(bestRun, Path.Combine(data.Path, BestRun.FileName));
            using (var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = data.Path, Seed = 1 }))
            {
                host.LoadScene(GameScene.Name);
                GC.Collect();
                firstUs.Add(TimedFrame(host).us);
                while (NimbelGameManager.instance.timeForStartGame > 0f) host.Frame(RecordedRide.FrameSeconds);
                host.RunFrames(30);
                MainMenuGUI.instance.OnPlayButtonClick();
                var (us, allocated) = TimedFrame(host);
                if (BestRun.Current == null || NimbelGameManager.instance.gameState != GameState.game)
                    throw new InvalidOperationException("the run did not start with a ghost to race");
                // The first start compiles the run's code: it is start-up, not the run's own cost.
                if (i == 0) continue;
                startUs.Add(us);
                startBytes.Add(allocated);
            }
        }
        SampleFile.Write(folder, "ghost-start-frame-us", startUs);
        SampleFile.Write(folder, "ghost-start-frame-bytes", startBytes);
        SampleFile.Write(folder, "ghost-first-menu-frame-us", firstUs.Skip(1).ToList());
    }

    static (double us, double bytes) TimedFrame(GameHost host)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Frame(RecordedRide.FrameSeconds);
        return (Stopwatch.GetElapsedTime(start).TotalMicroseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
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
