/*
 * Covers fire mode, in which the ball's trail gives way to flames and the world changes its look.
 * SpecialEffectManager is the switch, and the tests read its effect on the current ball graphic,
 * RideScene.FireOn and the camera's background. The ball graphic can be replaced during a ride, so
 * the last test checks that a new one reacts to the switch as well.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class FireModeTests
{
    /// <summary>
    /// Looked up afresh at each use, so after the ball's look is swapped it gives the new graphic
    /// instead of the old one.
    /// </summary>
    static CurrentBallGraphic Ball => CurrentBallGraphic.instance!;

    [Fact]
    public void The_ball_starts_with_its_trail_and_no_fire()
    {
        using var ride = new RideScene();
        Assert.True(Ball.trail!.activeInHierarchy);
        Assert.False(Ball.specialFireParticle!.activeInHierarchy);
        Assert.False(RideScene.FireOn);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Fire_mode_swaps_trail_for_fire_and_the_world_look_only_when_it_changes(bool wasOn, bool val, bool changes)
    {
        using var ride = new RideScene();
        if (wasOn) SpecialEffectManager.instance!.TriggerSpecialEffect(true);
        var cam = Camera.main!;
        // Black serves as a marker: a real change repaints the background, while a call that
        // repeats the current state must leave it black.
        cam.backgroundColor = Color.black;

        SpecialEffectManager.instance!.TriggerSpecialEffect(val);

        bool on = changes ? val : wasOn;
        Assert.Equal(on, Ball.specialFireParticle!.activeInHierarchy);
        Assert.Equal(!on, Ball.trail!.activeInHierarchy);
        Assert.Equal(on, RideScene.FireOn);
        Assert.Equal(!changes, cam.backgroundColor == Color.black);
    }

    [Fact]
    public void The_fire_burns_in_flames_behind_the_ball()
    {
        using var ride = new RideScene();
        // Moving right at 10 units per second, high above the ground, so flames already emitted
        // fall behind the ball and can be measured against its position.
        ride.Place(RideScene.FarAway + new System.Numerics.Vector2(0f, 20f), new System.Numerics.Vector2(10f, 0f));
        SpecialEffectManager.instance!.TriggerSpecialEffect(true);
        ride.Steps(20);

        var flames = Ball.specialFireParticle!.GetComponent<ParticleEmitter>()!;
        Assert.True(flames.particleCount > 10);
        Assert.True(flames.bounds.min.X < ride.Ball.transform.position.X - 1f, "flames are left behind");
    }

    [Fact]
    public void A_new_ball_look_brings_its_own_fire_and_trail()
    {
        using var ride = new RideScene();
        // Keeps the old graphic for comparison, because Ball will return another object once the
        // look is changed and two steps have run.
        var first = Ball;
        WorldGraphicsManager.instance!.currentBallObject = BallObjects.Stone;
        ride.Steps(2);

        Assert.NotSame(first, Ball);
        Assert.Same(WorldGraphicsManager.instance.scene_ball, Ball.gameObject);
        SpecialEffectManager.instance!.TriggerSpecialEffect(true);
        Assert.True(Ball.specialFireParticle!.activeInHierarchy);
    }
}
