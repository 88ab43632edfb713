using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>
/// The ghost of a recording to race (<c>--ghost FILE</c>, or a file dropped on the window): the
/// recording is played through headless, as <c>--verify</c> plays it, and its last run's path is
/// the ghost. Its run rode the dunes of one seed, which the race rides: a launch with another
/// <c>--seed</c> refuses it, as it refuses a recording of another ride version or a file that is
/// no recording. Each refusal is one line in the log and a short note on screen.
/// </summary>
public sealed class GhostRecording
{
    /// <summary>Why a recording is not raced, for the note on screen.</summary>
    public enum Refused { Unreadable, OtherRide, OtherSeed, NoRun }

    public string Path { get; }
    /// <summary>The run to race, or null when the recording cannot be raced.</summary>
    public RunPath? Run { get; }
    /// <summary>Why it cannot be raced, in one line; null when it can.</summary>
    public string? Refusal { get; }
    public Refused Reason { get; }

    GhostRecording(string path, RunPath? run, string? refusal, Refused reason = Refused.NoRun) =>
        (Path, Run, Refusal, Reason) = (path, run, refusal, reason);

    /// <summary>
    /// Plays a recording through on a host of its own, so it must be asked before the game's host is
    /// made (or in a process of its own): making a host ends the one before. <paramref name="seed"/>
    /// is the ride's seed when the command line fixed it.
    /// </summary>
    public static GhostRecording Survey(string path, int? seed)
    {
        string shown = Printable.Of(path, 1024);
        RunRecording recording;
        try
        {
            recording = SessionTape.Read(path, "race its ghost");
        }
        catch (TapeException e)
        {
            return new GhostRecording(path, null, $"Ghost: {e.Message}; it is not raced",
                e.OtherRide ? Refused.OtherRide : Refused.Unreadable);
        }
        var runs = RecordingSurvey.Of(recording).Runs;
        if (runs.Count == 0 || runs[^1].Path.points.Count == 0)
            return new GhostRecording(path, null, $"Ghost: {shown} rides no run to race", Refused.NoRun);
        return Of(path, runs[^1].Path, seed);
    }

    /// <summary>A ghost to race unless the ride's seed is fixed to other dunes than its run's.</summary>
    public static GhostRecording Of(string path, RunPath run, int? seed) =>
        seed is { } given && given != run.seed
            ? new GhostRecording(path, null, $"Ghost: the run of {Printable.Of(path, 1024)} rode the dunes of seed {run.seed}, not this ride's seed {given}; it is not raced", Refused.OtherSeed)
            : new GhostRecording(path, run, null);

    /// <summary>A recording a survey in another process refused, with its line.</summary>
    public static GhostRecording RefusedWith(string path, Refused reason, string refusal) => new(path, null, refusal, reason);

    /// <summary>On the game's host: the race begins with the next scene, or the refusal is logged and noted on screen.</summary>
    public void Apply()
    {
        if (Run != null)
        {
            RaceGhost.Race(Run, Printable.Of(Path, 1024));
            return;
        }
        Debug.LogWarning(Refusal!);
        RaceGhost.Refuse(Reason switch
        {
            Refused.OtherRide => "THIS GHOST RODE ANOTHER VERSION\nof the ride: not raced",
            Refused.OtherSeed => "THIS GHOST RODE OTHER DUNES\nthan --seed gives: not raced",
            Refused.NoRun => "THIS RECORDING RIDES NO RUN:\nnot raced",
            _ => "THIS FILE HOLDS NO GHOST:\nnot raced (the log says why)",
        });
    }
}
