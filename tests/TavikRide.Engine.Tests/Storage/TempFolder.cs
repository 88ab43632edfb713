namespace TavikRide.Engine.Tests;

/// <summary>A temporary data folder that outlives the hosts opened on it, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tavikride-prefs-").FullName;

    public string StoreFile => System.IO.Path.Combine(Path, PreferenceStore.FileName);

    public GameHost OpenHost() => GameHost.CreateHeadless(new HostOptions { DataDirectory = Path });

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
