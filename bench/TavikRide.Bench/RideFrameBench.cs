using BenchmarkDotNet.Attributes;

namespace TavikRide.Bench;

/// <summary>
/// One headless frame of the game scene while a run is ridden (steered as <see cref="RidingScene"/> says). Every iteration starts a fresh run
/// outside the timed part and times a stretch of frames short enough that no run ends inside
/// it (checked), so no iteration measures a crash or a game-over screen. The paused case runs
/// the same frames with game time stopped, so no physics step runs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1, 1)]
[WarmupCount(8)]
[IterationCount(40)]
public class RideFrameBench
{
    const int FramesPerIteration = 180;

    RidingScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = new RidingScene();

    [IterationSetup(Target = nameof(RideFrame))]
    public void StartRide()
    {
        TavikRide.Engine.Time.timeScale = 1f;
        scene.StartRun();
    }

    [IterationSetup(Target = nameof(RideFramePaused))]
    public void StartPausedRide()
    {
        StartRide();
        TavikRide.Engine.Time.timeScale = 0f;
    }

    [IterationCleanup]
    public void CheckStillRiding()
    {
        if (!RidingScene.Riding) throw new InvalidOperationException($"the run ended within {FramesPerIteration} timed frames: the iteration measured more than riding");
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void RideFrame() => RideFrames();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void RideFramePaused() => RideFrames();

    void RideFrames()
    {
        for (int i = 0; i < FramesPerIteration; i++) scene.SteerAndFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();
}
