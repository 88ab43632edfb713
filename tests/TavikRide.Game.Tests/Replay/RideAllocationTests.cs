using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// A bot ride recorded and replayed, so nothing but the game runs in its frames: once the ride
/// has met each of its events (landings, coins, lines, sounds) for the first time, its riding
/// frames allocate nothing in the engine or the game. What the physics library allocates inside
/// its own step is counted apart, and a frame that writes a log line may allocate that line.
/// </summary>
public sealed class RideAllocationTests : IDisposable
{
    const int RecordedFrames = 4 * 60 * 60;
    const int FirstTimesFrames = 90 * 60;

    readonly string folder = Directory.CreateTempSubdirectory("tavikride-ride-allocation-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    static bool Riding => NimbelGameManager.instance is { gameState: GameState.game } && BallManager.instance is { dead: false };

    RunRecording Record()
    {
        string path = Path.Combine(folder, "ride.rec");
        var options = new HostOptions { DataDirectory = Path.Combine(folder, "recorded"), Seed = 7, StartTime = new DateTimeOffset(2026, 12, 24, 7, 0, 0, TimeSpan.Zero) };
        using (var host = TavikGame.CreateHeadless(options))
        {
            using var recorder = RunRecorder.Start(path, host, TavikGame.RideVersion);
            host.LoadScene(GameScene.Name);
            RideBot.Attach(host);
            host.RunFrames(RecordedFrames);
            recorder.Finish(RunTrace.instance!.Summary(), host.PhysicsSteps);
        }
        return RunRecording.Load(path);
    }

    [Fact]
    public void Riding_frames_past_the_first_events_allocate_nothing_in_engine_or_game()
    {
        var recording = Record();
        var input = new ReplayInput(recording);
        var options = new HostOptions
        {
            DataDirectory = Path.Combine(folder, "replayed"), Seed = recording.Seed, StartTime = recording.StartTime,
            ScreenWidth = recording.Width, ScreenHeight = recording.Height,
        };
        using var host = TavikGame.Create(options, input, null);
        recording.RestorePrefs(host.Prefs);
        host.LoadScene(GameScene.Name);

        int riding = 0;
        var allocating = new List<string>();
        while (input.Advance())
        {
            host.SetScreenSize(input.Width, input.Height);
            host.SetFocused(input.Focused);
            bool began = Riding;
            string? lastLine = host.Log.Count > 0 ? host.Log[^1] : null;
            long library = host.Physics.LibraryAllocatedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame(input.FrameSeconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before - (host.Physics.LibraryAllocatedBytes - library);
            if (!began || !Riding) continue;
            riding++;
            bool logged = host.Log.Count > 0 && !ReferenceEquals(host.Log[^1], lastLine);
            if (input.Frame > FirstTimesFrames && bytes > 0 && !logged) allocating.Add($"frame {input.Frame}: {bytes} B");
        }

        Assert.Equal(recording.Outcome, RunTrace.instance!.Summary());
        Assert.True(riding > RecordedFrames - FirstTimesFrames, $"only {riding} riding frames: the ride was not measured");
        Assert.Empty(allocating);
    }
}
