using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>What every ball look trails behind it: a pale streak normally, flames in the fire mode.</summary>
static class BallEffects
{
    // Behind the ball (order 10): both stream out from under it.
    const int TrailOrder = 8;
    const int FireOrder = 9;
    const int Flames = 140;

    /// <summary>Adds the fire (hidden) and the trail (shown) and publishes them for the fire mode.</summary>
    public static void Add(GameObject ball)
    {
        var registry = ball.AddComponent<CurrentBallGraphic>();
        registry.trail = Trail(ball.transform);
        registry.specialFireParticle = Fire(ball.transform);
    }

    /// <summary>A soft, pale wake as wide as the ball; the rider's thin shirt-coloured streak runs along its middle.</summary>
    static GameObject Trail(Transform parent)
    {
        var go = new GameObject("Trail");
        go.transform.SetParent(parent, false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.9f;
        trail.endWidth = 0.2f;
        trail.minVertexDistance = 0.15f;
        trail.startColor = new Color(1f, 0.97f, 0.86f, 0.5f);
        trail.endColor = new Color(1f, 0.97f, 0.86f, 0f);
        trail.sortingOrder = TrailOrder;
        return go;
    }

    /// <summary>Flames shed into the world, so they stream behind the ball and rise as they burn out.</summary>
    static GameObject Fire(Transform parent)
    {
        var go = new GameObject("SpecialFire");
        go.transform.SetParent(parent, false);
        go.SetActive(false);
        var p = go.AddComponent<ParticleEmitter>();
        p.maxParticles = Flames;
        p.emissionRate = 150f;
        p.burstCount = 20;
        p.startLifetimeMin = 0.35f;
        p.startLifetimeMax = 0.7f;
        p.startSpeedMin = 0.3f;
        p.startSpeedMax = 1.4f;
        p.startSizeMin = 0.45f;
        p.startSizeMax = 1f;
        p.spreadAngle = 360f;
        p.gravity = new Vector2(0f, 3.5f);
        p.startColorMin = new Color(1f, 0.95f, 0.45f, 1f);
        p.startColorMax = new Color(1f, 0.3f, 0.05f, 0.9f);
        p.sprite = EffectArt.Puff;
        p.sortingOrder = FireOrder;
        return go;
    }
}
