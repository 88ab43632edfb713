using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// The full game scene with a run being ridden: world, coins, clouds, Tavik and the screens.
/// The harness steers between frames, outside the timed part, with the plain rule of holding
/// while the ball rolls downhill; the game's bot plans each flight ahead, which would time the
/// bot's thinking rather than the game. A run ends in a crash after some seconds, and a game-over
/// scene is not a riding frame, so callers start a fresh run when <see cref="Riding"/> goes false
/// and never time the start.
/// </summary>
public sealed class RidingScene : IDisposable
{
    public const float Frame = 1f / 60f;
    // Past the menu glide and the first landing, so the frames measured are plain riding.
    const int SettleFrames = 90;

    readonly string dataDir = Directory.CreateTempSubdirectory("tavikride-bench-").FullName;
    bool holding;

    public GameHost Host { get; }

    public RidingScene() => Host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = dataDir, Seed = 1 });

    public static bool Riding =>
        NimbelGameManager.instance is { gameState: GameState.game } && BallManager.instance is { dead: false };

    /// <summary>A new scene with a run started by its play button; the garbage of the start is collected before it returns.</summary>
    public void StartRun()
    {
        Host.LoadScene("scene");
        Release();
        for (int i = 0; i < 600 && NimbelGameManager.instance.timeForStartGame > 0f; i++) Host.Frame(Frame);
        MainMenuGUI.instance.OnPlayButtonClick();
        for (int i = 0; i < SettleFrames; i++) SteerAndFrame();
        if (!Riding) throw new InvalidOperationException("the run did not start or ended while settling");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Sets the hold for the next frame: down on the ground while rolling downhill, up otherwise.</summary>
    public void Steer()
    {
        var ball = BallManager.instance!;
        bool hold = ball.isGround && ball.rigid.velocity.Y < 0f;
        if (hold == holding) return;
        if (hold) Host.Input.Press(Host.ScreenWidth * 0.5f, Host.ScreenHeight * 0.5f);
        else Release();
        holding = hold;
    }

    public void SteerAndFrame()
    {
        Steer();
        Host.Frame(Frame);
    }

    void Release()
    {
        if (holding) Host.Input.Release();
        holding = false;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
