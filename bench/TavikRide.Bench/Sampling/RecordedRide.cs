using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// A long ride of the game's bot, recorded once from a fixed seed and then replayed as often as
/// needed: a replayed frame holds the game and nothing else (no bot planning, no steering), and
/// every replay rides exactly as the recording did, which <see cref="Replay"/> checks.
/// </summary>
public sealed class RecordedRide : IDisposable
{
    const int Seed = 7;
    // A fixed start, so the daily prize and the other clock-driven offers come the same each time.
    static readonly DateTimeOffset StartTime = new(2026, 12, 24, 7, 0, 0, TimeSpan.FromHours(1));

    readonly string folder = Directory.CreateTempSubdirectory("tavikride-bench-ride-").FullName;

    public RunRecording Recording { get; }

    RecordedRide(RunRecording recording) => Recording = recording;

    /// <summary>Records <paramref name="frames"/> frames of 1/60 s with the bot playing.</summary>
    public static RecordedRide Record(int frames)
    {
        string folder = Directory.CreateTempSubdirectory("tavikride-bench-record-").FullName;
        try
        {
            string path = Path.Combine(folder, "ride.rec");
            using (var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder, "data"), Seed = Seed, StartTime = StartTime }))
            {
                using var recorder = RunRecorder.Start(path, host, TavikGame.RideVersion);
                host.LoadScene(GameScene.Name);
                RideBot.Attach(host);
                host.RunFrames(frames);
                recorder.Finish(RunTrace.instance!.Summary(), host.PhysicsSteps);
            }
            return new RecordedRide(RunRecording.Load(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    public static bool Riding =>
        NimbelGameManager.instance is { gameState: GameState.game } && BallManager.instance is { dead: false };

    /// <summary>
    /// Plays the whole recording; <paramref name="frame"/> runs each frame (it must call the
    /// frame it is given) and is told whether the frame began riding. Throws when the replay ends
    /// otherwise than the recording.
    /// </summary>
    public void Replay(Action<GameHost, float, bool> frame)
    {
        var input = new ReplayInput(Recording);
        string data = Path.Combine(folder, "data");
        if (Directory.Exists(data)) Directory.Delete(data, true);
        var options = new HostOptions
        {
            DataDirectory = data, Seed = Recording.Seed, StartTime = Recording.StartTime,
            ScreenWidth = Recording.Width, ScreenHeight = Recording.Height,
        };
        using var host = new GameHost(options, input, null);
        TavikGame.Register(host);
        Recording.RestorePrefs(host.Prefs);
        host.LoadScene(GameScene.Name);
        // The scene's garbage is not the ride's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        while (input.Advance())
        {
            host.SetScreenSize(input.Width, input.Height);
            host.SetFocused(input.Focused);
            frame(host, input.FrameSeconds, Riding);
        }
        string summary = RunTrace.instance!.Summary();
        if (summary != Recording.Outcome || host.PhysicsSteps != Recording.Steps)
            throw new InvalidOperationException($"the replay rode otherwise than the recording: {summary} against {Recording.Outcome}");
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
