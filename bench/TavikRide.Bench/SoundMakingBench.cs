using BenchmarkDotNet.Attributes;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>Making the game's sounds: the four effects (on the main thread at the first scene load) and the music loop (on a background thread).</summary>
[MemoryDiagnoser]
public class SoundMakingBench
{
    [Benchmark]
    public AudioClip[] Effects() => EffectSounds.All();

    [Benchmark]
    public AudioClip MusicLoop() => DesertLoop.Render();
}
