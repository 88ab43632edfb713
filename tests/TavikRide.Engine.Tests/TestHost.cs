/*
 * Gives engine tests a running host with an empty scene loaded, ready for creating objects and
 * stepping frames.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>A headless host on a fresh temporary data folder, removed again on dispose.</summary>
public sealed class TestHost : IDisposable
{
    public GameHost Host { get; }
    public string DataDirectory { get; }

    public TestHost(int seed = 1, string? dataDirectory = null)
    {
        // A folder passed in is also deleted by Dispose, so hand over only one that may go.
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("tavikride-engine-").FullName;
        Host = GameHost.CreateHeadless(new HostOptions { DataDirectory = DataDirectory, Seed = seed });
        Host.RegisterScene("empty", () => { });
        Host.LoadScene("empty");
    }

    public void Dispose()
    {
        // The host closes first, so its store is finished with the folder before the folder is
        // deleted.
        Host.Dispose();
        try { Directory.Delete(DataDirectory, true); } catch (IOException) { }
    }
}
