using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// A scene of the rider, the managers it calls, a stretch of test dunes from x 0 on, and a
/// private flat far to the left where the ball can be put in the air or on the ground alone.
/// </summary>
public sealed class RideScene : IDisposable
{
    public static readonly Vector2 FarAway = new(-1000f, 0f);
    const float GroundY = -5f;

    public TestGame Game { get; }
    public GameHost Host => Game.Host;
    public BallManager Ball => BallManager.instance!;

    public RideScene(int seed = 1, int pieces = 8)
    {
        Game = new TestGame(seed);
        Host.RegisterScene("ride", () => Build(pieces));
        Host.LoadScene("ride");
        Host.RunFrames(1, 0.02f);
    }

    static void Build(int pieces)
    {
        RiderSetup.Build();
        var manager = new GameObject("NimbelManager");
        manager.AddComponent<NimbelGameManager>();
        manager.AddComponent<GameEventsCollection>();
        manager.AddComponent<ScoreHandler>();
        var world = new GameObject("World");
        world.AddComponent<MoneyManager>();
        world.AddComponent<SpecialEffectManager>();
        world.AddComponent<Messages>();
        world.AddComponent<SoundsManager>();
        world.AddComponent<WorldGraphicsManager>().scene_ball = BallManager.instance!.gameObject;
        TestTrack.Build(pieces);
        BallManager.instance.transform.position = new Vector3(0f, TestTrack.CrestY + RiderSetup.BallRadius, 0f);

        var ground = new GameObject("TestGround");
        ground.transform.position = new Vector3(FarAway.X, GroundY, 0f);
        ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-40f, 0f), new Vector2(40f, 0f) };
    }

    /// <summary>Where the ball rests on the private ground.</summary>
    public static Vector2 OnGround => new(FarAway.X, GroundY + RiderSetup.BallRadius);

    /// <summary>Puts the ball at a point with a velocity, riding.</summary>
    public void Place(Vector2 position, Vector2 velocity)
    {
        var rb = Ball.rigid;
        rb.simulated = true;
        rb.position = position;
        Ball.transform.position = position.ToVector3();
        rb.velocity = velocity;
    }

    /// <summary>Physics steps, one per frame.</summary>
    public void Steps(int n) => Host.RunFrames(n, 0.02f);

    public void Dispose() => Game.Dispose();
}
