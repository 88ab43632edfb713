/*
 * Checks punch tweens, which swing a transform's scale or position around its rest value and bring
 * it back exactly. A test starts a punch, steps the host with RunFrames or RunSeconds, and then
 * reads the transform and Tween.IsTweening. Time passes only through those steps, so the results
 * do not depend on the machine's speed. The static engine calls rely on the open TestHost, which
 * is why each test class creates one as a field.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class PunchTests : IDisposable
{
    static readonly Vector3 Kick = new(0.15f, 0.15f, 0f);
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.99f)]
    [InlineData(1.0f)]
    public void Overlapping_punches_settle_at_the_first_rest(float overlapAt)
    {
        var label = new GameObject("cashText").transform;
        var rest = new Vector3(2f, 1.5f, 1f);
        // A rest other than one, so that a punch ending at a fixed scale of one would fail.
        label.localScale = rest;
        float biggest = 0f;

        Tween.PunchScale(label, Kick, 1f);
        // Steps up to the overlap in sixtieths of a second. Zero runs no frame, so both punches
        // start together; 0.99 starts the second just before the first would end.
        for (float t = 0f; t < overlapAt; t += 1f / 60f)
        {
            test.Host.RunFrames(1);
            biggest = MathF.Max(biggest, label.localScale.X);
        }
        // The label may be away from rest at this moment. The second punch must still return to
        // the original rest; taking the current scale instead would leave the label a little off
        // after each overlap.
        Tween.PunchScale(label, new Vector3(0.25f, 0.25f, 0f), 1f);
        test.Host.RunSeconds(1.05f);

        Assert.Equal(rest, label.localScale);
        Assert.False(Tween.IsTweening(label));
        // By 0.3 s the first peak must have been seen. With a rest of 2 and a kick of 0.15, it has
        // to lie between 2.10 and 2.15.
        if (overlapAt >= 0.3f) Assert.InRange(biggest, rest.X + 0.1f, rest.X + 0.15f);
    }

    [Fact]
    public void Punch_kicks_outward_first_and_swings_both_ways()
    {
        var target = new GameObject("Badge").transform;
        float min = 1f, max = 1f;

        Tween.PunchScale(target, Kick, 1f);
        test.Host.RunFrames(3);
        Assert.True(target.localScale.X > 1f);
        for (int i = 0; i < 60; i++)
        {
            test.Host.RunFrames(1);
            min = MathF.Min(min, target.localScale.X);
            max = MathF.Max(max, target.localScale.X);
        }

        Assert.True(min < 0.95f);
        Assert.True(max > 1.1f);
        // The kick has no Z part, so Z must stay at one.
        Assert.Equal(1f, target.localScale.Z);
        Assert.Equal(Vector3.One, target.localScale);
    }

    [Fact]
    public void Punch_on_a_destroyed_target_ends_cleanly()
    {
        var doomed = new GameObject("Coin").transform;
        var survivor = new GameObject("Label").transform;
        Tween.PunchScale(doomed, Kick, 1f);
        // A second punch on a living target shows that the destroyed one does not stop the others.
        Tween.PunchPosition(survivor, new Vector3(0f, 1f, 0f), 0.5f);
        test.Host.RunFrames(10);

        GameObject.Destroy(doomed.gameObject);
        test.Host.RunSeconds(1f);

        Assert.False(Tween.IsTweening(doomed));
        Assert.Equal(Vector3.Zero, survivor.localPosition);
        // A punch on a destroyed target is ignored without an exception, whereas a null target
        // throws.
        Tween.PunchScale(doomed, Kick, 1f);
        Assert.False(Tween.IsTweening(doomed));
    }

    [Fact]
    public void Kill_puts_the_target_back_at_rest_at_once()
    {
        var target = new GameObject("Button").transform;
        Tween.PunchScale(target, Kick, 1f);
        Tween.PunchPosition(target, Vector3.UnitX, 1f);
        test.Host.RunFrames(5);
        // Shows that the punch had really moved the target, so that the check after Kill means
        // something.
        Assert.NotEqual(Vector3.One, target.localScale);

        // One call ends both the scale and the position punch, and each value returns to rest
        // without another frame.
        Tween.Kill(target);

        Assert.Equal(Vector3.One, target.localScale);
        Assert.Equal(Vector3.Zero, target.localPosition);
        Assert.False(Tween.IsTweening(target));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Punches_run_on_game_time_unless_told_otherwise(bool ignoreTimeScale, bool stillRunning)
    {
        var target = new GameObject("Pause").transform;
        // Game time now stands still. A punch on game time makes no progress and is still running
        // after 0.6 s, while one that ignores the time scale finishes its 0.5 s.
        Time.timeScale = 0f;

        Tween.PunchScale(target, Kick, 0.5f, ignoreTimeScale: ignoreTimeScale);
        test.Host.RunSeconds(0.6f);

        Assert.Equal(stillRunning, Tween.IsTweening(target));
        if (!stillRunning) Assert.Equal(Vector3.One, target.localScale);
    }

    [Fact]
    public void Punches_go_on_across_a_scene_reload()
    {
        test.Host.RegisterScene("menu", () => { });
        var kept = new GameObject("Music").transform;
        GameObject.DontDestroyOnLoad(kept.gameObject);
        // This one stays with the old scene and is left behind mid-punch, which must not keep the
        // surviving object's punch from finishing.
        var dropped = new GameObject("Label").transform;
        Tween.PunchScale(kept, Kick, 1f);
        Tween.PunchScale(dropped, Kick, 1f);
        test.Host.RunFrames(5);

        SceneManager.LoadScene("menu");
        test.Host.RunSeconds(1f);

        Assert.Equal(Vector3.One, kept.localScale);
        Assert.False(Tween.IsTweening(kept));
    }

    [Fact]
    public void Bad_arguments_fail_loudly()
    {
        var target = new GameObject("T").transform;
        Assert.Throws<ArgumentNullException>(() => Tween.PunchScale(null!, Kick, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.PunchScale(target, Kick, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.PunchScale(target, Kick, 1f, vibrato: 0));
        // A NaN kick would spread into the scale, so it is refused before the punch starts.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.PunchScale(target, new Vector3(float.NaN, 0f, 0f), 1f));
    }
}

public sealed class PunchRestTests : IDisposable
{
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    // Looping pulses start again when the scale is exactly at rest, so a running punch must never show it.
    [Theory]
    [InlineData(1f, 1f / 60f, 0.15f)]
    [InlineData(1f, 0.02f, 0.25f)]
    [InlineData(0.5f, 1f / 30f, 0.15f)]
    [InlineData(0.3f, 0.01f, 0.15f)]
    [InlineData(1f, 0.05f, 0.15f)]
    [InlineData(2f, 0.025f, 0.2f)]
    public void Running_punch_is_never_exactly_at_rest(float duration, float frameSeconds, float kick)
    {
        var target = new GameObject("Pulse").transform;
        var rest = Vector3.One;
        Tween.PunchScale(target, new Vector3(kick, kick, 0f), duration);
        // The target still shows its rest scale until the first step, so one frame runs before the
        // checks begin.
        test.Host.RunFrames(1, frameSeconds);
        int frames = 0;
        while (Tween.IsTweening(target))
        {
            // Read only while the punch is running; the step that ends it also puts the scale back
            // at rest and leaves the loop.
            Assert.NotEqual(rest, target.localScale);
            test.Host.RunFrames(1, frameSeconds);
            // Stops a punch that never ends from hanging the test. The longest case needs about 80
            // frames, 2 s at 0.025 s each.
            Assert.True(++frames < 10000);
        }
        Assert.Equal(rest, target.localScale);
    }
}
