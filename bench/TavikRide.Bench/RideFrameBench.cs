using BenchmarkDotNet.Attributes;

namespace TavikRide.Bench;

/// <summary>
/// Riding frames of a recorded ten-minute bot ride, replayed: each iteration times the next
/// stretch of frames that begin and end riding, so nothing but the game and the recorded input
/// runs in them (no bot, no steering) and no iteration times the menu, a crash or a game-over screen. The replay starts
/// again, untimed, when it runs out. The paused case runs the same frames with game time stopped,
/// so no physics step runs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1, 1)]
[WarmupCount(8)]
[IterationCount(40)]
public class RideFrameBench
{
    const int FramesPerIteration = 180;

    RecordedRide ride = null!;
    Replay? replay;
    // Whether each frame of the recording (counted from 0) begins and ends riding; every replay rides the same.
    bool[] riding = [];

    [GlobalSetup]
    public void Setup()
    {
        ride = RecordedRide.Record(10 * 60 * 60);
        var frames = new List<bool>();
        ride.Replay((host, seconds, began) =>
        {
            host.Frame(seconds);
            frames.Add(began && RecordedRide.Riding);
        });
        riding = [.. frames];
    }

    /// <summary>Whether the frames from this one on ride for a whole stretch.</summary>
    bool StretchRides(int first)
    {
        if (first + FramesPerIteration > riding.Length) return false;
        for (int i = first; i < first + FramesPerIteration; i++)
            if (!riding[i]) return false;
        return true;
    }

    [IterationSetup(Target = nameof(RideFrame))]
    public void NextStretch() => PlayToStretch();

    // Frames run with game time stopped leave the recording behind: each paused stretch starts a fresh replay.
    [IterationSetup(Target = nameof(RideFramePaused))]
    public void FreshPausedStretch()
    {
        replay?.Dispose();
        replay = null;
        PlayToStretch();
        previousScale = TavikRide.Engine.Time.timeScale;
        TavikRide.Engine.Time.timeScale = 0f;
    }

    float previousScale = 1f;

    /// <summary>Plays on, untimed, to the next stretch that rides throughout, starting the replay again when none is left.</summary>
    void PlayToStretch()
    {
        for (int tries = 0; ; tries++)
        {
            replay ??= ride.Begin();
            while (!StretchRides(replay.Played) && replay.Next(out float seconds)) replay.Host.Frame(seconds);
            if (StretchRides(replay.Played)) return;
            replay.Dispose();
            replay = null;
            if (tries > 0) throw new InvalidOperationException("the recording has no stretch of riding long enough");
        }
    }

    [IterationCleanup(Target = nameof(RideFramePaused))]
    public void RestartTime() => TavikRide.Engine.Time.timeScale = previousScale;

    [IterationCleanup(Target = nameof(RideFrame))]
    public void CheckStillRiding()
    {
        if (!RecordedRide.Riding) throw new InvalidOperationException($"the ride ended within {FramesPerIteration} timed frames: the iteration measured more than riding");
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void RideFrame() => RideFrames();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void RideFramePaused() => RideFrames();

    void RideFrames()
    {
        var r = replay!;
        for (int i = 0; i < FramesPerIteration && r.Next(out float seconds); i++) r.Host.Frame(seconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        replay?.Dispose();
        ride.Dispose();
    }
}
