using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;

namespace TavikRide.Bench;

/// <summary>The floor under every figure: a call that does nothing, measured the same way.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EmptyLoopBench
{
    [Benchmark]
    public void EmptyCall() => Nothing();

    [MethodImpl(MethodImplOptions.NoInlining)]
    internal static void Nothing() { }
}
