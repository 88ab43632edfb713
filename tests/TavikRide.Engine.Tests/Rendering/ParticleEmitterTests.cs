/*
 * Runs particle emitters in a headless host and checks their pool, motion, playing state and use
 * of random numbers. Most tests make a quiet emitter with Emitter, set its ranges to single values
 * so that results can be worked out by hand, start it with Play or Emit and then run frames. The
 * expected numbers rest on RunFrames using 1/60 s per frame when no length is given, so 30 frames
 * are half a second.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class ParticleEmitterTests
{
    static ParticleEmitter Emitter(int capacity)
    {
        var e = new GameObject("sparks").AddComponent<ParticleEmitter>();
        // Set straight after adding, before any update has run; play on awake acts at the first
        // update, so this is early enough to stop it.
        e.playOnAwake = false;
        e.maxParticles = capacity;
        return e;
    }

    [Fact]
    public void The_pool_does_not_grow_past_its_capacity()
    {
        using var fixture = new DrawingHost();
        var e = Emitter(10);
        e.Emit(50);
        Assert.Equal(10, e.particleCount);

        e.emissionRate = 1000f;
        // Half a second at 1000 per second asks for about 500 particles, and a life of 5 s means
        // none dies to make room. The count can stay at 10 only if the pool refuses the rest.
        e.startLifetimeMin = e.startLifetimeMax = 5f;
        e.Play();
        fixture.Host.RunFrames(30);
        Assert.Equal(10, e.particleCount);
        Assert.Equal(10, e.maxParticles);
        Assert.Equal(10, e.particles.Length);
    }

    [Fact]
    public void Particles_move_fall_fade_and_die_with_game_time()
    {
        using var fixture = new DrawingHost();
        var e = Emitter(20);
        e.transform.position = new Vector3(2f, 3f, 0f);
        // No spread sends the particles straight up, so X stays at 2 and the speed of 4 is all
        // vertical.
        e.spreadAngle = 0f;
        e.startSpeedMin = e.startSpeedMax = 4f;
        e.startLifetimeMin = e.startLifetimeMax = 1f;
        e.gravity = new Vector2(0f, -10f);
        e.Emit(5);

        fixture.Host.RunFrames(30);
        var p = e.particles[0];
        Assert.Equal(2f, p.position.X, 3);
        // After 0.5 s gravity has taken 5 from the starting 4, which leaves -1.
        Assert.InRange(p.velocity.Y, 4f - 10f * 0.5f - 0.01f, 4f - 10f * 0.5f + 0.01f);
        // Half of the 1 s life is over, so about half of the opacity is left.
        Assert.InRange(p.color.a, 0.45f, 0.55f);
        Assert.True(e.bounds.Contains(p.position));

        // With game time stopped, 60 frames would outlast the remaining life, yet none of the
        // particles may age.
        Time.timeScale = 0f;
        fixture.Host.RunFrames(60);
        Assert.Equal(5, e.particleCount);
        Time.timeScale = 1f;
        // Together with the first 30 frames this makes 61, one more than the life of 1 s, so
        // rounding cannot keep a particle alive.
        fixture.Host.RunFrames(31);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void Every_play_emits_its_burst_and_a_finite_play_stops_by_itself()
    {
        using var fixture = new DrawingHost();
        var e = Emitter(50);
        e.burstCount = 6;
        e.emissionRate = 0f;
        e.loop = false;
        e.duration = 0.2f;
        e.startLifetimeMin = e.startLifetimeMax = 3f;

        e.Play();
        // A second Play while already playing adds another burst of 6, which makes 12.
        e.Play();
        Assert.Equal(12, e.particleCount);
        Assert.True(e.isPlaying);
        // 15 frames are 0.25 s, past the duration of 0.2 s but well within the life of 3 s: the
        // play ends while its particles stay.
        fixture.Host.RunFrames(15);
        Assert.False(e.isPlaying);
        Assert.Equal(12, e.particleCount);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Emit")]
    [InlineData("shown again")]
    public void An_idle_emitter_leaves_the_frame_and_comes_back_when_it_has_work(string wake)
    {
        using var fixture = new DrawingHost();
        var e = Emitter(20);
        e.burstCount = 5;
        e.emissionRate = 0f;
        e.loop = false;
        e.duration = 0.05f;
        e.startLifetimeMin = e.startLifetimeMax = 0.2f;
        e.startSpeedMin = e.startSpeedMax = 3f;
        e.Play();
        // Half a second outlasts both the play of 0.05 s and the life of 0.2 s. With nothing left
        // to simulate, the emitter is expected to be gone from the world's updaters.
        fixture.Host.RunFrames(30);
        Assert.Equal(0, e.particleCount);
        Assert.DoesNotContain(e, fixture.Host.World.Updaters);

        switch (wake)
        {
            case "Play": e.Play(); break;
            case "Emit": e.Emit(5); break;
            default:
                // The helper turned this off, so it is turned on here; hiding and showing the
                // object then has to start a play.
                e.playOnAwake = true;
                e.gameObject.SetActive(false);
                e.gameObject.SetActive(true);
                break;
        }
        // Three frames are 0.05 s, long enough to move and age but shorter than the life of 0.2 s.
        fixture.Host.RunFrames(3);
        // The particles fly and age, so the emitter is simulated again.
        Assert.Equal(5, e.particleCount);
        Assert.All(e.particles.ToArray(), p => Assert.True(p.age > 0f && p.position != e.transform.position));
    }

    [Fact]
    public void Play_on_awake_starts_at_the_first_update_after_the_object_is_shown()
    {
        using var fixture = new DrawingHost();
        var go = new GameObject("fire");
        var e = go.AddComponent<ParticleEmitter>();
        e.burstCount = 3;
        e.emissionRate = 0f;
        // Hidden before its first update, so the frame that follows must not start it. playOnAwake
        // is left at its default, which the rest of the test relies on being on.
        go.SetActive(false);
        fixture.Host.RunFrames(1);
        Assert.False(e.isPlaying);

        go.SetActive(true);
        fixture.Host.RunFrames(1);
        Assert.True(e.isPlaying);
        Assert.Equal(3, e.particleCount);
        go.SetActive(false);
        // Hiding the object stops the play at once, with no frame in between.
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void An_emitter_set_not_to_play_on_awake_right_after_adding_stays_quiet()
    {
        using var fixture = new DrawingHost();
        var e = Emitter(10);
        fixture.Host.RunFrames(30);
        Assert.False(e.isPlaying);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void The_same_seed_sprays_the_same_particles()
    {
        // Each call has its own host with the same seed. The fourth particle is compared because
        // it is emitted after the draws for the three before it, so a difference in those would
        // show in it too.
        Vector3 Run()
        {
            using var fixture = new DrawingHost(seed: 42);
            var e = Emitter(10);
            e.startSpeedMin = 1f;
            e.startSpeedMax = 3f;
            e.Emit(4);
            fixture.Host.RunFrames(5);
            return e.particles[3].position;
        }
        Assert.Equal(Run(), Run());
    }
}
