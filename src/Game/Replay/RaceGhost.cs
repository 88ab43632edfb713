using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The ghost of a recording the player asked to race (<c>--ghost</c>, or a file dropped on the
/// window): its run rides the dunes of its seed, which is handed to the game so that every run
/// from the next scene on rides them too. A daily ghost races the daily dunes of its day. One per host.
/// </summary>
public sealed class RaceGhost
{
    RunPath? path;
    string? note;

    static RaceGhost Of => GameHost.Current.Services.Get(() => new RaceGhost());

    /// <summary>The run raced, or null when there is none.</summary>
    public static RunPath? Path => Of.path;

    /// <summary>Races <paramref name="run"/> of the recording <paramref name="name"/> from the next scene on.</summary>
    public static void Race(RunPath run, string name)
    {
        var of = Of;
        of.path = run;
        GameHost.Current.HandSeed(run.seed);
        Debug.Log($"Ghost: racing the run of {name} (score {run.score}, seed {run.seed}) from the next run on");
        of.note = $"GHOST TO RACE: SCORE {run.score}\nfrom {System.IO.Path.GetFileName(name)}";
    }

    /// <summary>A recording that cannot be raced: the log has said why, the screen says it shortly.</summary>
    public static void Refuse(string shortNote) => Of.note = shortNote;

    /// <summary>The note for the screen, once.</summary>
    public static string? TakeNote()
    {
        var of = Of;
        var n = of.note;
        of.note = null;
        return n;
    }

    /// <summary>
    /// The path the ghost rides this run: the raced run when this run rides its dunes, else the
    /// day's best on the daily dunes, else the best run.
    /// </summary>
    public static RunPath? ForThisRun()
    {
        var race = Path;
        if (race != null && race.seed == RideSeed.Current) return race;
        if (race != null)
        {
            Debug.Log($"Ghost: this run rides the dunes of seed {RideSeed.Current}, not those of the ghost's run (seed {race.seed}); it is not raced on them");
            Of.note = "THE GHOST RODE OTHER DUNES:\nnot raced on these";
        }
        return DailyDunes.Day is { } day ? DailyRecords.BestOf(day) : BestRun.Current;
    }
}
