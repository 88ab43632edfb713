/*
 * Checks how a trail records, ages and drops the points left by a moving object. Mover shifts the
 * object one unit per frame, so a point's x also tells the frame it was recorded in. RunFrames
 * advances both at 60 frames a second, and points are then read by index, oldest first and newest
 * last.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>Moves its object one unit right every frame.</summary>
public sealed class Mover : Behaviour
{
    public override void Update() => transform.position += new Vector3(1f, 0f, 0f);
}

public class TrailRendererTests
{
    [Fact]
    public void A_trail_keeps_only_time_seconds_of_points()
    {
        using var fixture = new DrawingHost();
        var go = new GameObject("ball");
        go.AddComponent<Mover>();
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.5f;

        fixture.Host.RunFrames(120);

        // 0.5 s at 60 frames a second is 30 points; one either way allows for rounding at the
        // cut-off.
        Assert.InRange(trail.positionCount, 29, 31);
        for (int i = 0; i < trail.positionCount; i++)
            Assert.InRange(Time.time - trail.GetPoint(i).time, 0f, 0.5f + 1e-4f);
        // The newest point matches the object's position after the frame, so the trail has to
        // record after Mover has moved it.
        Assert.Equal(go.transform.position, trail.GetPosition(trail.positionCount - 1));
        Assert.True(trail.GetPoint(0).time < trail.GetPoint(trail.positionCount - 1).time);
    }

    [Fact]
    public void Width_and_colour_run_from_start_at_the_newest_point_towards_the_end()
    {
        using var fixture = new DrawingHost();
        var go = new GameObject("ball");
        go.AddComponent<Mover>();
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 1f;
        trail.startWidth = 2f;
        trail.endWidth = 0f;
        trail.startColor = Color.red;
        trail.endColor = new Color(1f, 0f, 0f, 0.5f);
        fixture.Host.RunFrames(31);

        int newest = trail.positionCount - 1;
        Assert.Equal(2f, trail.WidthAt(newest), 3);
        Assert.Equal(1f, trail.ColorAt(newest).a, 3);
        // After 31 frames the oldest point is 30 frames, or 0.5 s, old: halfway through the 1 s
        // lifetime. Width is then 1 and alpha 0.75. Blending goes by age, not index, or this point
        // would already have the end values.
        Assert.Equal(1f, trail.WidthAt(0), 2);
        Assert.Equal(0.75f, trail.ColorAt(0).a, 2);
    }

    [Fact]
    public void A_still_object_adds_no_points_and_stopping_emission_lets_the_trail_fade()
    {
        using var fixture = new DrawingHost();
        var go = new GameObject("ball");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        fixture.Host.RunFrames(10);
        Assert.Equal(1, trail.positionCount);

        var mover = go.AddComponent<Mover>();
        fixture.Host.RunFrames(10);
        trail.emitting = false;
        // The object keeps moving, so the count reaches 0 only if no points are added; 20 frames,
        // about 0.33 s, outlast the 0.25 s lifetime.
        fixture.Host.RunFrames(20);
        Assert.Equal(0, trail.positionCount);
        mover.enabled = false;
    }

    [Fact]
    public void The_ring_never_grows_past_its_capacity()
    {
        using var fixture = new DrawingHost();
        var go = new GameObject("ball");
        go.AddComponent<Mover>();
        var trail = go.AddComponent<TrailRenderer>();
        // Long enough that no point expires, leaving capacity as the sole limit.
        trail.time = 1000f;
        fixture.Host.RunFrames(TrailRenderer.Capacity + 40);

        Assert.Equal(TrailRenderer.Capacity, trail.positionCount);
        Assert.Equal(go.transform.position, trail.GetPosition(TrailRenderer.Capacity - 1));
        // The first 40 points, x = 1 to 40, have been overwritten, so the oldest left is 41.
        Assert.Equal(41f, trail.GetPosition(0).X, 3);
    }

    [Fact]
    public void Showing_a_hidden_trail_starts_it_afresh()
    {
        using var fixture = new DrawingHost();
        var go = new GameObject("ball");
        go.AddComponent<Mover>();
        var trail = go.AddComponent<TrailRenderer>();
        fixture.Host.RunFrames(10);
        go.SetActive(false);
        // Moved while hidden: keeping the old points would draw a streak from near x = 10 to 100.
        go.transform.position = new Vector3(100f, 0f, 0f);
        go.SetActive(true);

        Assert.Equal(0, trail.positionCount);
        fixture.Host.RunFrames(1);
        // Mover adds its one unit before the first new point is recorded, hence 101.
        Assert.Equal(101f, trail.GetPosition(0).X, 3);
    }
}
