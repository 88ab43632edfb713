using BenchmarkDotNet.Attributes;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>One headless frame of the game scene at rest in the main menu, after start-up has settled.</summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    GameHost host = null!;
    string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("tavikride-bench-").FullName;
        host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = dataDir, Seed = 1 });
        host.LoadScene("scene");
        host.RunFrames(300);
    }

    [Benchmark]
    public void MenuFrame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
