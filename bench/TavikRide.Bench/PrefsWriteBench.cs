using BenchmarkDotNet.Attributes;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>One durable preference write, as a coin pickup makes when it saves the cash balance.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PrefsWriteBench
{
    TestHost test = null!;
    GameHost host = null!;
    PreferenceStore prefs = null!;
    int cash;

    [GlobalSetup]
    public void Setup()
    {
        test = new TestHost();
        host = test.Host;
        prefs = host.Prefs;
        prefs.SetString("shirt", "Black");
    }

    [GlobalCleanup]
    public void Cleanup() => test.Dispose();

    /// <summary>
    /// Counting up before the write gives a value different from the last one this method stored.
    /// </summary>
    [Benchmark]
    public void SetInt() => prefs.SetInt("LIFETIMECASH", ++cash);

    /// <summary>
    /// The counter's low bit picks the text, so successive calls alternate: 0 writes Black, 1
    /// writes Red.
    /// </summary>
    [Benchmark]
    public void SetString() => prefs.SetString("shirt", (cash++ & 1) == 0 ? "Black" : "Red");
}
