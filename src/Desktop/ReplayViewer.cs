using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// Plays a recording back at a chosen speed, paused, a frame at a time, or jumping 5 s either way.
/// The host always gets the recorded frames with their recorded lengths: a speed only says how
/// many of them run in one window frame. The ride cannot be wound back, so a jump back starts a
/// fresh host on a fresh throwaway folder and runs it, undrawn, up to the frame; a jump forward
/// runs on to it the same way. A catch-up is spread over window frames, so the window goes on
/// answering and shows the ride racing to the spot.
/// </summary>
public sealed class ReplayViewer : IDisposable
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    public const int NormalSpeed = 2;
    public const float JumpSeconds = 5f;
    /// <summary>How long one window frame may spend catching up: most of a 60 Hz frame.</summary>
    static readonly TimeSpan CatchUpSlice = TimeSpan.FromMilliseconds(12);

    /// <summary>Makes a host that replays from the start on the given input and data folder, its scene loaded.</summary>
    public delegate GameHost HostMaker(ReplayInput input, string dataFolder);

    readonly RunRecording recording;
    readonly HostMaker makeHost;
    readonly Action<bool> drawFrames;
    ThrowawayFolder? folder;
    double owed;

    public RunRecording Recording => recording;
    public RecordingSurvey Survey { get; }
    public GameHost Host { get; private set; }
    /// <summary>The input the host plays now: a fresh one after every jump back.</summary>
    public ReplayInput Input { get; private set; }
    public int Speed { get; private set; } = NormalSpeed;
    public bool Paused { get; private set; }
    /// <summary>The frame a jump is running to, or null.</summary>
    public int? Target { get; private set; }
    /// <summary>Frames played of the recording.</summary>
    public int Frame => Input.Frame;
    public int Frames => recording.Frames;
    public bool AtEnd => Input.Frame >= recording.Frames;
    /// <summary>Sound only while the ride plays as it was played: not paused, not jumping, at 1 ×.</summary>
    public bool Audible => !Paused && Target == null && Speed == NormalSpeed && !AtEnd;

    /// <summary>
    /// Takes over a host already made on the recording's first input; <paramref name="drawFrames"/>
    /// says before each host frame whether the window draws it.
    /// </summary>
    public ReplayViewer(RunRecording recording, RecordingSurvey survey, GameHost host, ReplayInput input, HostMaker makeHost, Action<bool> drawFrames)
    {
        this.recording = recording;
        this.makeHost = makeHost;
        this.drawFrames = drawFrames;
        Survey = survey;
        Host = host;
        Input = input;
    }

    public void TogglePause()
    {
        if (AtEnd && Paused)
        {
            // Play again from the start, as a player who presses play at the end expects.
            JumpTo(1);
            Paused = false;
            return;
        }
        Paused = !Paused;
        owed = 0;
    }

    /// <summary>Pauses, then shows the next frame.</summary>
    public void Step()
    {
        Paused = true;
        if (Target == null && !AtEnd) Play(1);
    }

    public void SetSpeed(int index)
    {
        Speed = Math.Clamp(index, 0, Speeds.Length - 1);
        owed = 0;
    }

    /// <summary>Jumps <see cref="JumpSeconds"/> of the recorded time forward or back.</summary>
    public void Jump(int direction)
    {
        int from = Target ?? Frame;
        JumpTo(Survey.FrameAt(Survey.SecondsAt(from) + direction * JumpSeconds));
    }

    /// <summary>Runs to a frame: on from here, or from a fresh start when it lies behind.</summary>
    public void JumpTo(int frame)
    {
        // Frame 1 at least: a host shows nothing before its first frame.
        frame = Math.Clamp(frame, 1, recording.Frames);
        if (frame < Frame) Restart();
        Target = frame > Frame ? frame : null;
    }

    /// <summary>One window frame: the recorded frames the speed asks for, or a slice of a jump.</summary>
    public void Tick()
    {
        if (Target is int target)
        {
            CatchUp(target);
            return;
        }
        if (Paused) return;
        if (AtEnd)
        {
            Paused = true;
            return;
        }
        owed += Speeds[Speed];
        int due = (int)owed;
        owed -= due;
        Play(due);
    }

    /// <summary>Runs recorded frames and draws the last of them.</summary>
    void Play(int count)
    {
        for (int i = 0; i < count; i++)
            if (!RunFrame(draw: i == count - 1)) return;
    }

    void CatchUp(int target)
    {
        var clock = Stopwatch.StartNew();
        while (Frame < target - 1 && clock.Elapsed < CatchUpSlice) RunFrame(draw: false);
        if (Frame == target - 1)
        {
            RunFrame(draw: true);
            Target = null;
            owed = 0;
        }
    }

    bool RunFrame(bool draw)
    {
        if (!Input.Advance(Host)) return false;
        drawFrames(draw);
        Host.Frame(Input.FrameSeconds);
        return true;
    }

    /// <summary>A new host from the recording's start, on a new throwaway folder: the old one's files go with it.</summary>
    void Restart()
    {
        var fresh = ThrowawayFolder.Create("replay");
        Input = new ReplayInput(recording);
        // Making the new host ends the old one.
        Host = makeHost(Input, fresh.Path);
        folder?.Dispose();
        folder = fresh;
        owed = 0;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder?.Dispose();
    }
}
