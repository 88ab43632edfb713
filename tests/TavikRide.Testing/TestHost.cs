using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Testing;

/// <summary>
/// A headless host with an empty scene loaded, on a throwaway data folder (removed again on
/// dispose) or on one given, with the stand-ins' settings file written there first when given.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const string EmptyScene = "empty";

    readonly bool ownsFolder;

    public GameHost Host { get; }
    public string DataDirectory { get; }

    public TestHost(int seed = 1, string? dataDirectory = null, int width = 1080, int height = 1920, string? servicesJson = null)
    {
        ownsFolder = dataDirectory == null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("tavikride-engine-").FullName;
        if (servicesJson != null) File.WriteAllText(Path.Combine(DataDirectory, ServiceSettings.FileName), servicesJson);
        var options = new HostOptions { DataDirectory = DataDirectory, Seed = seed, ScreenWidth = width, ScreenHeight = height };
        // The games service keeps its best runs in the store, as the game's own host does.
        options.StoreTables.Add(RunTable.Shape);
        Host = GameHost.CreateHeadless(options);
        Host.RegisterScene(EmptyScene, () => { });
        Host.LoadScene(EmptyScene);
    }

    /// <summary>The desktop stand-ins of the outside services, made on first use.</summary>
    public DesktopServices StandIns => DesktopServices.Current;

    public int LogCount(string text) => Host.Log.Count(l => l.Contains(text));

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder) TempFolder.Remove(DataDirectory);
    }
}
