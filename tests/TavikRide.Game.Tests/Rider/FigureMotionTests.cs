/*
 * Checks how the rider's figure, the ball picture and the camera answer to the ball's velocity and
 * to landings. Each test builds a RideScene, places the ball, sets things off by a velocity or a
 * direct call to LandingManager, and runs frames before it reads the result. The helpers look the
 * figure up through a static field at each use, so they need a live scene. Where the simulation is
 * switched off, the picture is judged on the placed velocity alone.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class FigureMotionTests
{
    static readonly Vector2 GoingDown = new(8f, -5f);

    static TaviksAnimator Figure => BallManager.taviksAnimator!;
    static string State => Figure.anim.GetCurrentAnimatorStateInfo(0).name;
    static bool Shown(string path) => Figure.transform.Find(path)!.gameObject.activeSelf;

    /// <summary>The z angle in (−180, 180].</summary>
    static float Angle(Transform t) => Wrap(t.eulerAngles.Z);

    /// <summary>
    /// The remainder keeps the sign and stays within one turn, so a single correction is enough:
    /// 270 gives -90, -270 gives 90, and -180 gives 180, the end that belongs to the range.
    /// </summary>
    static float Wrap(float degrees)
    {
        float z = degrees % 360f;
        return z > 180f ? z - 360f : z <= -180f ? z + 360f : z;
    }

    /// <summary>
    /// The lean grows evenly with the climb: 13 / 1.5 gives 90 degrees, half of that (13 / 3) gives
    /// 45, and 20 is held at 90. The sign turns over when the ball flies left, and a forward speed
    /// of exactly 0 counts as left.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, 13f / 1.5f, 90f)]
    [InlineData(5f, 20f, 90f)]
    [InlineData(5f, -13f / 1.5f, -90f)]
    [InlineData(5f, 13f / 3f, 45f)]
    [InlineData(-5f, 13f / 1.5f, -90f)]
    [InlineData(0f, 13f / 1.5f, -90f)]
    [InlineData(-5f, -13f / 1.5f, 90f)]
    public void Tavik_leans_with_the_flight(float vx, float vy, float angle)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(vx, vy));
        ride.Ball.rigid.simulated = false;
        ride.Host.RunFrames(1);
        Assert.Equal(angle, Angle(Figure.transform), 0.01f);
        Assert.Equal(ride.Ball.transform.position, Figure.transform.position);
    }

    /// <summary>
    /// Level flight leans by 0, whereas a spin of 100 degrees a second per unit of speed would have
    /// reached -30 after three frames of a sixtieth. The angle therefore tells which of the two
    /// ran, and the cleared flag tells that the spin stays off.
    /// </summary>
    [Fact]
    public void Asked_to_lean_and_to_spin_the_figure_only_leans()
    {
        using var ride = new RideScene();
        var go = new GameObject("Both");
        var both = go.AddComponent<BallGraphicMovement>();
        both.doRotation = true;
        ride.Place(RideScene.FarAway, new Vector2(6f, 0f));
        ride.Ball.rigid.simulated = false;
        ride.Host.RunFrames(3);
        Assert.False(both.doRotation);
        Assert.Equal(0f, Angle(go.transform), 0.01f);
    }

    [Fact]
    public void The_ball_picture_rolls_with_the_speed_and_leaves_the_figure_in_charge()
    {
        using var ride = new RideScene();
        // Taken before the ball changes, so that the later check can tell whether the new ball's
        // picture took the figure's place.
        var figure = Figure;
        WorldGraphicsManager.instance!.currentBallObject = BallObjects.Melon;
        ride.Host.RunFrames(2);
        var ball = WorldGraphicsManager.instance.scene_ball!;
        Assert.Equal("Ball_Melon", ball.name);
        Assert.Same(figure, BallManager.taviksAnimator);

        ride.Place(RideScene.FarAway, new Vector2(3f, 0f));
        ride.Ball.rigid.simulated = false;
        float before = Angle(ball.transform);
        // The frame length is given, so the turn can be worked out: 100 * 3 * 0.02 = 6 degrees.
        // The difference of the angles is wrapped again, since the two may lie on either side of
        // 180.
        ride.Host.RunFrames(1, 0.02f);
        // Rolling right turns the picture clockwise, 100 degrees a second per unit of speed.
        Assert.Equal(-6f, Wrap(Angle(ball.transform) - before), 0.01f);
        Assert.Equal(ride.Ball.transform.position, ball.transform.position);
    }

    [Fact]
    public void Speed_follows_the_figure_and_sets_him_treading()
    {
        using var ride = new RideScene();
        Assert.Equal(TavikAnimations.Idle, State);
        ride.Place(RideScene.OnGround, new Vector2(5f, 0f));
        ride.Steps(10);
        // The last argument is a tolerance: the animator's speed may differ from the ball's by up
        // to 1.
        Assert.Equal(ride.Ball.rigid.velocity.X, Figure.anim.GetFloat(TaviksAnimator.SpeedParameter), 1f);
        Assert.Equal(TavikAnimations.Ride, State);
    }

    // Drawn frames outnumber physics steps: one frame in six has no step, and must not read a standstill.
    [Fact]
    public void At_sixty_frames_a_second_a_fast_ride_settles_into_the_racing_stride()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.OnGround, new Vector2(10f, 0f));
        // The first step carries the ball to the test ground.
        ride.Steps(1);
        var seen = new HashSet<string>();
        // Three seconds of frames. The speed is checked in all of them, and a frame that read a
        // standstill would fall below 9.5. States are gathered only after the first second, so
        // those passed through on the way to the racing stride do not count.
        for (int i = 0; i < 180; i++)
        {
            ride.Host.RunFrames(1);
            Assert.InRange(Figure.anim.GetFloat(TaviksAnimator.SpeedParameter), 9.5f, 11f);
            if (i >= 60) seen.Add(State);
        }
        Assert.Equal(new[] { TavikAnimations.Race }, seen);
    }

    [Fact]
    public void A_perfect_landing_flips_Tavik_once_and_he_rides_on()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        LandingManager.instance!.Landing(0.5f);
        ride.Steps(1);
        Assert.Equal(TavikAnimations.Flip, State);
        // The request is already used up after one step, so the flip cannot start again from it.
        Assert.False(Figure.anim.GetBool(TaviksAnimator.FlipParameter));
        var body = Figure.transform.Find("Body")!;
        // Holds the smallest distance from upside down seen so far: a body at 170 degrees gives
        // 10, one at -175 gives 5. It starts at 180, the distance of an upright body.
        float upsideDown = 180f;
        for (int i = 0; i < 50; i++)
        {
            ride.Steps(1);
            upsideDown = MathF.Min(upsideDown, MathF.Abs(MathF.Abs(Angle(body)) - 180f));
        }
        // The body is sampled once a step and may pass 180 between two samples, hence the 15
        // degrees allowed.
        Assert.InRange(upsideDown, 0f, 15f);
        Assert.NotEqual(TavikAnimations.Flip, State);
        Assert.Equal(0f, Angle(body), 0.5f);
    }

    /// <summary>
    /// Both losses lie in the band that earns a smooth landing's bonus of 1, above the 1.4 that
    /// still counts as perfect.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    public void A_smooth_landing_does_not_flip(float loss)
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        LandingManager.instance!.Landing(loss);
        ride.Steps(1);
        Assert.NotEqual(TavikAnimations.Flip, State);
    }

    [Fact]
    public void A_crash_slumps_Tavik_and_the_second_chance_stands_him_up()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        LandingManager.instance!.Landing(99f);
        ride.Steps(20);
        Assert.True(Figure.anim.GetBool(TaviksAnimator.DeadParameter));
        Assert.Equal(TavikAnimations.Dead, State);
        Assert.True(Shown("Body/Chests/Sad") && Shown("Body/SadLegs"));
        Assert.False(Shown("Body/Chests/Normal") || Shown("Body/LeftLeg") || Shown("Body/RightLeg"));

        // A perfect landing cannot flip a fallen rider.
        Figure.AirFlip();
        ride.Steps(2);
        Assert.Equal(TavikAnimations.Dead, State);

        // Frees the ball, throws it up and forward and clears the dead parameter at once. The
        // animator leaves the dead state only when it next runs, so the state and the body parts
        // are read after one more step.
        Figure.UnFreezePosition();
        Assert.Equal(RigidbodyConstraints2D.None, ride.Ball.rigid.constraints);
        Assert.Equal(new Vector2(10f, 10f), ride.Ball.rigid.velocity);
        Assert.False(Figure.anim.GetBool(TaviksAnimator.DeadParameter));
        ride.Steps(1);
        Assert.NotEqual(TavikAnimations.Dead, State);
        Assert.True(Shown("Body/Chests/Normal") && Shown("Body/LeftLeg"));
        Assert.False(Shown("Body/Chests/Sad") || Shown("Body/SadLegs"));
    }

    [Fact]
    public void FreezePosition_fixes_the_ball_on_both_axes()
    {
        using var ride = new RideScene();
        Figure.FreezePosition();
        Assert.Equal(RigidbodyConstraints2D.FreezePosition, ride.Ball.rigid.constraints);
    }

    [Fact]
    public void A_crash_zooms_from_six_to_two_onto_the_ball_after_half_a_second()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, GoingDown);
        ride.Steps(1);
        var cam = Camera.main!;
        // Set by hand after the first step, so that the zoom starts from a known 6.
        cam.orthographicSize = 6f;
        LandingManager.instance!.Landing(99f);
        // The crash has frozen the ball by now, so this is still its place when the zoom ends.
        var ball = ride.Ball.rigid.position;

        var sizes = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            ride.Steps(1);
            sizes.Add(cam.orthographicSize);
        }
        // Entry i is the size after i + 1 steps, hence the + 1 when an index is turned into
        // seconds. If the zoom never ended at exactly 2, the index would be -1 and the range check
        // below would fail.
        int first = sizes.FindIndex(s => s < 6f);
        int last = sizes.FindIndex(s => s == 2f);
        // Frames of 0.02 s: the wait ends within a frame of half a second, the zoom takes a second.
        Assert.InRange((first + 1) * 0.02f, 0.48f, 0.54f);
        Assert.InRange((last - first + 1) * 0.02f, 0.98f, 1.04f);
        // From 6 to 2 in one second is 4 * 0.02 = 0.08 a frame. The first and the last change are
        // left out, as either may cover only part of a frame.
        for (int i = first + 1; i < last; i++) Assert.Equal(0.08f, sizes[i - 1] - sizes[i], 0.001f);
        Assert.All(sizes.GetRange(last, sizes.Count - last), s => Assert.Equal(2f, s));
        Assert.Equal(new Vector2(ball.X + 1f, ball.Y + 1.2f), new Vector2(cam.transform.position.X, cam.transform.position.Y));
    }
}
