using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

[Collection("physics")]
public class LandingTests
{
    static readonly Vector2 GoingDown = new(8f, -5f);
    // Forward speed is capped at 10, so a speed of 12 needs a climb in it.
    static readonly Vector2 SpeedTwelve = new(8f, MathF.Sqrt(80f));

    [Theory]
    [InlineData(1.4f, 3, 4)]
    [InlineData(-2f, 3, 4)]
    [InlineData(1.41f, 1, 2)]
    [InlineData(4f, 1, 2)]
    [InlineData(5.4f, 0, 0)]
    public void Speed_lost_maps_to_the_bonus_and_multiplier(float loss, int bonus, int multiplier)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        ride.Ball.landingBonus = 0;
        ride.Ball.lastLandingBonus = 7;
        LandingManager.instance!.Landing(loss);
        Assert.Equal(bonus, ride.Ball.landingBonus);
        Assert.Equal(multiplier, ride.Ball.lastLandingBonus);
        Assert.False(ride.Ball.HasCrashed);
    }

    [Theory]
    [InlineData(5.41f)]
    [InlineData(99f)]
    public void Speed_lost_above_the_bad_threshold_is_a_crash(float loss)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        ride.Ball.landingBonus = 4;
        ride.Ball.lastLandingBonus = 2;
        LandingManager.instance!.Landing(loss);
        Assert.Equal(RigidbodyConstraints2D.FreezePosition, ride.Ball.rigid.constraints);
        Assert.Equal(0, ride.Ball.landingBonus);
        Assert.Equal(2, ride.Ball.lastLandingBonus);
        Assert.True(CameraManager.instance!.isDead);
    }

    [Fact]
    public void A_value_that_is_not_a_number_changes_nothing()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        ride.Ball.landingBonus = 2;
        ride.Ball.lastLandingBonus = 2;
        int judged = 0;
        LandingManager.instance!.judged += (_, _) => judged++;
        LandingManager.instance.Landing(float.NaN);
        Assert.Equal(0, judged);
        Assert.Equal(2, ride.Ball.landingBonus);
        Assert.Equal(2, ride.Ball.lastLandingBonus);
    }

    [Fact]
    public void Rough_perfect_landing_keeps_its_point_but_clears_the_streak()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(8f, -1f));
        ride.Ball.landingBonus = 2;
        int points = ScoreHandler.instance!.specialPoints;
        int plays = ride.Ball.hitparticle.particleCount;
        LandingManager.instance!.Landing(0.5f);
        Assert.Equal(points + 1, ScoreHandler.instance.specialPoints);
        Assert.Equal(0, ride.Ball.landingBonus);
        Assert.Equal(0, ride.Ball.lastLandingBonus);
        Assert.Equal(plays + RiderSetup.HitBurst, ride.Ball.hitparticle.particleCount);
        Assert.False(RideScene.FireOn);
    }

    [Fact]
    public void Rough_bad_landing_plays_the_hit_twice()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(8f, 0f));
        int plays = ride.Ball.hitparticle.particleCount;
        LandingManager.instance!.Landing(5f);
        Assert.Equal(plays + 2 * RiderSetup.HitBurst, ride.Ball.hitparticle.particleCount);
    }

    [Fact]
    public void Perfect_landing_above_the_cap_is_clamped_at_the_next_frame()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        ride.Ball.landingBonus = 5;
        LandingManager.instance!.Landing(1f);
        Assert.Equal(8, ride.Ball.landingBonus);
        Assert.True(RideScene.FireOn);
        ride.Steps(1);
        Assert.Equal(6, ride.Ball.landingBonus);
    }

    [Fact]
    public void Crash_freezes_the_ball_then_kills_it_and_ends_the_run()
    {
        using var ride = new RideScene();
        NimbelGameManager.instance!.StartGame();
        ride.Place(RideScene.FarAway, GoingDown);
        LandingManager.instance!.Landing(6f);
        Assert.False(ride.Ball.dead);
        ride.Steps(1);
        Assert.True(ride.Ball.dead);
        Assert.Equal(Vector2.Zero, ride.Ball.rigid.velocity);
        Assert.Equal(0.25f, ride.Ball.rigid.gravityScale);
        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        // A late stop report of the same crash must not judge it again.
        int judged = 0;
        LandingManager.instance.judged += (_, _) => judged++;
        LandingManager.instance.Landing(99f);
        Assert.Equal(0, judged);
    }

    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6.1f, false)]
    public void Sudden_loss_of_speed_is_a_crash(float after, bool crash)
    {
        using var ride = new RideScene();
        Physics2D.gravity = Vector2.Zero;
        ride.Place(RideScene.FarAway, SpeedTwelve);
        ride.Steps(2);
        ride.Ball.rigid.velocity = new Vector2(after, 0f);
        ride.Steps(4);
        Assert.Equal(crash, ride.Ball.HasCrashed);
    }

    [Fact]
    public void After_a_death_the_stop_check_is_over_for_the_run()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        LandingManager.instance!.Landing(9f);
        ride.Steps(3);
        Assert.True(ride.Ball.dead);

        // Second chance: freed and riding again, then a sudden stop.
        ride.Ball.dead = false;
        ride.Ball.rigid.constraints = RigidbodyConstraints2D.None;
        Physics2D.gravity = Vector2.Zero;
        ride.Place(RideScene.FarAway, SpeedTwelve);
        ride.Steps(2);
        ride.Ball.rigid.velocity = new Vector2(1f, 0f);
        ride.Steps(4);
        Assert.False(ride.Ball.HasCrashed);
    }
}
