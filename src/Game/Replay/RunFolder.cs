using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// A folder of run paths beside the store ("runs", "daily"): used only while it is a real folder
/// of the data folder, never through a link, and tidied by the exact names the game gives its files.
/// </summary>
public sealed class RunFolder(string name)
{
    string? refusedFolder;

    public string Path => System.IO.Path.Combine(GameHost.Current.Options.DataDirectory, name);

    public string FileIn(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>False, with one log line per folder, when the folder is a link or something else than a folder.</summary>
    public bool Usable()
    {
        string folder = Path;
        bool link = new DirectoryInfo(folder).LinkTarget != null;
        if (!link && (Directory.Exists(folder) || !DataFiles.Present(folder))) return true;
        if (refusedFolder != folder)
        {
            refusedFolder = folder;
            Debug.LogWarning($"Run paths: {folder} is {(link ? "a link" : "not a folder")}; the game keeps no run paths there");
        }
        return false;
    }

    /// <summary>
    /// Deletes the files named <c>*.txt</c> whose name <paramref name="goes"/> says the game gave and
    /// no longer needs; anything else there (a note, a folder of the player's) stays. A link is
    /// deleted as a name, never what it points at.
    /// </summary>
    public void Prune(Func<string, bool> goes)
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(Path, "*.txt"))
                if (goes(System.IO.Path.GetFileName(file))) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Run paths in {Path} could not be tidied ({e.Message}); they are tidied after the next run");
        }
    }
}
