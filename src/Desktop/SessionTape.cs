using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>A recording or replay that cannot start; the message is the player's, the status the process's.</summary>
public sealed class TapeException(int exitCode, string message, bool otherRide = false) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
    /// <summary>The recording is whole but was made on another version of the ride.</summary>
    public bool OtherRide { get; } = otherRide;
}

/// <summary>
/// The --record and --replay side of a launch. A replay runs on a throwaway folder holding the
/// saved progress the recording started from, so it neither needs nor touches the player's own.
/// </summary>
public sealed class SessionTape : IDisposable
{
    readonly RunRecording? replay;
    readonly string? recordPath;
    readonly LaunchOptions options;
    ThrowawayFolder? throwaway;
    RunRecorder? recorder;
    // A window's session is kept in memory for the share sheet, which saves it beside its picture.
    RunRecorder? forSharing;
    GhostRecording? ghost;

    const int MaxPathShown = 1024;

    public ReplayInput? Input { get; }
    /// <summary>The recording played back, or null when this is no replay.</summary>
    public RunRecording? Recording => replay;
    public bool Replaying => replay != null;

    SessionTape(RunRecording? replay, LaunchOptions options)
    {
        this.replay = replay;
        this.options = options;
        recordPath = replay == null ? options.RecordPath : null;
        if (replay != null) Input = new ReplayInput(replay);
    }

    public static SessionTape Open(LaunchOptions options) =>
        new(options.ReplayPath == null ? null : Read(options.ReplayPath, "replay"), options);

    /// <summary>
    /// Reads a recording to play back, or says why it cannot be (to <paramref name="verb"/> it):
    /// 65 for a damaged, foreign or other ride's recording, 66 for one that cannot be read.
    /// </summary>
    public static RunRecording Read(string path, string verb)
    {
        RunRecording recording;
        try
        {
            recording = RunRecording.Load(path);
        }
        catch (RecordFormatException e)
        {
            throw new TapeException(ExitCodes.DataError, $"cannot {verb}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TapeException(ExitCodes.NoInput, $"cannot read the recording {Printable.Of(path, MaxPathShown)}: {e.Message}");
        }
        // Played on another ride, the same input would ride otherwise and end in another place.
        if (recording.RideVersion != TavikGame.RideVersion)
            throw new TapeException(ExitCodes.DataError, $"cannot {verb}: {Printable.Of(path, MaxPathShown)} was recorded on ride version {recording.RideVersion}; " +
                $"this game rides version {TavikGame.RideVersion}, where the same input rides otherwise", otherRide: true);
        return recording;
    }

    /// <summary>A replay's seed, clock and screen are the recording's, its data folder a fresh one.</summary>
    public void Prepare(HostOptions host)
    {
        if (options.GhostPath != null)
        {
            ghost = GhostRecording.Survey(options.GhostPath, options.Seed);
            // The first scene is built before any frame could hand the game the ghost's seed.
            if (ghost.Run != null) host.Seed = ghost.Run.seed;
        }
        if (replay == null) return;
        throwaway = ThrowawayFolder.Create("replay");
        Replays(replay, host, throwaway.Path);
    }

    /// <summary>Sets a host up to replay a recording on a data folder made for it.</summary>
    public static void Replays(RunRecording recording, HostOptions host, string dataFolder)
    {
        host.DataDirectory = dataFolder;
        host.Seed = recording.Seed;
        host.StartTime = recording.StartTime;
        host.ScreenWidth = recording.Width;
        host.ScreenHeight = recording.Height;
    }

    /// <summary>
    /// A host that replays a recording from its start, on a data folder made for it: the recorded
    /// progress restored and the game's scene loaded, its first frame still to come.
    /// </summary>
    public static GameHost StartReplay(RunRecording recording, HostOptions options, string dataFolder, ReplayInput input, IHostBackend? backend)
    {
        Replays(recording, options, dataFolder);
        var host = TavikGame.Create(options, input, backend);
        recording.RestorePrefs(host.Prefs);
        recording.RestoreFiles(dataFolder);
        host.LoadScene(GameScene.Name);
        return host;
    }

    /// <summary>Before the scene loads: a replay restores the recorded progress, a recording starts writing.</summary>
    public void Begin(GameHost host)
    {
        replay?.RestorePrefs(host.Prefs);
        replay?.RestoreFiles(host.Options.DataDirectory);
        ghost?.Apply();
        if (recordPath == null)
        {
            if (replay == null && !options.Headless) forSharing = RunRecorder.InMemory(host, TavikGame.RideVersion);
            return;
        }
        try
        {
            recorder = RunRecorder.Start(recordPath, host, TavikGame.RideVersion);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TapeException(ExitCodes.CannotCreate, $"cannot write the recording {Printable.Of(recordPath, MaxPathShown)}: {e.Message}");
        }
        Debug.Log($"Recording the session to {recordPath}");
    }

    /// <summary>A replay's next frame: its length, with the host's screen and focus set as recorded; false when it has all been played.</summary>
    public bool NextFrame(GameHost host, out float seconds)
    {
        var input = Input ?? throw new InvalidOperationException("Only a replay has recorded frames");
        bool more = input.Advance(host);
        seconds = input.FrameSeconds;
        return more;
    }

    /// <summary>
    /// The session is over: prints the run's summary; a recording ends with it, a replay played to
    /// its end is checked against it (status 1 when they differ). A viewer that went back in the
    /// replay names the input it played last.
    /// </summary>
    public int End(GameHost host, ReplayInput? played = null)
    {
        if (recorder == null && replay == null) return ExitCodes.Ok;
        string summary = RunTrace.instance?.Summary() ?? "run: no ride scene";
        Console.WriteLine(summary);
        if (recorder != null)
        {
            // A recording the disk cut short has said so; the session played on regardless.
            if (!recorder.Finish(summary, host.PhysicsSteps)) return ExitCodes.CannotCreate;
            Debug.Log($"Recorded {Time.frameCount} frames to {recorder.Path}");
            return ExitCodes.Ok;
        }
        played ??= Input!;
        if (played.Frame < replay!.Frames)
        {
            Console.WriteLine($"replay: stopped at frame {played.Frame} of {replay.Frames}, so not checked against the recording");
            return ExitCodes.Ok;
        }
        if (summary == replay.Outcome && host.PhysicsSteps == replay.Steps)
        {
            Console.WriteLine("replay: the same run as recorded");
            return ExitCodes.Ok;
        }
        Console.Error.WriteLine($"tavikride: the replay differs from the recording, which ended: {replay.Outcome} ({replay.Steps} physics steps; the replay ran {host.PhysicsSteps})");
        return ExitCodes.Failure;
    }

    public void Dispose()
    {
        recorder?.Dispose();
        forSharing?.Dispose();
        throwaway?.Dispose();
    }
}
