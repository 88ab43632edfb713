using BenchmarkDotNet.Attributes;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// A host frame of an empty scene: the frame loop's own fixed cost (input, the phases, one
/// physics step of an empty world), the other half of the riding frame's yardstick.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EmptyFrameBench
{
    GameHost host = null!;
    TestHost test = null!;

    [GlobalSetup]
    public void Setup()
    {
        test = new TestHost();
        host = test.Host;
    }

    [Benchmark]
    public void EmptyFrame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => test.Dispose();
}
