using TavikRide.Engine;

namespace TavikRide.Testing;

/// <summary>A throwaway data folder that outlives the hosts opened on it, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; }

    public TempFolder(string prefix = "tavikride-test-") => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string StoreFile => System.IO.Path.Combine(Path, PreferenceStore.FileName);

    public GameHost OpenHost() => GameHost.CreateHeadless(new HostOptions { DataDirectory = Path });

    public void Dispose() => Remove(Path);

    /// <summary>Removes a folder the tests made; one a process still holds open is left for the system to clear.</summary>
    public static void Remove(string path)
    {
        try { Directory.Delete(path, true); } catch (IOException) { }
    }
}
