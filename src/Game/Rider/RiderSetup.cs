using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Builds the rider's part of the game scene: the ball with its body, the landing judge, the main
/// camera with its rig, Tavik on the ball and his pop-up.
/// </summary>
public static class RiderSetup
{
    /// <summary>
    /// Where the ball waits for the run: on the first dune's starting flat, far enough in that an
    /// upright view's left edge does not reach past the strip's start (wider views see the lead-in).
    /// </summary>
    internal static readonly Vector3 BallStart = new(1.5f, 0.5f, 0f);

    internal const float BallRadius = 0.5f;
    internal const float BallMass = 0.25f;
    internal const int HitBurst = 14;

    // The window stands upright, so the view is narrow: the ball rides a sixth of the way in from
    // the left edge (a quarter when zoomed out), and the view is wide enough that a landing spot is
    // on screen more than a second before the ball comes down on it.
    internal const float CameraXOffset = 4.6f;
    internal const float CameraLowY = 4.5f;
    internal const float CameraHighY = 12f;
    internal const float CameraLowSize = 12f;
    internal const float CameraHighSize = 16.5f;

    /// <summary>Hands back the ride controller and the pop-up, which the world's and the screens' parts are linked to.</summary>
    public static (BallManager ball, SupriseTaviks popup) Build()
    {
        var landing = new GameObject("LandingManager");
        landing.AddComponent<LandingManager>();

        var ball = BuildBall();
        var cam = BuildCamera();
        TavikFigure.Build(BallStart);
        return (ball, PopupFigure.Build(cam.transform.position.X));
    }

    static BallManager BuildBall()
    {
        var ball = new GameObject(SceneNames.BallManager);
        ball.transform.position = BallStart;

        var tip = new GameObject("ballTip");
        tip.transform.SetParent(ball.transform, false);
        // Below the centre, where the ball meets the ground; unrotated, so its right axis is the tangent.
        tip.transform.localPosition = new Vector3(0f, -BallRadius, 0f);

        var hit = new GameObject("HitParticle");
        hit.transform.SetParent(ball.transform, false);
        hit.transform.localPosition = new Vector3(0f, -BallRadius, 0f);
        var particles = hit.AddComponent<ParticleEmitter>();
        ConfigureHitBurst(particles);

        var body = ball.AddComponent<Rigidbody2D>();
        body.mass = BallMass;
        body.simulated = false;
        body.interpolation = RigidbodyInterpolation2D.Interpolate;

        var shape = ball.AddComponent<CircleCollider2D>();
        shape.radius = BallRadius;
        // Frictionless: the push and gravity alone shape the ride, and a landing costs only the
        // speed into the ground, never a spin-up.
        shape.sharedMaterial = new PhysicsMaterial2D("Ball") { friction = 0f, bounciness = 0f };

        var debugText = new GameObject("LandingBonusDebugText");
        debugText.SetActive(false);
        var label = debugText.AddComponent<Text>();

        var manager = ball.AddComponent<BallManager>();
        manager.ballTip = tip.transform;
        manager.rigid = body;
        manager.hitparticle = particles;
        manager.landingBonusDebugText = label;
        return manager;
    }

    /// <summary>A puff of sand thrown up where the ball meets the ground.</summary>
    static void ConfigureHitBurst(ParticleEmitter p)
    {
        p.playOnAwake = false;
        p.loop = false;
        p.duration = 0.1f;
        p.emissionRate = 0f;
        p.burstCount = HitBurst;
        p.maxParticles = HitBurst * 4;
        p.startLifetimeMin = 0.25f;
        p.startLifetimeMax = 0.5f;
        p.startSpeedMin = 1.5f;
        p.startSpeedMax = 4f;
        p.startSizeMin = 0.06f;
        p.startSizeMax = 0.14f;
        p.spreadAngle = 120f;
        p.gravity = new Vector2(0f, -6f);
        p.startColorMin = new Color(0.93f, 0.8f, 0.55f, 1f);
        p.startColorMax = new Color(0.82f, 0.64f, 0.38f, 1f);
    }

    static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(BallStart.X + CameraXOffset, CameraLowY, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = CameraLowSize;
        var rig = go.AddComponent<CameraManager>();
        rig.xOffset = CameraXOffset;
        rig.minCamY = CameraLowY;
        rig.maxCamY = CameraHighY;
        rig.minCamOrtographic = CameraLowSize;
        rig.maxCamOrtographic = CameraHighSize;
        // The pop-up follows the camera through a body of its own; it collides with nothing.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return cam;
    }
}
