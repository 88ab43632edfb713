/*
 * Checks collision and trigger callbacks against a real stepped world. Each test opens a
 * PhysicsHost, builds objects with its helpers, attaches a ContactLog or CollisionProbe, runs a
 * number of 0.02 s steps and then reads the log or the positions. The hosts are disposed at the
 * end of each test, and layer rules are set after the host exists because a new host resets them.
 * In the assertions an int as third argument means decimal places, while a float means an absolute
 * tolerance.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class ContactTests
{
    [Fact]
    public void Landing_raises_enter_then_stay_every_step_then_exit_on_both_sides()
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        var groundLog = ground.AddComponent<ContactLog>();
        // The radius is 0.5, so the ball starts 0.02 above the ground. Three steps of free fall
        // cover about 0.0235, which leaves most of the ten steps for stay events.
        var ball = PhysicsHost.Ball(new Vector2(1f, 0.52f));
        var ballLog = ball.AddComponent<ContactLog>();

        t.Steps(10);
        Assert.Equal("enter ground", ballLog.events[0]);
        Assert.Equal(1, ballLog.Count("enter ground"));
        Assert.Equal(1, groundLog.Count("enter ball"));
        Assert.All(ballLog.events.Skip(1), e => Assert.Equal("stay ground", e));
        int stays = ballLog.Count("stay ground");
        Assert.True(stays >= 5, string.Join(", ", ballLog.events));
        Assert.Equal(ballLog.Count("stay ground"), groundLog.Count("stay ball"));

        var contact = Assert.Single(ballLog.enterContacts);
        Assert.Equal(1f, contact.point.X, 2);
        Assert.Equal(0f, contact.point.Y, 0.02f);
        // The normal points towards the object that receives the callback: up for the ball, down
        // for the ground.
        Assert.Equal(0f, contact.normal.X, 3);
        Assert.Equal(1f, contact.normal.Y, 3);
        Assert.Equal(-1f, groundLog.enterContacts[0].normal.Y, 3);

        t.Steps(3);
        // One stay per step: three more steps must add exactly three, so a resting contact may not
        // fall silent.
        Assert.Equal(stays + 3, ballLog.Count("stay ground"));

        ball.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 8f);
        t.Steps(5);
        Assert.Equal(1, ballLog.Count("exit ground"));
        Assert.Equal(1, groundLog.Count("exit ball"));
        Assert.Equal("exit ground", ballLog.events[^1]);
    }

    [Fact]
    public void Collision_carries_the_other_side_and_the_impact_velocity()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        var ball = PhysicsHost.Ball(new Vector2(0f, 2f));
        var probe = ball.AddComponent<CollisionProbe>();
        t.Steps(40);
        Assert.NotNull(probe.first);
        // Here collider belongs to the other object and otherCollider to the receiver. The
        // rigidbody is null because the ground has none.
        var (collider, other, rigidbody, relative, count) = probe.first!.Value;
        Assert.Equal("ground", collider.name);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), other);
        Assert.Null(rigidbody);
        // The ball falls 1.5 before it touches, reaching about 5.4 downwards. The value is
        // positive because it is the other side's velocity minus the ball's own.
        Assert.True(relative.Y > 4f, $"relative velocity {relative}");
        Assert.Equal(1, count);
    }

    sealed class CollisionProbe : Behaviour
    {
        /// <summary>
        /// Only the first collision is kept, through ??=, so later bounces cannot overwrite the
        /// impact values.
        /// </summary>
        public (Collider2D, Collider2D, Rigidbody2D?, Vector2, int)? first;

        public override void OnCollisionEnter2D(Collision2D c) =>
            first ??= (c.collider, c.otherCollider, c.rigidbody, c.relativeVelocity, c.contactCount);
    }

    [Fact]
    public void A_resting_box_reports_its_two_corner_points_in_world_space()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        var box = new GameObject("box");
        box.transform.position = new Vector3(3f, 0.55f, 0f);
        box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>();
        var log = box.AddComponent<ContactLog>();
        t.Steps(10);
        Assert.Equal(2, log.enterContacts.Count);
        // Sorted, so the test does not depend on the order in which the two points are reported. A
        // box of width 1 centred on x 3 has its corners at 2.5 and 3.5.
        var xs = log.enterContacts.Select(c => c.point.X).Order().ToArray();
        Assert.Equal(2.5f, xs[0], 2);
        Assert.Equal(3.5f, xs[1], 2);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_and_does_not_stop_the_body()
    {
        using var t = new PhysicsHost();
        var zone = new GameObject("zone");
        // The zone spans y -2.5 to -1.5. In 80 steps free fall covers about 12.7, so a ball that
        // is not held up ends far below -5.
        zone.transform.position = new Vector3(0f, -2f, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(4f, 1f);
        box.isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = PhysicsHost.Ball(Vector2.Zero, 0.25f);
        var ballLog = ball.AddComponent<ContactLog>();

        t.Steps(80);
        Assert.Equal(1, ballLog.Count("trigger enter zone"));
        Assert.Equal(1, ballLog.Count("trigger exit zone"));
        Assert.True(ballLog.Count("trigger stay zone") > 0);
        Assert.Equal(1, zoneLog.Count("trigger enter ball"));
        Assert.Equal(1, zoneLog.Count("trigger exit ball"));
        // Trigger entries start with "trigger", so this prefix matches solid collisions only.
        Assert.DoesNotContain(ballLog.events, e => e.StartsWith("enter"));
        Assert.True(ball.transform.position.Y < -5f);
    }

    [Fact]
    public void Deactivating_a_touching_object_raises_exit_on_the_other_side()
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        var log = ground.AddComponent<ContactLog>();
        var ball = PhysicsHost.Ball(new Vector2(0f, 0.5f));
        t.Steps(3);
        Assert.Equal(1, log.Count("enter ball"));
        // The ball leaves the world without moving away, yet the ground must still be told that
        // the contact ended.
        ball.SetActive(false);
        t.Steps(2);
        Assert.Equal(1, log.Count("exit ball"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ignored_layers_pass_through_each_other(bool ignore, bool landsOnGround)
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        ground.layer = 8;
        var ball = PhysicsHost.Ball(new Vector2(0f, 1f));
        ball.layer = 9;
        var log = ball.AddComponent<ContactLog>();
        Physics2D.IgnoreLayerCollision(8, 9, ignore);
        // Asked with the layers swapped: the rule holds for the pair, whichever comes first.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(9, 8));
        // Fifty steps of free fall cover about 5, so without a landing the ball ends near y -4.
        t.Steps(50);
        Assert.Equal(landsOnGround, ball.transform.position.Y > 0f);
        Assert.Equal(landsOnGround, log.Count("enter ground") == 1);
    }

    [Fact]
    public void Ignoring_layers_while_touching_separates_them_and_layer_changes_are_seen()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        var ball = PhysicsHost.Ball(new Vector2(0f, 0.5f));
        var log = ball.AddComponent<ContactLog>();
        // This has no effect at first, as both objects are on layer 0. It bites when the ball
        // moves to layer 31 during the contact, which must end it and let the ball fall about 0.8
        // in 20 steps.
        Physics2D.IgnoreLayerCollision(0, 31);
        t.Steps(5);
        Assert.Equal(1, log.Count("enter ground"));
        ball.layer = 31;
        t.Steps(20);
        Assert.Equal(1, log.Count("exit ground"));
        Assert.True(ball.transform.position.Y < 0f);
    }

    [Fact]
    public void Layers_out_of_range_are_refused()
    {
        using var t = new PhysicsHost();
        // Layers run from 0 to 31; each bound is tried just outside, in a different argument and
        // method.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(0, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.GetIgnoreLayerCollision(-1, 0));
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_its_parents_body_and_reports_to_both_objects()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        var root = new GameObject("rider");
        root.transform.position = new Vector3(0f, 2f, 0f);
        root.AddComponent<Rigidbody2D>();
        var rootLog = root.AddComponent<ContactLog>();
        var foot = new GameObject("foot");
        foot.transform.SetParent(root.transform, false);
        foot.transform.localPosition = new Vector3(0f, -1f, 0f);
        foot.AddComponent<CircleCollider2D>().radius = 0.25f;
        var footLog = foot.AddComponent<ContactLog>();
        t.Steps(60);
        // The foot hangs 1 below the root and has radius 0.25, so the root rests at 1.25.
        Assert.Equal(1.25f, root.transform.position.Y, 0.02f);
        Assert.Equal(1, rootLog.Count("enter ground"));
        Assert.Equal(1, footLog.Count("enter ground"));
        Assert.Same(root.GetComponent<Rigidbody2D>(), foot.GetComponent<CircleCollider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void Moving_a_lone_collider_moves_its_static_body_and_scale_resizes_it()
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        var ball = PhysicsHost.Ball(new Vector2(0f, 3f));
        // The collider has no Rigidbody2D, so the transform is the only thing that moves it. The
        // ball's rest height is the top face at 2.5 plus its radius of 0.5.
        ground.transform.position = new Vector3(0f, 1.5f, 0f);
        ground.transform.localScale = new Vector3(1f, 2f, 1f);
        t.Steps(100);
        // Top face: 1.5 + 0.5 × 2.
        Assert.Equal(3f, ball.transform.position.Y, 0.02f);
        var b = ground.GetComponent<BoxCollider2D>()!.bounds;
        Assert.Equal(2.5f, b.max.Y, 4);
        Assert.Equal(20f, b.size.X, 4);
    }
}
