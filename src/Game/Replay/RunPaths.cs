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

    static readonly RunFolder folder = new(Folder);

    static string NameOf(long id) => id.ToString(CultureInfo.InvariantCulture) + ".txt";

    static string PathOf(long id) => folder.FileIn(NameOf(id));

    static bool Usable() => folder.Usable();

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
        folder.Prune(name => long.TryParse(Path.GetFileNameWithoutExtension(name), NumberStyles.None, CultureInfo.InvariantCulture, out long id)
            && name == NameOf(id) && !shown.Contains(id));
    }
}
