using System.Globalization;

namespace TavikRide.Engine;

/// <summary>Moves a damaged database and its log siblings out of the way, keeping them for inspection.</summary>
internal static class DamagedFile
{
    static readonly string[] Siblings = { "", "-wal", "-shm" };

    /// <summary>
    /// Renames <c>prefs.db</c> (a file, or a folder standing in its place) to
    /// <c>prefs.db.corrupt-&lt;UTC time&gt;</c>; returns the new path.
    /// </summary>
    public static string SetAside(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        // Two set asides in one second must not overwrite the first.
        for (int n = 1; Siblings.Any(s => Path.Exists(target + s)); n++) target = $"{path}.corrupt-{stamp}-{n}";
        foreach (string suffix in Siblings)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
            else if (Directory.Exists(path + suffix)) Directory.Move(path + suffix, target + suffix);
        }
        return target;
    }
}
