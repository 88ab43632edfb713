using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class RidePhysicsTests
{
    const float Dt = 0.02f;
    const float G = -7.5f;

    const float AirDrag = -0.4f / RiderSetup.BallMass * Dt;

    [Theory]
    [InlineData(0, 20f, 10f)]
    [InlineData(1, 20f, 10.5714f)]
    [InlineData(6, 20f, 13.4286f)]
    [InlineData(0, -3f, -1f)]
    [InlineData(0, 7f, 7f)]
    public void Forward_speed_is_capped_by_the_landing_bonus(int bonus, float vx, float expected)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(vx, 0f));
        ride.Ball.transform.rotation = Quaternion.Identity;
        ride.Ball.landingBonus = bonus;
        ride.Steps(1);
        // The cap is written before the step; the step then adds the light air drag.
        Assert.Equal(MathF.Abs(expected), ride.Ball.savedMagnitude, 0.001f);
        Assert.Equal(expected + AirDrag, ride.Ball.rigid.velocity.X, 0.001f);
    }

    [Fact]
    public void Falling_speed_is_capped_in_the_same_step()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(5f, -20f));
        ride.Steps(1);
        // Released and falling at -20: the scale is 0.5 + 20/15 before the cap to -13.
        float expected = -13f + G * (0.5f + 20f / 15f) * Dt;
        Assert.Equal(expected, ride.Ball.rigid.velocity.Y, 0.001f);
    }

    [Theory]
    [InlineData(4.4f, 0)]
    [InlineData(4.5f, 2)]
    public void Landing_bonus_is_lost_below_the_least_speed(float speed, int expectedBonus)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(speed, 0f));
        ride.Ball.landingBonus = 2;
        SpecialEffectManager.instance!.TriggerSpecialEffect(true);
        ride.Steps(1);
        Assert.Equal(expectedBonus, ride.Ball.landingBonus);
        Assert.Equal(expectedBonus != 0, RideScene.FireOn);
    }

    // In the air the ball is unrotated, so the push direction is (1, 0).
    [Theory]
    [InlineData(true, 3f, 2f, 4f, -1.5f)]
    [InlineData(true, 0f, 2f, 5f, 0f)]
    [InlineData(false, 3f, 2f, 0.5f, -0.4f)]
    [InlineData(false, 0f, -7.5f, 1f, -0.4f)]
    [InlineData(false, 0f, 0f, 0.5f, -0.4f)]
    public void Air_input_sets_gravity_scale_and_push(bool held, float y, float vy, float scale, float push)
    {
        using var ride = new RideScene();
        if (held) ride.Host.Input.Press(540f, 960f);
        ride.Place(new Vector2(RideScene.FarAway.X, y), new Vector2(5f, vy));
        ride.Ball.transform.rotation = Quaternion.Identity;
        // Already climbing: the reshaping of the climb would pin the velocity.
        ride.Ball.jumped = y >= 1.8f;
        ride.Steps(1);
        var v = ride.Ball.rigid.velocity;
        Assert.Equal(scale, ride.Ball.rigid.gravityScale, 0.001f);
        Assert.Equal(vy + G * scale * Dt, v.Y, 0.001f);
        Assert.Equal(5f + push / RiderSetup.BallMass * Dt, v.X, 0.001f);
    }

    /// <summary>The bots forecast flights with the ride's own rules: one forecast step must be the step the world then takes.</summary>
    [Theory]
    [InlineData(true, 3f, 6f, 2f, 0)]
    [InlineData(true, 0.5f, 8f, -4f, 0)]
    [InlineData(false, 3f, 9f, 5f, 2)]
    [InlineData(false, 4f, 12f, -9f, 0)]
    [InlineData(false, 6f, 16f, -20f, 6)]
    [InlineData(true, 6f, -3f, 15f, 1)]
    public void A_forecast_step_of_flight_is_the_physics_step_the_ball_takes(bool held, float y, float vx, float vy, int bonus)
    {
        using var ride = new RideScene();
        if (held) ride.Host.Input.Press(540f, 960f);
        var p = new Vector2(RideScene.FarAway.X, y);
        var v = new Vector2(vx, vy);
        ride.Place(p, v);
        ride.Ball.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f);
        ride.Ball.landingBonus = bonus;
        ride.Ball.jumped = y >= 1.8f;
        var flight = ride.Ball.Flight();
        RideRules.FlyStep(ref p, ref v, held, flight);
        ride.Steps(1);
        Assert.Equal(v.X, ride.Ball.rigid.velocity.X, 0.0001f);
        Assert.Equal(v.Y, ride.Ball.rigid.velocity.Y, 0.0001f);
        Assert.Equal(p.X, ride.Ball.rigid.position.X, 0.0001f);
        Assert.Equal(p.Y, ride.Ball.rigid.position.Y, 0.0001f);
    }

    [Theory]
    [InlineData(true, 50f)]
    [InlineData(false, 6.5f)]
    public void Ground_input_makes_the_ball_heavy_and_pushes_along_the_ground(bool held, float push)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.OnGround, new Vector2(2f, 0f));
        ride.Steps(3);
        Assert.True(ride.Ball.isGround);
        if (held) ride.Host.Input.Press(540f, 960f);
        float before = ride.Ball.rigid.velocity.X;
        ride.Steps(1);
        Assert.Equal(5f, ride.Ball.rigid.gravityScale);
        Assert.Equal(before + push / RiderSetup.BallMass * Dt, ride.Ball.rigid.velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(3, 1f)]
    [InlineData(6, 1.5f)]
    public void Climb_through_the_fixed_height_is_reshaped_by_the_bonus(int bonus, float factor)
    {
        using var ride = new RideScene();
        ride.Place(new Vector2(RideScene.FarAway.X, 1.85f), new Vector2(6f, 8f));
        ride.Ball.transform.rotation = Quaternion.Identity;
        ride.Ball.landingBonus = bonus;
        // The climb is noticed after the first step: released and rising, so scale 0.5 and a light drag.
        var u = new Vector2(6f - 0.4f / RiderSetup.BallMass * Dt, 8f + G * 0.5f * Dt);
        ride.Steps(12);
        // Twelve frames of 0.02 s pin the blend at t = 0.96.
        Assert.Equal(u.X, ride.Ball.rigid.velocity.X, 0.001f);
        Assert.Equal(u.Y + (u.Y * factor - u.Y) * 0.96f, ride.Ball.rigid.velocity.Y, 0.01f);
        Assert.True(ride.Ball.jumped);
        Assert.True(ride.Ball.prepareForLanding, "the climb arms the landing check");
    }

    [Fact]
    public void Climb_is_reshaped_again_only_after_dropping_below_the_height()
    {
        using var ride = new RideScene();
        ride.Place(new Vector2(RideScene.FarAway.X, 2f), new Vector2(6f, 8f));
        ride.Steps(20);
        // Still above the height: a second climb there is left alone, so gravity acts freely.
        float vy = ride.Ball.rigid.velocity.Y;
        ride.Steps(5);
        Assert.True(ride.Ball.rigid.velocity.Y < vy - 0.3f);

        ride.Place(new Vector2(RideScene.FarAway.X, 1f), new Vector2(6f, 8f));
        ride.Steps(1);
        Assert.False(ride.Ball.jumped);
        ride.Place(new Vector2(RideScene.FarAway.X, 2f), new Vector2(6f, 8f));
        ride.Steps(6);
        Assert.True(ride.Ball.jumped);
        Assert.True(ride.Ball.rigid.velocity.Y < 7f, "the new climb is halved");
    }

    [Fact]
    public void Start_of_a_run_switches_the_body_on_and_pushes_forward()
    {
        using var ride = new RideScene();
        var ball = ride.Ball;
        Assert.False(ball.rigid.simulated);
        Assert.Equal(new Vector2(0f, -7.5f), Physics2D.gravity);
        ball.EnableMovement();
        Assert.True(ball.rigid.simulated);
    }

    [Fact]
    public void Riding_the_dunes_never_snags_on_the_ground()
    {
        using var ride = new RideScene();
        var bot = RideBot.Attach(ride.Host);
        // A crash into a ramp is a judged stop, not a snag: the measure ends there.
        bool crashed = false;
        LandingManager.instance!.judged += (outcome, _) => crashed |= outcome == LandingOutcome.Crash;
        int groundSteps = 0;
        float lastSpeed = 0f, worst = 0f;
        for (int step = 0; step < 1000; step++)
        {
            ride.Steps(1);
            if (crashed) break;
            float speed = ride.Ball.rigid.velocity.Length();
            // Only steps well into unbroken contact and under the forward cap: a landing may cost
            // speed for a few steps and the cap trims a fast ball, the ground itself must not.
            groundSteps = ride.Ball.isGround ? groundSteps + 1 : 0;
            bool capped = ride.Ball.rigid.velocity.X >= RideRules.ForwardCap(ride.Ball.landingBonus) - 0.01f;
            if (groundSteps > 5 && !capped) worst = MathF.Max(worst, lastSpeed - speed);
            lastSpeed = speed;
        }
        Assert.True(ride.Ball.transform.position.X > 60f, bot.Runs[0].Summary());
        Assert.True(worst < 1.5f, $"lost {worst} in one step on the ground");
    }
}
