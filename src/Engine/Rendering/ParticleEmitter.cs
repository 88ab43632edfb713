using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Sprays particles from its object's position into world space. Particles live in a pool of
/// <see cref="maxParticles"/>; emitting into a full pool drops the extra particles. Simulated with
/// game time in Update; spread comes from the host's seeded random source.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    Particle[] pool = new Particle[100];
    int live;
    float emitDebt;
    float playedFor;
    Bounds cachedBounds;
    bool autoPlayDue;

    /// <summary>The pool size; changing it empties the pool.</summary>
    public int maxParticles
    {
        get => pool.Length;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a pool cannot be negative");
            pool = new Particle[value];
            live = 0;
        }
    }

    /// <summary>
    /// Play whenever the emitter is shown (enabled on an active object). The play starts at the
    /// next frame update, so code that sets the emitter up right after adding it is heard first.
    /// </summary>
    public bool playOnAwake { get; set; } = true;
    public bool loop { get; set; } = true;
    /// <summary>Seconds a non-looping play emits for.</summary>
    public float duration { get; set; } = 5f;
    /// <summary>Particles per second while playing.</summary>
    public float emissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once by every <see cref="Play"/>.</summary>
    public int burstCount { get; set; }
    public float startLifetimeMin { get; set; } = 1f;
    public float startLifetimeMax { get; set; } = 1f;
    public float startSpeedMin { get; set; } = 1f;
    public float startSpeedMax { get; set; } = 1f;
    public float startSizeMin { get; set; } = 0.1f;
    public float startSizeMax { get; set; } = 0.1f;
    /// <summary>Each particle's colour is picked between these two.</summary>
    public Color startColorMin { get; set; } = Color.white;
    public Color startColorMax { get; set; } = Color.white;
    /// <summary>Width in degrees of the cone around the object's up axis; 360 sprays all around.</summary>
    public float spreadAngle { get; set; } = 360f;
    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 gravity { get; set; }
    /// <summary>Fade each particle's alpha to nothing over its life.</summary>
    public bool fadeOut { get; set; } = true;
    /// <summary>Drawn for each particle; none draws a filled dot.</summary>
    public Sprite? sprite { get; set; }

    public bool isPlaying { get; private set; }
    public int particleCount => live;
    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, live);

    internal override bool hasContent => live > 0;
    public override Bounds bounds => live > 0 ? cachedBounds : new Bounds(transform.position, Vector3.Zero);

    public override void OnEnable() => autoPlayDue = true;

    public override void OnDisable()
    {
        isPlaying = false;
        autoPlayDue = false;
    }

    /// <summary>Starts (or restarts) emitting, with this play's burst.</summary>
    public void Play()
    {
        GameHost.Current.World.WakeUpdate(this);
        isPlaying = true;
        playedFor = 0f;
        emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => live = 0;

    public void Emit(int count)
    {
        if (count > 0) GameHost.Current.World.WakeUpdate(this);
        var origin = transform.position;
        var rotation = transform.rotation;
        for (int n = 0; n < count && live < pool.Length; n++)
        {
            float angle = Random.Range(-spreadAngle / 2f, spreadAngle / 2f) * Mathf.Deg2Rad;
            var dir = Vector3.Transform(new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f), rotation);
            var c = Color.Lerp(startColorMin, startColorMax, Random.value);
            pool[live++] = new Particle
            {
                position = origin,
                velocity = dir * Random.Range(startSpeedMin, startSpeedMax),
                size = Random.Range(startSizeMin, startSizeMax),
                color = c,
                startColor = c,
                lifetime = MathF.Max(Random.Range(startLifetimeMin, startLifetimeMax), 1e-4f),
            };
        }
        UpdateBounds();
    }

    public override void Update()
    {
        if (autoPlayDue)
        {
            autoPlayDue = false;
            if (playOnAwake && !isPlaying) Play();
        }
        Simulate(Time.deltaTime);
        // A coin's burst waits hidden in every coin: nothing to do until it plays again.
        if (!isPlaying && live == 0) GameHost.Current.World.RestFromUpdate(this);
    }

    void Simulate(float dt)
    {
        if (isPlaying)
        {
            playedFor += dt;
            if (!loop && playedFor >= duration) isPlaying = false;
            emitDebt += emissionRate * dt;
            int due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
        }
        var g = new Vector3(gravity.X, gravity.Y, 0f);
        for (int i = 0; i < live;)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--live];
                continue;
            }
            p.velocity += g * dt;
            p.position += p.velocity * dt;
            p.color = p.startColor;
            if (fadeOut) p.color.a = p.startColor.a * (1f - p.age / p.lifetime);
            i++;
        }
        UpdateBounds();
    }

    void UpdateBounds()
    {
        if (live == 0) return;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < live; i++)
        {
            var half = new Vector3(pool[i].size / 2f, pool[i].size / 2f, 0f);
            min = Vector3.Min(min, pool[i].position - half);
            max = Vector3.Max(max, pool[i].position + half);
        }
        cachedBounds = new Bounds((min + max) / 2f, max - min);
    }
}
