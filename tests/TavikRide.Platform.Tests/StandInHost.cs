/*
 * Opens a headless host ready for the platform services. The settings file is written and the runs
 * table added to the options before the host is created, and one frame of the empty scene is run
 * before the constructor returns.
 */
using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

/// <summary>A headless host with an empty scene on a temporary data folder, optionally with a settings file.</summary>
public sealed class StandInHost : IDisposable
{
    public GameHost Host { get; }
    public string DataDirectory { get; }
    /// <summary>
    /// True only for a folder made here; one passed in is left for its owner, who may open another
    /// host on it.
    /// </summary>
    readonly bool ownsFolder;

    public StandInHost(string? settingsJson = null, string? dataDirectory = null)
    {
        ownsFolder = dataDirectory == null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("tavikride-platform-").FullName;
        if (settingsJson != null) File.WriteAllText(Path.Combine(DataDirectory, ServiceSettings.FileName), settingsJson);
        var options = new HostOptions { DataDirectory = DataDirectory, Seed = 1 };
        options.StoreTables.Add(RunTable.Shape);
        Host = GameHost.CreateHeadless(options);
        Host.RegisterScene("empty", () => { });
        Host.LoadScene("empty");
        Host.RunFrames(1);
    }

    public DesktopServices Services => DesktopServices.Current;

    public int LogCount(string text) => Host.Log.Count(l => l.Contains(text));

    public void Dispose()
    {
        Host.Dispose();
        // Runs after the host has closed its files; a folder that still cannot be removed is left
        // behind without failing the test.
        if (ownsFolder) try { Directory.Delete(DataDirectory, true); } catch (IOException) { }
    }
}
