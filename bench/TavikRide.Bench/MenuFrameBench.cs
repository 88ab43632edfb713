using BenchmarkDotNet.Attributes;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>One headless frame of the game scene at rest in the main menu, after start-up has settled.</summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    TestGame game = null!;
    GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new TestGame(newPlayer: true);
        host = game.Host;
        host.LoadScene(GameScene.Name);
        host.RunFrames(300);
    }

    [Benchmark]
    public void MenuFrame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
