/*
 * Checks how a landing is judged by the speed it costs, and what the verdict does to the bonus,
 * the score, the effects and the run. Many tests hand a loss straight to LandingManager.Landing
 * with the ball placed far away, which leaves out the contact itself. Others arm the ball, drop it
 * on the flat or the slope and let physics steps produce the loss, listening to the judged event.
 * A separate group covers the stop check, which crashes a ball that suddenly loses speed without a
 * landing. Consequences such as death and the bonus cap arrive a step later, so those tests run
 * steps before checking.
 */
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game.Tests;

public class LandingTests
{
    /// <summary>
    /// Falling at 5 keeps a landing from counting as rough; the tests of rough landings use a
    /// vertical speed of -1 or 0 instead.
    /// </summary>
    static readonly Vector2 GoingDown = new(8f, -5f);
    // Forward speed is capped at 10, so a speed of 12 needs a climb in it.
    static readonly Vector2 SpeedTwelve = new(8f, MathF.Sqrt(80f));

    /// <summary>
    /// The limits belong to the better verdict: up to 1.4 adds 3, above that and up to 4 adds 1,
    /// and up to 5.4 clears the bonus. A negative loss, where the ball gained speed, counts as
    /// perfect. With the bonus starting at 0, the multiplier comes out one above it (3 gives 4, 1
    /// gives 2), except after a bad landing, where both are 0.
    /// </summary>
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
        // A starting value that no case expects, so a landing that failed to write the multiplier
        // would show.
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
        // A crash clears the bonus but leaves the last multiplier at 2, unlike a bad landing,
        // which sets both to 0.
        Assert.Equal(0, ride.Ball.landingBonus);
        Assert.Equal(2, ride.Ball.lastLandingBonus);
        Assert.True(CameraManager.instance!.isDead);
    }

    /// <summary>
    /// Comparisons with NaN are false, so such a value fits no verdict: the event stays silent and
    /// both bonus fields keep their values.
    /// </summary>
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
        // Sinking at only 1 makes the landing rough. The loss of 0.5 is still perfect and earns
        // its point, but the streak of 2 is dropped and no fire lights.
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

    /// <summary>
    /// A loss of 5 falls in the bad range, between 4 and 5.4, and the level flight makes it rough
    /// as well. Each plays one burst, where the rough perfect landing above plays just one in all.
    /// </summary>
    [Fact]
    public void Rough_bad_landing_plays_the_hit_twice()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(8f, 0f));
        int plays = ride.Ball.hitparticle.particleCount;
        LandingManager.instance!.Landing(5f);
        Assert.Equal(plays + 2 * RiderSetup.HitBurst, ride.Ball.hitparticle.particleCount);
    }

    /// <summary>
    /// The perfect landing adds its 3 to 5 without looking at the cap, so 8 stands until the next
    /// frame brings it down to 6. Code that reads the bonus in between sees the higher number.
    /// </summary>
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
        // Landing only freezes the ball; death, the zeroed velocity and the end of the run come
        // with the next step.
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

    /// <summary>
    /// The speed is 12 before the drop, so 5.9 loses 6.1 and crashes while 6.1 loses 5.9 and rides
    /// on. That loss of 5.9 would be a crash if passed to Landing, whose limit is 5.4: the two
    /// checks have separate limits.
    /// </summary>
    [Theory]
    [InlineData(5.9f, true)]
    [InlineData(6.1f, false)]
    public void Sudden_loss_of_speed_is_a_crash(float after, bool crash)
    {
        using var ride = new RideScene();
        // Without gravity the ball holds nearly the speed it is given, so the drop comes from the
        // assignment below. The two steps before it let the check see the high speed first.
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

        // Second chance as the session gives it: freed, the run reset and the ride enabled again, then a sudden stop.
        ride.Ball.rigid.constraints = RigidbodyConstraints2D.None;
        // The reset clears the dead flag but does not bring the stop check back. The drop from 12
        // to 1 below, far beyond what crashes a ball in a fresh run, must therefore pass.
        NimbelGameManager.instance!.ResetGame(resetScore: false, resetOneMoreChance: false);
        Assert.False(ride.Ball.dead);
        Physics2D.gravity = Vector2.Zero;
        ride.Place(RideScene.FarAway, SpeedTwelve);
        ride.Steps(2);
        ride.Ball.rigid.velocity = new Vector2(1f, 0f);
        ride.Steps(4);
        Assert.False(ride.Ball.HasCrashed);
    }

    // Speeds and angles below the 30 degree slope: the impact keeps only the part along it,
    // and the step after the contact gives a little back by gravity and the gentle push.
    [Theory]
    [InlineData(10f, 5f, LandingOutcome.Perfect)]
    [InlineData(10f, 45f, LandingOutcome.Smooth)]
    [InlineData(11f, 55f, LandingOutcome.Bad)]
    [InlineData(13f, 60f, LandingOutcome.Crash)]
    public void An_armed_landing_is_judged_by_the_speed_the_impact_cost(float speed, float degreesBelow, LandingOutcome expected)
    {
        using var ride = new RideScene();
        var judged = new List<LandingOutcome>();
        LandingManager.instance!.judged += (o, _) => judged.Add(o);
        PlaceOnSlope(ride, speed, degreesBelow);
        ride.Steps(3);
        Assert.Equal(new[] { expected }, judged);
    }

    // No gravity, onto the frictionless flat at (8, -6): a speed of 10 at the end of the step
    // before the contact. In the contact's own step the light push of the air (0.4 backwards on a
    // mass of 0.25) takes 0.4 / 0.25 * 0.02 = 0.032 of the 8 forward and the impact takes all of
    // the 6 down: 7.968 at the end of that step, so the landing costs 2.032. Read one step later,
    // the ground's push (6.5 forwards) would have given back 0.52, and the value be 1.512.
    [Fact]
    public void The_landing_value_is_the_speed_before_the_contact_step_less_the_speed_at_its_end()
    {
        using var ride = new RideScene();
        Physics2D.gravity = Vector2.Zero;
        var values = new List<float>();
        LandingManager.instance!.judged += (_, value) => values.Add(value);
        ride.Place(RideScene.OnGround + new Vector2(0f, 0.02f), new Vector2(8f, -6f));
        ride.Ball.jumped = true;
        ride.Ball.prepareForLanding = true;
        ride.Steps(3);
        // Assert.Single also requires that the touchdown is judged once, although three steps run
        // with the ball on or near the ground.
        Assert.Equal(2.032f, Assert.Single(values), 3);
    }

    [Fact]
    public void A_landing_that_leaves_the_ball_slow_is_not_judged()
    {
        using var ride = new RideScene();
        int judged = 0;
        LandingManager.instance!.judged += (_, _) => judged++;
        ride.Ball.landingBonus = 3;
        ride.Ball.lastLandingBonus = 4;
        // Straight down at 9.4: along the slope the ball keeps 4.7, about 4.1 of it forward.
        PlaceOnSlope(ride, 9.4f, 60f);
        ride.Steps(3);
        // Proves that the ball did touch down, so the missing verdict is not a missed slope. The
        // loss of about 4.7 would otherwise be bad and clear both bonus fields, which is why they
        // start at 3 and 4.
        Assert.True(ride.Ball.isGround);
        Assert.Equal(0, judged);
        Assert.Equal(3, ride.Ball.landingBonus);
        Assert.Equal(4, ride.Ball.lastLandingBonus);
    }

    /// <summary>
    /// Sets the ball just above the slope, 0.02 clear of touching along the surface normal, and
    /// arms the landing check. The slope falls 30 degrees to the right, so the flight angle is -30
    /// less degreesBelow: 5 gives -35, and 60 gives -90, straight down.
    /// </summary>
    static void PlaceOnSlope(RideScene ride, float speed, float degreesBelow)
    {
        float x = RideScene.SlopeTop.X + 2f;
        var surface = new Vector2(x, RideScene.SlopeY(x));
        var normal = new Vector2(0.5f, MathF.Sqrt(3f) / 2f);
        float angle = (-30f - degreesBelow) * MathF.PI / 180f;
        ride.Place(surface + normal * (RiderSetup.BallRadius + 0.02f), speed * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        ride.Ball.jumped = true;
        ride.Ball.prepareForLanding = true;
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    public void Rough_hits_pulse_only_with_vibration_mode_on(int? vibrationMode, int pulses)
    {
        using var ride = new RideScene();
        // With null the key is not written, which tests the default: it must behave like a stored
        // 0.
        if (vibrationMode is int mode) Prefs.SetInt("Vibration_Mode", mode);
        // The counter is static and carries over between tests, so only the difference is
        // compared.
        int before = Haptics.mediumImpacts;
        ride.Place(RideScene.FarAway, new Vector2(8f, 0f));
        // A bad landing on the flat is also rough: two hits.
        LandingManager.instance!.Landing(5f);
        Assert.Equal(pulses, Haptics.mediumImpacts - before);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_crash_gives_one_heavy_pulse_when_vibration_is_on(bool vibrationOn, int pulses)
    {
        using var ride = new RideScene();
        VibrationButton.vibrationEnabled = vibrationOn;
        int before = Haptics.heavyImpacts;
        try
        {
            ride.Place(RideScene.FarAway, GoingDown);
            LandingManager.instance!.Landing(6f);
            Assert.Equal(pulses, Haptics.heavyImpacts - before);
        }
        finally
        {
            // The switch is static too, so it is put back even when the check fails; otherwise the
            // case with vibration off would silence later tests.
            VibrationButton.vibrationEnabled = true;
        }
    }

    [Fact]
    public void Game_over_screen_follows_a_crash_half_a_second_later()
    {
        using var ride = new RideScene();
        ride.Host.RunSeconds(0.6f);
        NimbelGameManager.instance.StartGame();
        ride.Place(RideScene.FarAway, GoingDown);
        LandingManager.instance!.Landing(7f);
        var screen = GUIManager.instance.gameOverGUI.gameObject;
        // The two waits bracket the delay: still hidden 0.45 s after the crash, shown by 0.55 s.
        ride.Host.RunSeconds(0.45f);
        Assert.False(screen.activeSelf);
        ride.Host.RunSeconds(0.1f);
        Assert.True(screen.activeSelf);
    }
}
