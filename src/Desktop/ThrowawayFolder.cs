using TavikRide.Engine;
using TavikRide.Game;
using TavikRide.Platform;

namespace TavikRide.Desktop;

/// <summary>
/// A temporary data folder for a session whose progress is not kept (a replay, a --throwaway
/// launch), removed again when the session ends.
/// </summary>
public sealed class ThrowawayFolder : IDisposable
{
    /// <summary>The side files a throwaway launch takes along; each at most as large as the game would write it.</summary>
    static readonly (string Name, long MaxBytes)[] SideFiles =
    [
        (ServiceSettings.FileName, 1 << 20), (BestRun.FileName, 16 << 20), (WindowSettings.FileName, 4096),
        (PlayerSettings.FileName, PlayerSettings.MaxBytes),
    ];

    public string Path { get; }

    ThrowawayFolder(string path) => Path = path;

    public static ThrowawayFolder Create(string kind) => new(Directory.CreateTempSubdirectory($"tavikride-{kind}-").FullName);

    /// <summary>
    /// A throwaway copy of a data folder: the store as it is now (a consistent copy, taken while
    /// another copy of the game may write there), the settings, the best run and the window's
    /// place. A file that cannot be copied is left behind; the copy then starts without it.
    /// </summary>
    public static ThrowawayFolder CopyOf(string dataFolder)
    {
        var copy = Create("copy");
        PreferenceStore.CopyStore(dataFolder, copy.Path);
        foreach (var (name, maxBytes) in SideFiles)
        {
            try
            {
                if (DataFiles.Read(System.IO.Path.Combine(dataFolder, name), maxBytes) is { } bytes)
                    File.WriteAllBytes(System.IO.Path.Combine(copy.Path, name), bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return copy;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
