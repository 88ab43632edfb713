/*
 * Checks where the camera goes for a given ball position, how fast it gets there, and when it must
 * stay put. Each test places the ball with RideScene.Show, runs frames and reads the rig that
 * CameraManager.instance gives. Some keep the scene's own settings and others use WithDefaultRig
 * to go back to the component's defaults, on which their expected numbers depend.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class CameraRigTests
{
    static Camera MainCamera => CameraManager.instance!.GetComponent<Camera>()!;

    /// <summary>The scene sets the rig up for the upright window; these cases check the rig's own defaults.</summary>
    static RideScene WithDefaultRig()
    {
        var ride = new RideScene();
        var holder = new GameObject("DefaultRig");
        // Switched off before the component is added, so the spare rig does not come alive; the
        // lines below need instance to remain the scene's rig.
        holder.SetActive(false);
        var defaults = holder.AddComponent<CameraManager>();
        var rig = CameraManager.instance!;
        rig.xOffset = defaults.xOffset;
        rig.minCamY = defaults.minCamY;
        rig.maxCamY = defaults.maxCamY;
        rig.minCamOrtographic = defaults.minCamOrtographic;
        rig.maxCamOrtographic = defaults.maxCamOrtographic;
        GameObject.Destroy(holder);
        return ride;
    }

    // In the upright window the ball stays in the left part of the view, fully on screen, from
    // the troughs to far above the top height line, and the troughs stay in view below it.
    [Theory]
    [InlineData(-0.9f)]
    [InlineData(2f)]
    [InlineData(6f)]
    [InlineData(10f)]
    [InlineData(14f)]
    public void Scene_rig_keeps_the_ball_on_screen_in_the_left_part_of_the_view(float ballY)
    {
        using var ride = new RideScene();
        ride.Show(20f, ballY);
        ride.Host.RunFrames(1, 0.1f);
        var cam = MainCamera;
        var p = cam.transform.position;
        float halfHeight = cam.orthographicSize, halfWidth = halfHeight * Screen.width / Screen.height;
        // The ball's place across the view, 0 at the left edge and 1 at the right. With the camera
        // at x = 21 and a half width of 2, it is (20 - 19) / 4 = 0.25.
        float fromLeft = (20f - (p.X - halfWidth)) / (2f * halfWidth);
        Assert.InRange(fromLeft, 0.15f, 0.4f);
        Assert.True(20f - RiderSetup.BallRadius > p.X - halfWidth, "the ball pokes out of the left edge");
        Assert.InRange(ballY, p.Y - halfHeight + RiderSetup.BallRadius, p.Y + halfHeight - RiderSetup.BallRadius);
        if (ballY <= 10f) Assert.True(p.Y - halfHeight < WorldSetup.DuneHeight, "the troughs are out of view");
    }

    /// <summary>
    /// Between ball heights 3 and 10 both values rise evenly, by 0.96 in camera height and 0.8 in
    /// size per metre: at 6.5 that is 2.4 + 3.5 × 0.96 = 5.76 and 4 + 3.5 × 0.8 = 6.8. Outside that
    /// range they stay at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.4f, 4f)]
    [InlineData(3f, 2.4f, 4f)]
    [InlineData(6.5f, 5.76f, 6.8f)]
    [InlineData(10f, 9.12f, 9.6f)]
    [InlineData(15f, 9.12f, 9.6f)]
    public void Ball_height_maps_to_camera_height_and_size(float ballY, float camY, float size)
    {
        using var ride = WithDefaultRig();
        ride.Show(20f, ballY);
        // A frame of 0.1 s gives a smoothing factor of 1: the camera lands on its target.
        ride.Host.RunFrames(1, 0.1f);
        var p = CameraManager.instance!.transform.position;
        Assert.Equal(23f, p.X, 0.0001f);
        Assert.Equal(camY, p.Y, 0.0001f);
        Assert.Equal(-10f, p.Z);
        Assert.Equal(size, MainCamera.orthographicSize, 0.0001f);
    }

    [Fact]
    public void Camera_eases_a_sixth_of_the_way_per_frame_at_sixty()
    {
        using var ride = WithDefaultRig();
        ride.Show(0f, 10f);
        float y0 = CameraManager.instance!.transform.position.Y;
        ride.Host.RunFrames(1);
        // The smoothing factor is ten times the frame time, so 1/60 s covers a sixth of the way to
        // 9.12, the camera height for a ball at 10.
        float expected = y0 + (9.12f - y0) / 6f;
        Assert.Equal(expected, CameraManager.instance.transform.position.Y, 0.001f);
    }

    [Fact]
    public void Crash_shake_moves_the_camera_a_tenth_from_where_it_stopped()
    {
        using var ride = new RideScene();
        var rig = CameraManager.instance!;
        Vector3 p = rig.transform.position;
        rig.Die();
        var offsets = new List<float>();
        Vector3 last = p;
        for (int frame = 0; frame < 30; frame++)
        {
            ride.Host.RunFrames(1, 0.01f);
            var now = rig.transform.position;
            // Only frames in which the camera moved are counted, ten of the thirty. The distance
            // is taken from the starting spot, so the jumps must not add up.
            if (now != last) offsets.Add((now - p).Length());
            last = now;
        }
        Assert.Equal(10, offsets.Count);
        Assert.All(offsets, d => Assert.Equal(0.1f, d, 0.0001f));
        // The ball goes on, the camera does not follow.
        ride.Show(50f, 8f);
        ride.Host.RunFrames(5);
        Assert.Equal(last, rig.transform.position);
    }

    [Fact]
    public void Menu_hold_keeps_the_camera_where_the_menu_put_it()
    {
        using var ride = WithDefaultRig();
        var rig = CameraManager.instance!;
        rig.isOnSelectMenu = true;
        var menuSpot = new Vector3(-7f, 4f, -10f);
        rig.transform.position = menuSpot;
        ride.Show(30f, 9f);
        ride.Host.RunFrames(10);
        Assert.Equal(menuSpot, rig.transform.position);
        rig.isOnSelectMenu = false;
        ride.Host.RunFrames(1);
        // The sideways position is not eased: a single short frame brings it all the way to 30 +
        // 3.
        Assert.Equal(33f, rig.transform.position.X, 0.0001f);
    }
}
