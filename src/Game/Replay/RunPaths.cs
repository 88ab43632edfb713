using System.Globalization;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The paths of the runs the best runs list shows, for their charts: one file each in the folder
/// "runs" beside the store, named by the run's id. Paths of runs that dropped off the list go.
/// </summary>
public static class RunPaths
{
    public const string Folder = "runs";

    static string Directory => Path.Combine(GameHost.Current.Options.DataDirectory, Folder);

    static string PathOf(long id) => Path.Combine(Directory, id.ToString(CultureInfo.InvariantCulture) + ".txt");

    /// <summary>The games service kept a run (again, for one a second chance went on with): its path is kept under its id.</summary>
    public static void Kept(RunRecord record)
    {
        var run = RunTrace.instance?.run;
        if (run == null || run.points.Count == 0) return;
        run.score = record.Score;
        RunPathFile.Save(PathOf(record.Id), run);
        Prune();
    }

    /// <summary>A kept run's path; null when it was never kept or cannot be read (logged once).</summary>
    public static RunPath? Load(long id) => RunPathFile.Load(PathOf(id));

    public static bool Has(long id) => File.Exists(PathOf(id));

    static void Prune()
    {
        var shown = new HashSet<long>();
        var runs = GameHost.Current.Prefs.Runs;
        for (int i = 0; i < runs.Count && i < BestRunsOverlay.ShownRuns; i++) shown.Add(runs[i].Id);
        try
        {
            foreach (string file in System.IO.Directory.EnumerateFiles(Directory, "*.txt"))
                if (!long.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out long id) || !shown.Contains(id))
                    File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Run paths in {Directory} could not be tidied ({e.Message}); they are tidied after the next run");
        }
    }
}
