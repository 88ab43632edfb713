using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// The game scene with a private flat stretch of ground far to the left of the dunes, where the
/// ball can be put in the air or on the ground without meeting anything else.
/// </summary>
public sealed class RideScene : IDisposable
{
    public static readonly Vector2 FarAway = new(-1000f, 0f);
    const float GroundY = -5f;

    public TestGame Game { get; }
    public GameHost Host => Game.Host;
    public BallManager Ball => BallManager.instance!;

    public RideScene(int seed = 1)
    {
        Game = TestGame.InScene(seed);
        var ground = new GameObject("TestGround");
        ground.transform.position = new Vector3(FarAway.X, GroundY, 0f);
        ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-40f, 0f), new Vector2(40f, 0f) };
        var slope = new GameObject("TestSlope");
        slope.transform.position = new Vector3(SlopeTop.X, SlopeTop.Y, 0f);
        slope.AddComponent<EdgeCollider2D>().points = new[] { Vector2.Zero, new Vector2(SlopeRun, SlopeRun * DownSlope) };
    }

    /// <summary>A lone straight slope down at 30 degrees, from just under the fixed height, to land on.</summary>
    public static readonly Vector2 SlopeTop = new(-2000f, 1f);
    public static readonly float DownSlope = -MathF.Tan(30f * MathF.PI / 180f);
    const float SlopeRun = 30f;

    /// <summary>The height of the slope's surface at x.</summary>
    public static float SlopeY(float x) => SlopeTop.Y + (x - SlopeTop.X) * DownSlope;

    /// <summary>The fire look of a perfect landing is showing.</summary>
    public static bool FireOn => WorldProperties.instance!.specialWorld!.activeSelf;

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

    /// <summary>Moves the resting ball and the picture the camera watches, as a frame of following would.</summary>
    public void Show(float x, float y)
    {
        Ball.transform.position = new Vector3(x, y, 0f);
        WorldGraphicsManager.instance!.scene_ball!.transform.position = new Vector3(x, y, 0f);
    }

    /// <summary>Physics steps, one per frame.</summary>
    public void Steps(int n) => Host.RunFrames(n, 0.02f);

    public void Dispose() => Game.Dispose();
}
