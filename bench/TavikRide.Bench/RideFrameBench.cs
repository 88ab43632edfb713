using BenchmarkDotNet.Attributes;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// One headless frame of the game scene while the ball rides: held on the ground, let go in
/// the air. The paused case runs the same frame with game time stopped, so no physics step
/// runs; the difference between the two is the physics steps, the library's own work included.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
[WarmupCount(2)]
[IterationCount(15)]
public class RideFrameBench
{
    const int FramesPerIteration = 600;
    const float Frame = 1f / 60f;

    GameHost host = null!;
    string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("tavikride-bench-").FullName;
        host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = dataDir, Seed = 1 });
    }

    [IterationSetup]
    public void StartRide()
    {
        Time.timeScale = 1f;
        host.Input.Release();
        host.LoadScene("scene");
        host.RunFrames(40, Frame);
        NimbelGameManager.instance.StartGame();
        host.RunFrames(60, Frame);
    }

    [IterationSetup(Target = nameof(RideFramePaused))]
    public void StartPausedRide()
    {
        StartRide();
        Time.timeScale = 0f;
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void RideFrame() => Ride();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void RideFramePaused() => Ride();

    void Ride()
    {
        for (int i = 0; i < FramesPerIteration; i++)
        {
            if (BallManager.instance!.isGround) host.Input.Press(540f, 960f);
            else host.Input.Release();
            host.Frame(Frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
