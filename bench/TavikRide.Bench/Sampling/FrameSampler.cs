using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// Times single riding frames with a plain stopwatch, with the bytes each allocates, and in the
/// same process the bare physics step and an empty call: the figures the riding goal compares.
/// </summary>
public static class FrameSampler
{
    const int RideFrames = 20_000;
    // Long enough for the runtime to finish recompiling the hot paths: each scene load compiles new
    // methods, which holds the optimising recompile back, so a few runs still measure unoptimised code.
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(12);
    const int Steps = 20_000;

    public static void Run(string folder)
    {
        var times = new List<double>(RideFrames);
        var bytes = new List<double>(RideFrames);
        using (var scene = new RidingScene())
        {
            var warming = Stopwatch.StartNew();
            while (warming.Elapsed < WarmUp) RideOut(scene, null, null);
            while (times.Count < RideFrames) RideOut(scene, times, bytes);
        }
        SampleFile.Write(folder, "ride-frame-us", times);
        SampleFile.Write(folder, "ride-frame-bytes", bytes);
        SampleFile.Write(folder, "physics-step-us", PhysicsSteps());
        SampleFile.Write(folder, "empty-call-us", EmptyCalls());
    }

    /// <summary>One run from its start to its crash; only frames that begin and end riding count.</summary>
    static void RideOut(RidingScene scene, List<double>? times, List<double>? bytes)
    {
        scene.StartRun();
        while (RidingScene.Riding && (times == null || times.Count < RideFrames))
        {
            scene.Steer();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            scene.Host.Frame(RidingScene.Frame);
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long used = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (!RidingScene.Riding) break;
            times?.Add(us);
            bytes?.Add(used);
        }
    }

    static List<double> PhysicsSteps()
    {
        var bench = new PhysicsStepBench();
        bench.Setup();
        for (int i = 0; i < Steps; i++) bench.Step();
        var times = new List<double>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            bench.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        bench.Cleanup();
        return times;
    }

    static List<double> EmptyCalls()
    {
        var times = new List<double>(Steps);
        for (int i = 0; i < 2 * Steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            EmptyLoopBench.Nothing();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            if (i >= Steps) times.Add(us);
        }
        return times;
    }
}
