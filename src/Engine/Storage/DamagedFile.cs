using System.Globalization;

namespace TavikRide.Engine;

/// <summary>Moves a damaged file out of the way, keeping it as it was for the player or a bug report.</summary>
public static class DamagedFile
{
    /// <summary>The store's log and index go with it.</summary>
    internal static readonly string[] StoreSiblings = { "", "-wal", "-shm" };
    static readonly string[] Alone = { "" };

    /// <summary>
    /// Renames what stands at <paramref name="path"/> (a file, a folder, a pipe or a link, never
    /// what a link points at) to <c>NAME.corrupt-&lt;UTC time&gt;</c> beside it; returns the new path.
    /// </summary>
    public static string SetAside(string path, DateTime utcNow) => SetAside(path, utcNow, Alone);

    internal static string SetAside(string path, DateTime utcNow, string[] siblings)
    {
        string target = FreeName(path, utcNow, siblings);
        foreach (string suffix in siblings)
        {
            string from = path + suffix;
            if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, target + suffix);
            else if (DataFiles.Present(from)) File.Move(from, target + suffix);
        }
        return target;
    }

    /// <summary>The name a damaged file is kept under: <c>NAME.corrupt-&lt;UTC time&gt;</c>, numbered when that is taken.</summary>
    internal static string FreeName(string path, DateTime utcNow, string[]? siblings = null)
    {
        siblings ??= Alone;
        string stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        // Two set asides in one second must not overwrite the first.
        for (int n = 1; siblings.Any(s => DataFiles.Present(target + s)); n++) target = $"{path}.corrupt-{stamp}-{n}";
        return target;
    }
}
