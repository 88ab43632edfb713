using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// The full game scene with the ride bot playing: world, coins, clouds, Tavik and the screens.
/// A run ends in a crash after some seconds, and a game-over scene is not a riding frame, so
/// callers start a fresh run when <see cref="Riding"/> goes false and never time the start.
/// </summary>
public sealed class RidingScene : IDisposable
{
    public const float Frame = 1f / 60f;
    // Past the menu glide and the first landing, so the frames measured are plain riding.
    const int SettleFrames = 90;

    readonly string dataDir = Directory.CreateTempSubdirectory("tavikride-bench-").FullName;

    public GameHost Host { get; }

    public RidingScene() => Host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = dataDir, Seed = 1 });

    public static bool Riding =>
        NimbelGameManager.instance is { gameState: GameState.game } && BallManager.instance is { dead: false };

    /// <summary>A new scene with the bot riding; the garbage of the start is collected before it returns.</summary>
    public void StartRun()
    {
        Host.LoadScene("scene");
        RideBot.Attach(Host);
        for (int i = 0; i < 600 && !Riding; i++) Host.Frame(Frame);
        Host.RunFrames(SettleFrames, Frame);
        if (!Riding) throw new InvalidOperationException("the bot's run did not start or ended while settling");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
