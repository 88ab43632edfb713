/*
 * Plays a crash, the first run's hint and the fire look with PlayerSettings.Current.ReducedMotion
 * set, and measures what reaches the screen frame by frame. Each test builds its scene first, then
 * sets the switch, then triggers the effect, so the effect runs under the chosen setting. The
 * crash and the fire look are also played with the switch off, which shows that the same
 * measurement does catch a shake or a flash.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Reduced motion: no camera shake, no slow motion, the fire look fading in rather than flashing, and a ride that replays the same.</summary>
public sealed class ReducedMotionTests
{
    /// <summary>How often the crash moved the camera, and the game's next random number after it.</summary>
    static (int moves, float nextRandom) Crash(bool reduced)
    {
        using var ride = new RideScene();
        PlayerSettings.Current.ReducedMotion = reduced;
        var rig = CameraManager.instance!;
        rig.Die();
        int moves = 0;
        var last = rig.transform.position;
        for (int frame = 0; frame < 30; frame++)
        {
            ride.Host.RunFrames(1, 0.01f);
            if (rig.transform.position != last) moves++;
            last = rig.transform.position;
        }
        // Drawing one more number shows how far the crash moved the generator on. The comparison
        // needs both rides to start from the same random state; a crash that drew more or fewer
        // numbers would then give another value here.
        return (moves, Engine.Random.value);
    }

    [Fact]
    public void A_crash_does_not_shake_the_camera_and_the_random_draws_go_on_as_before()
    {
        var shaken = Crash(reduced: false);
        var still = Crash(reduced: true);

        // Ten moving frames out of 30 prove that the count notices a shake; without this the zero
        // below would say little.
        Assert.Equal(10, shaken.moves);
        Assert.Equal(0, still.moves);
        // The next run draws the same dunes and coins either way.
        Assert.Equal(shaken.nextRandom, still.nextRandom);
    }

    [Fact]
    public void The_first_runs_hint_shows_its_words_for_five_seconds_at_full_speed()
    {
        using var game = ScreensPlay.Running();
        PlayerSettings.Current.ReducedMotion = true;
        var hint = GameObject.Find("JumpTutorial")!;
        var caption = GameObject.FindObjectOfType<JumpHintCaption>()!;
        // With its physics off the ball stays where the next line puts it, four units left of the
        // hint, for the whole wait.
        BallManager.instance!.rigid.simulated = false;
        GameObject.Find("BallManager")!.transform.position = new Vector3(hint.transform.position.X - 4f, 1f, 0f);

        game.Host.RunFrames(2, TestGame.Step);
        Assert.True(caption.lines.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The two checks bracket the five seconds: the words still show after two frames and 4.8
        // s, and are gone 0.4 s later.
        game.Host.RunSeconds(4.8f, TestGame.Step);
        Assert.True(caption.lines.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        game.Host.RunSeconds(0.4f, TestGame.Step);
        Assert.False(caption.lines.activeSelf);
        Assert.Equal(1, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));
    }

    /// <summary>
    /// The fire look's sky and scenery come over the normal ones across <see cref="WorldProperties.FadeSeconds"/>,
    /// no frame changing the screen's colour by more than a small step, and go back the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fire_look_fades_in_and_out_instead_of_flashing(bool reduced)
    {
        using var ride = new RideScene();
        PlayerSettings.Current.ReducedMotion = reduced;
        var looks = WorldProperties.instance!;
        var camera = Camera.main!;

        // Fire goes on first, so the way back starts from a finished fade.
        foreach (bool fire in new[] { true, false })
        {
            float largest = 0f;
            var before = camera.backgroundColor;
            SpecialEffectManager.instance!.TriggerSpecialEffect(fire);
            for (int frame = 0; frame < 60; frame++)
            {
                // Measured before the frame runs, so the first pass catches a colour that the
                // trigger itself changed at once.
                largest = MathF.Max(largest, Step(before, camera.backgroundColor));
                before = camera.backgroundColor;
                ride.Host.RunFrames(1, 1f / 60f);
            }
            Assert.Equal(fire ? looks.camBackgroundSpecialColor : looks.camBackgroundColor, camera.backgroundColor);
            Assert.Equal(fire, looks.specialWorld!.activeSelf);
            Assert.Equal(!fire, looks.normalWorld!.activeSelf);
            float whole = Step(looks.camBackgroundColor, looks.camBackgroundSpecialColor);
            // An even fade spreads the whole change over FadeSeconds * 60 frames, with 1% allowed
            // for rounding. A fade of 0.5 s, for example, would allow about a thirtieth of the
            // change per frame. Without reduced motion one frame must make the whole change.
            if (reduced) Assert.True(largest <= whole / (WorldProperties.FadeSeconds * 60f) * 1.01f, $"a frame changed the sky by {largest} of {whole}");
            else Assert.Equal(whole, largest, 0.0001f);
        }
    }

    /// <summary>
    /// The largest difference in any one colour channel, alpha left out: from (0.2, 0.5, 0.9) to
    /// (0.3, 0.1, 0.9) it is 0.4.
    /// </summary>
    static float Step(Color a, Color b) => MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b)));

    [Fact]
    public void Halfway_through_the_fade_both_looks_show_the_fire_one_half_seen()
    {
        using var ride = new RideScene();
        PlayerSettings.Current.ReducedMotion = true;
        var looks = WorldProperties.instance!;
        SpecialEffectManager.instance!.TriggerSpecialEffect(true);
        ride.Host.RunSeconds(WorldProperties.FadeSeconds / 2f, 1f / 60f);

        Assert.True(looks.normalWorld!.activeSelf && looks.specialWorld!.activeSelf);
        var sky = looks.specialWorld.GetComponentsInChildren<SpriteRenderer>()[0];
        // The range around one half leaves room for the fade falling a few frames to either side
        // of its middle.
        Assert.InRange(sky.color.a, 0.4f, 0.6f);
    }
}
