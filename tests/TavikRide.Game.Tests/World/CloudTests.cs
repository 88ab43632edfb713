/*
 * Checks the band of drifting clouds that CloudManager keeps, using a fresh RideScene per test.
 * The first test reads the band as built: ten clouds spaced along X with random looks within fixed
 * ranges. The others change one input, the ball's velocity or one cloud's position, run frames and
 * compare positions with values read beforehand. The order of cloudList matters, because its last
 * entry must also be lastSpawnedCloud.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class CloudTests
{
    static CloudManager Band => CloudManager.instance!;

    /// <summary>The ball held still with a velocity the clouds read, so the camera stays put.</summary>
    static void Speed(RideScene ride, float vx) => ride.Ball.rigid.velocity = new Vector2(vx, 0f);

    [Fact]
    public void The_band_is_ten_clouds_starting_above_the_manager_then_a_gap_apart()
    {
        using var ride = new RideScene();
        var list = Band.cloudList;

        Assert.Equal(10, list.Count);
        Assert.Equal(0f, list[0].localPosition.X);
        Assert.InRange(list[0].localPosition.Y, 3.5f, 4.5f);
        for (int i = 1; i < list.Count; i++)
        {
            Assert.InRange(list[i].position.X - list[i - 1].position.X, 0.25f, 3f);
            Assert.InRange(list[i].localPosition.Y, 3f, 5f);
        }
        Assert.Same(list[^1], Band.lastSpawnedCloud);
        foreach (var cloud in list)
        {
            var c = cloud.GetComponent<Cloud>()!;
            Assert.InRange(c.movementSpeed, -10f, -1f);
            Assert.InRange(c.spriteRenderer.color.a, 0.2f, 0.65f);
            Assert.InRange(c.spriteRenderer.sortingOrder, -10, -8);
        }
    }

    [Theory]
    [InlineData(0f, -5f, 0f)]
    [InlineData(20f, -5f, -10f)]
    [InlineData(20f, -1f, -2f)]
    [InlineData(-10f, -10f, 10f)]
    public void A_cloud_drifts_by_its_factor_times_a_tenth_of_the_ball_speed(float ballSpeed, float factor, float perSecond)
    {
        using var ride = new RideScene();
        var cloud = Band.cloudList[0].GetComponent<Cloud>()!;
        // Overwrites the random factor so the drift can be computed: speed 20 times factor -5
        // times 0.1 gives -10 units per second. The run of 25 frames at 0.02 s lasts half a
        // second, so the cloud must move by -5.
        cloud.movementSpeed = factor;
        Speed(ride, ballSpeed);
        float x = cloud.transform.position.X;

        ride.Host.RunFrames(25, 0.02f);

        Assert.Equal(x + perSecond * 0.5f, cloud.transform.position.X, 3);
    }

    [Fact]
    public void A_cloud_past_the_left_end_goes_a_gap_beyond_the_last_placed_with_its_look_kept()
    {
        using var ride = new RideScene();
        var cloud = Band.cloudList[3];
        var c = cloud.GetComponent<Cloud>()!;
        var (alpha, scale, speed, order) = (c.spriteRenderer.color.a, cloud.localScale, c.movementSpeed, c.spriteRenderer.sortingOrder);
        // Read before the frame runs, because afterwards lastSpawnedCloud is the moved cloud
        // itself and the gap could no longer be measured.
        var last = Band.lastSpawnedCloud!.position;
        // Just past the left end at -10 in local space, so a single frame is enough to trigger the
        // move.
        cloud.localPosition = cloud.localPosition with { X = -10.01f };

        ride.Host.RunFrames(1, 0.02f);

        Assert.InRange(cloud.position.X - last.X, 0.25f, 3f);
        Assert.Equal(last.Y, cloud.position.Y);
        Assert.Same(cloud, Band.lastSpawnedCloud);
        Assert.Same(cloud, Band.cloudList[^1]);
        Assert.Equal(10, Band.cloudList.Count);
        Assert.Equal((alpha, scale, speed, order), (c.spriteRenderer.color.a, cloud.localScale, c.movementSpeed, c.spriteRenderer.sortingOrder));
    }

    [Fact]
    public void The_band_rides_with_the_camera_high_in_its_view()
    {
        using var ride = new RideScene();
        var cam = Camera.main!;
        Assert.Same(cam.transform, Band.transform.parent);
        var view = cam.viewBounds;
        float y = Band.cloudList[0].position.Y;
        // From the centre to the top edge, so the first cloud must lie in the upper half of the
        // view.
        Assert.InRange(y, view.center.Y, view.max.Y);
    }
}
