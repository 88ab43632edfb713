using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// A long ride of the game's bot, recorded once from a fixed seed and then replayed as often as
/// needed: a replayed frame holds the game and nothing else (no bot planning, no steering), and
/// every replay played to its end rides exactly as the recording did, which is checked.
/// </summary>
public sealed class RecordedRide : IDisposable
{
    const int Seed = 7;
    public const float FrameSeconds = 1f / 60f;
    // A fixed start, so the daily prize and the other clock-driven offers come the same each time.
    static readonly DateTimeOffset StartTime = new(2026, 12, 24, 7, 0, 0, TimeSpan.FromHours(1));

    readonly TempFolder folder = new("tavikride-bench-ride-");

    public RunRecording Recording { get; }

    RecordedRide(RunRecording recording) => Recording = recording;

    /// <summary>Records <paramref name="frames"/> frames of 1/60 s with the bot playing.</summary>
    public static RecordedRide Record(int frames)
    {
        using var folder = new TempFolder("tavikride-bench-record-");
        string path = Path.Combine(folder.Path, "ride.rec");
        using (var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder.Path, "data"), Seed = Seed, StartTime = StartTime }))
        {
            using var recorder = RunRecorder.Start(path, host, TavikGame.RideVersion);
            host.LoadScene(GameScene.Name);
            RideBot.Attach(host);
            host.RunFrames(frames, FrameSeconds);
            recorder.Finish(RunTrace.instance!.Summary(), host.PhysicsSteps);
        }
        return new RecordedRide(RunRecording.Load(path));
    }

    public static bool Riding =>
        NimbelGameManager.instance is { gameState: GameState.game } && BallManager.instance is { dead: false };

    /// <summary>A new host at the recording's start, the scene loaded and its garbage collected; nothing played yet.</summary>
    public Replay Begin()
    {
        string data = Path.Combine(folder.Path, "data");
        if (Directory.Exists(data)) Directory.Delete(data, true);
        return new Replay(Recording, data);
    }

    /// <summary>
    /// Plays the whole recording; <paramref name="frame"/> runs each frame (it must call the
    /// frame it is given) and is told whether the frame began riding. Throws when the replay ends
    /// otherwise than the recording.
    /// </summary>
    public void Replay(Action<GameHost, float, bool> frame)
    {
        using var replay = Begin();
        while (replay.Next(out float seconds)) frame(replay.Host, seconds, Riding);
        replay.Check();
    }

    public void Dispose() => folder.Dispose();
}

/// <summary>One replay of a recording, frame by frame.</summary>
public sealed class Replay : IDisposable
{
    readonly RunRecording recording;
    readonly ReplayInput input;

    public GameHost Host { get; }

    internal Replay(RunRecording recording, string data)
    {
        this.recording = recording;
        input = new ReplayInput(recording);
        var options = new HostOptions
        {
            DataDirectory = data, Seed = recording.Seed, StartTime = recording.StartTime,
            ScreenWidth = recording.Width, ScreenHeight = recording.Height,
        };
        Host = TavikGame.Create(options, input, null);
        recording.RestorePrefs(Host.Prefs);
        Host.LoadScene(GameScene.Name);
        // The scene's garbage is not the ride's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Frames played so far.</summary>
    public int Played => input.Frame;

    /// <summary>Takes the next recorded frame's length, screen and focus; false once every frame has been played.</summary>
    public bool Next(out float seconds)
    {
        seconds = 0f;
        if (!input.Advance()) return false;
        Host.SetScreenSize(input.Width, input.Height);
        Host.SetFocused(input.Focused);
        seconds = input.FrameSeconds;
        return true;
    }

    /// <summary>After the last frame: throws when the replay rode otherwise than the recording.</summary>
    public void Check()
    {
        string summary = RunTrace.instance!.Summary();
        if (summary != recording.Outcome || Host.PhysicsSteps != recording.Steps)
            throw new InvalidOperationException($"the replay rode otherwise than the recording: {summary} against {recording.Outcome}");
    }

    public void Dispose() => Host.Dispose();
}
