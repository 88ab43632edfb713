using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Builds the rider's part of the game scene: the ball with its body, the landing judge, the main
/// camera with its rig and the figure the landings call on.
/// </summary>
public static class RiderSetup
{
    /// <summary>Where the ball waits for the run: on the first dune's starting flat.</summary>
    internal static readonly Vector3 BallStart = new(0f, 0.5f, 0f);

    internal const float BallRadius = 0.5f;
    internal const float BallMass = 1f;
    static readonly Vector3 CameraStart = new(BallStart.X + 3f, 2.4f, -10f);
    const float CameraStartSize = 4f;

    public static void Build()
    {
        var landing = new GameObject("LandingManager");
        landing.AddComponent<LandingManager>();

        BuildBall();
        BuildCamera();

        var figure = new GameObject("Tavik");
        figure.transform.position = BallStart;
        figure.AddComponent<TaviksAnimator>();
    }

    static void BuildBall()
    {
        var ball = new GameObject("BallManager");
        ball.transform.position = BallStart;

        var tip = new GameObject("ballTip");
        tip.transform.SetParent(ball.transform, false);
        // Below the centre, where the ball meets the ground; unrotated, so its right axis is the tangent.
        tip.transform.localPosition = new Vector3(0f, -BallRadius, 0f);

        var hit = new GameObject("HitParticle");
        hit.transform.SetParent(ball.transform, false);
        hit.transform.localPosition = new Vector3(0f, -BallRadius, 0f);
        var particles = hit.AddComponent<ParticleEmitter>();

        var body = ball.AddComponent<Rigidbody2D>();
        body.mass = BallMass;
        body.simulated = false;
        body.interpolation = RigidbodyInterpolation2D.Interpolate;

        var shape = ball.AddComponent<CircleCollider2D>();
        shape.radius = BallRadius;

        var debugText = new GameObject("LandingBonusDebugText");
        debugText.SetActive(false);
        var label = debugText.AddComponent<Text>();

        var manager = ball.AddComponent<BallManager>();
        manager.ballTip = tip.transform;
        manager.rigid = body;
        manager.hitparticle = particles;
        manager.landingBonusDebugText = label;
    }

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = CameraStart;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraStartSize;
        go.AddComponent<CameraManager>();
    }
}
