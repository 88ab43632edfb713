using System.Globalization;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The paths of the runs the best runs list shows, for their charts: one file each in the folder
/// "runs" beside the store, named by the run's id. Paths of runs that dropped off the list go;
/// nothing else there is touched, and a "runs" that is a link out of the data folder is not used.
/// </summary>
public static class RunPaths
{
    public const string Folder = "runs";

    static string Directory => Path.Combine(GameHost.Current.Options.DataDirectory, Folder);

    static string NameOf(long id) => id.ToString(CultureInfo.InvariantCulture) + ".txt";

    static string PathOf(long id) => Path.Combine(Directory, NameOf(id));

    static string? refusedFolder;

    /// <summary>False, with one log line per folder, when "runs" is a link or something else than a folder.</summary>
    static bool Usable()
    {
        string folder = Directory;
        bool link = new DirectoryInfo(folder).LinkTarget != null;
        if (!link && (System.IO.Directory.Exists(folder) || !DataFiles.Present(folder))) return true;
        if (refusedFolder != folder)
        {
            refusedFolder = folder;
            Debug.LogWarning($"Run paths: {folder} is {(link ? "a link" : "not a folder")}; the game keeps no run paths there");
        }
        return false;
    }

    /// <summary>The games service kept a run (again, for one a second chance went on with): its path is kept under its id.</summary>
    public static void Kept(RunRecord record)
    {
        var run = RunTrace.instance?.run;
        if (run == null || run.points.Count == 0 || !Usable()) return;
        run.score = record.Score;
        RunPathFile.Save(PathOf(record.Id), run);
        Prune();
    }

    /// <summary>A kept run's path; null when it was never kept or cannot be read (logged once).</summary>
    public static RunPath? Load(long id) => Usable() ? RunPathFile.Load(PathOf(id)) : null;

    public static bool Has(long id) => Usable() && DataFiles.Present(PathOf(id));

    static void Prune()
    {
        var shown = new HashSet<long>();
        var runs = SocialServices.Current.Games.BestRuns;
        for (int i = 0; i < runs.Count && i < BestRunsOverlay.ShownRuns; i++) shown.Add(runs[i].Id);
        try
        {
            // Only names this game gives its files, exactly: a note or a folder of the player's stays.
            foreach (string file in System.IO.Directory.EnumerateFiles(Directory, "*.txt"))
            {
                string name = Path.GetFileName(file);
                if (long.TryParse(Path.GetFileNameWithoutExtension(name), NumberStyles.None, CultureInfo.InvariantCulture, out long id)
                    && name == NameOf(id) && !shown.Contains(id))
                    File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Run paths in {Directory} could not be tidied ({e.Message}); they are tidied after the next run");
        }
    }
}
