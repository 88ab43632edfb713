/*
 * Checks how Rigidbody2D moves, is held, is drawn and enters or leaves the simulation. Most tests
 * set up a body, run a known number of 0.02 s steps and compare the result with a value worked out
 * by hand. Physics2D settings are static and are reset by each new host, so a test must change
 * them after creating its PhysicsHost. Data passes both ways between transform and body: steps
 * write the transform, and a transform set by code is taken over by the body.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class RigidbodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_world_gravity(float scale)
    {
        using var t = new PhysicsHost();
        var go = new GameObject("body");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = scale;
        t.Steps(50);
        // Fifty steps make one second, so the speed equals the acceleration.
        Assert.Equal(-9.81f * scale, rb.velocity.Y, 3);
        // Semi-implicit steps: the fall after n steps is g·dt²·n(n+1)/2.
        float fall = 9.81f * scale * PhysicsHost.Step * PhysicsHost.Step * 50 * 51 / 2f;
        // For scale 1 this gives 5.003, where the continuous formula would give 4.905; the
        // difference is well outside three decimals.
        Assert.Equal(-fall, go.transform.position.Y, 3);
        Assert.Equal(0f, rb.velocity.X);
    }

    [Fact]
    public void Gravity_follows_Physics2D_gravity_and_mass_does_not_change_the_fall()
    {
        using var t = new PhysicsHost();
        // Half a second at 2 gives a speed of 1. The balls start 5 apart, so they never touch and
        // the masses cannot act on each other.
        Physics2D.gravity = new Vector2(2f, 0f);
        var light = PhysicsHost.Ball(new Vector2(0, 0), name: "light").GetComponent<Rigidbody2D>()!;
        var heavy = PhysicsHost.Ball(new Vector2(0, 5), name: "heavy").GetComponent<Rigidbody2D>()!;
        heavy.mass = 40f;
        t.Steps(25);
        Assert.Equal(1f, light.velocity.X, 3);
        Assert.Equal(1f, heavy.velocity.X, 3);
        Assert.Equal(0f, light.velocity.Y);
    }

    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezePosition, true, true)]
    public void Frozen_axes_keep_their_position_and_zero_velocity(RigidbodyConstraints2D constraints, bool xHeld, bool yHeld)
    {
        using var t = new PhysicsHost();
        var go = new GameObject("body");
        go.transform.position = new Vector3(1f, 2f, 3f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.constraints = constraints;
        rb.velocity = new Vector2(4f, 4f);
        t.Steps(10);
        var p = go.transform.position;
        // The comparison is exact and runs both ways: a frozen axis must not drift at all, and a
        // free one must have moved.
        Assert.Equal(xHeld, p.X == 1f);
        Assert.Equal(yHeld, p.Y == 2f);
        Assert.Equal(xHeld, rb.velocity.X == 0f);
        Assert.Equal(yHeld, rb.velocity.Y == 0f);
        Assert.Equal(3f, p.Z);
    }

    [Fact]
    public void Frozen_rotation_does_not_turn_when_hit_off_centre()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        var box = new GameObject("box");
        box.transform.position = new Vector3(0f, 2f, 0f);
        var rb = box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>();
        rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        // The torque and the sideways push would both turn a free box, the second through friction
        // once it lands.
        rb.AddTorque(50f, ForceMode2D.Impulse);
        rb.AddForce(new Vector2(3f, 0f), ForceMode2D.Impulse);
        t.Steps(60);
        Assert.Equal(0f, rb.rotation);
        Assert.Equal(0f, rb.angularVelocity);
    }

    [Fact]
    public void Simulated_off_holds_the_body_and_its_colliders_out_of_the_world()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        // The ball starts 0.1 deep in the ground, so any contact handling would push it up and
        // change the exact 0.4 checked below.
        var ball = PhysicsHost.Ball(new Vector2(0f, 0.4f));
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.simulated = false;
        t.Steps(20);
        Assert.Equal(0.4f, ball.transform.position.Y);
        // The one body left is the ground's: static bodies are counted too.
        Assert.Equal(1, t.Host.Physics.SimulatedBodyCount);

        // Back on, it first pops out of the ground it overlaps, then rests on it.
        rb.simulated = true;
        t.Steps(60);
        Assert.Equal(0.5f, ball.transform.position.Y, 0.02f);
    }

    [Fact]
    public void Kinematic_body_moves_by_its_velocity_ignores_gravity_and_pushes_dynamic_bodies()
    {
        using var t = new PhysicsHost();
        var pusher = new GameObject("pusher");
        var rb = pusher.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        pusher.AddComponent<BoxCollider2D>();
        rb.velocity = new Vector2(2f, 0f);
        var ball = PhysicsHost.Ball(new Vector2(2f, 0f));
        // Without gravity the ball stays in the pusher's path instead of falling past it.
        ball.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        t.Steps(50);
        Assert.Equal(2f, pusher.transform.position.X, 3);
        Assert.Equal(0f, pusher.transform.position.Y);
        // The pusher's front face ends at 2.5, so a ball of radius 0.5 is driven to about 3; 2.9
        // leaves room for slight overlap.
        Assert.True(ball.transform.position.X > 2.9f, $"ball at {ball.transform.position.X}");
    }

    [Fact]
    public void Kinematic_MovePosition_travels_during_one_step_and_keeps_its_velocity()
    {
        using var t = new PhysicsHost();
        var go = new GameObject("platform");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.MovePosition(new Vector2(1f, 1f));
        t.Steps(1);
        Assert.Equal(1f, go.transform.position.X, 4);
        Assert.Equal(1f, go.transform.position.Y, 4);
        // The move takes a whole step's travel, but it must not remain as velocity, or the next
        // step would carry the platform past its target.
        Assert.Equal(Vector2.Zero, rb.velocity);
        t.Steps(1);
        Assert.Equal(1f, go.transform.position.X, 4);
    }

    [Fact]
    public void Moving_the_transform_by_code_moves_the_body()
    {
        using var t = new PhysicsHost();
        var ball = PhysicsHost.Ball(Vector2.Zero);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(1f, 0f);
        t.Steps(1);
        ball.transform.position = new Vector3(10f, 5f, 2f);
        t.Steps(1);
        // The next step starts from the new place and adds one step of the old velocity, 1 × 0.02.
        // The z value is not physics' concern and stays as set.
        Assert.Equal(10f + 0.02f, rb.position.X, 4);
        Assert.Equal(5f, rb.position.Y, 4);
        Assert.Equal(2f, ball.transform.position.Z);
    }

    [Fact]
    public void Rotation_is_written_to_the_transform_in_degrees()
    {
        using var t = new PhysicsHost();
        var go = new GameObject("spinner");
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        rb.gravityScale = 0f;
        // Drag would slow the spin, and 90 degrees per second for half a second would then fall
        // short of 45.
        rb.angularDrag = 0f;
        rb.angularVelocity = 90f;
        t.Steps(25);
        Assert.Equal(45f, rb.rotation, 2);
        Assert.Equal(45f, go.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void Interpolated_draw_position_blends_the_last_step()
    {
        using var t = new PhysicsHost();
        var go = new GameObject("body");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(1f, 0f);
        t.Steps(1);
        // Without interpolation the blend factor is ignored and the latest position is returned.
        // With it, 0 means the position before the last step and 0.5 the middle, here 0.01.
        Assert.Equal(0.02f, rb.DrawPosition(0.5f).X, 5);
        rb.interpolation = RigidbodyInterpolation2D.Interpolate;
        Assert.Equal(0.01f, rb.DrawPosition(0.5f).X, 5);
        Assert.Equal(0f, rb.DrawPosition(0f).X, 5);
        // Half a step's time is too short for a new step, so it remains as an alpha of 0.5.
        t.Host.RunFrames(1, 0.01f);
        Assert.Equal(0.5f, t.Host.Physics.InterpolationAlpha, 3);
    }

    [Fact]
    public void Deactivated_or_destroyed_objects_leave_the_simulation()
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        var ball = PhysicsHost.Ball(new Vector2(0f, 3f));
        t.Steps(1);
        Assert.Equal(2, t.Host.Physics.SimulatedBodyCount);

        ball.SetActive(false);
        float y = ball.transform.position.Y;
        t.Steps(10);
        Assert.Equal(y, ball.transform.position.Y);
        Assert.Equal(1, t.Host.Physics.SimulatedBodyCount);

        ball.SetActive(true);
        t.Steps(1);
        Assert.True(ball.transform.position.Y < y);
        Assert.Equal(2, t.Host.Physics.SimulatedBodyCount);

        GameObject.Destroy(ground);
        GameObject.Destroy(ball);
        // The count is read after a further step, by which time the destroyed objects must be
        // gone.
        t.Steps(1);
        Assert.Equal(0, t.Host.Physics.SimulatedBodyCount);
    }

    [Fact]
    public void A_disabled_collider_lets_bodies_fall_through()
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        var ball = PhysicsHost.Ball(new Vector2(0f, 1f));
        t.Steps(50);
        Assert.Equal(0.5f, ball.transform.position.Y, 0.02f);
        ground.GetComponent<BoxCollider2D>()!.enabled = false;
        // From rest at 0.5, twenty steps of fall cover about 0.8, enough to take the centre below
        // the surface.
        t.Steps(20);
        Assert.True(ball.transform.position.Y < 0f);
    }

    [Fact]
    public void A_new_host_starts_with_a_fresh_world()
    {
        // The first host must be disposed before the second is created, hence the block. The
        // changed gravity and layer rule live in static Physics2D and would otherwise leak into
        // the next test.
        using (var first = new PhysicsHost())
        {
            Physics2D.gravity = new Vector2(0f, 5f);
            Physics2D.IgnoreLayerCollision(3, 4);
            PhysicsHost.Ball(Vector2.Zero);
            first.Steps(1);
        }
        using var second = new PhysicsHost();
        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.gravity);
        Assert.False(Physics2D.GetIgnoreLayerCollision(3, 4));
        Assert.Equal(0, second.Host.Physics.SimulatedBodyCount);
    }
}
