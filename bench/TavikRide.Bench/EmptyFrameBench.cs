using BenchmarkDotNet.Attributes;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// A host frame with no scene loaded: the frame loop's own fixed cost (input, the phases, one
/// physics step of an empty world), the other half of the riding frame's yardstick.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EmptyFrameBench
{
    GameHost host = null!;
    string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("tavikride-bench-").FullName;
        host = GameHost.CreateHeadless(new HostOptions { DataDirectory = dataDir });
    }

    [Benchmark]
    public void EmptyFrame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(dataDir, true);
    }
}
