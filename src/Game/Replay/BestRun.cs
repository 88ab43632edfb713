using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The best run of the data folder in use, which the ghost rides: read once per folder and replaced when a run beats it.</summary>
public static class BestRun
{
    public const string FileName = "best-run.txt";

    static string? loadedFrom;
    static RunPath? best;

    /// <summary>The best run so far, or null when there is none (or it could not be read).</summary>
    public static RunPath? Current
    {
        get
        {
            string directory = GameHost.Current.Options.DataDirectory;
            if (loadedFrom != directory)
            {
                best = RunPathFile.Load(PathIn(directory));
                loadedFrom = directory;
            }
            return best;
        }
    }

    /// <summary>Whether this run is the best one held, which the ghost still reads.</summary>
    internal static bool Keeps(RunPath run) => best == run;

    public static string PathIn(string directory) => Path.Combine(directory, FileName);

    /// <summary>Keeps a finished run if it scored more than the best (any run beats having none).</summary>
    public static void Offer(RunPath run)
    {
        var old = Current;
        // A run the second chance went on with replaces its own earlier ending.
        if (old != null && old != run && run.score <= old.score) return;
        if (run.points.Count == 0) return;
        if (RunPathFile.Save(PathIn(GameHost.Current.Options.DataDirectory), run)) best = run;
    }
}
