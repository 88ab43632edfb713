/*
 * Checks a camera's mapping between pixels and world units, and the static lookups that pick or
 * list cameras. Each test opens a headless DrawingHost before it builds cameras through CameraAt,
 * because the screen size set there decides the aspect ratio. The lookups are read again after
 * each change of tag, enabled flag, active state or depth.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Screen_and_world_points_map_both_ways(int width, int height)
    {
        using var fixture = new DrawingHost(width, height);
        var cam = DrawingHost.CameraAt(new Vector3(5f, 2f, -10f), 6f);
        // The orthographic size is half the view's height, so half the width is size times aspect:
        // 6 × 1080 / 1920 = 3.375 units.
        float halfWidth = 6f * width / height;

        // Z is the distance in front of the camera: 10 from a camera at z -10 lands on world z 0.
        // Pixel (0, 0) is the bottom left, so y is 2 - 6 = -4.
        var bottomLeft = cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(5f - halfWidth, bottomLeft.X, 3);
        Assert.Equal(-4f, bottomLeft.Y, 3);
        Assert.Equal(0f, bottomLeft.Z, 3);
        var topRight = cam.ScreenToWorldPoint(new Vector3(width, height, 10f));
        Assert.Equal(5f + halfWidth, topRight.X, 3);
        Assert.Equal(8f, topRight.Y, 3);

        var pixel = new Vector3(width * 0.3f, height * 0.8f, 10f);
        var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(pixel));
        Assert.Equal(pixel.X, back.X, 2);
        Assert.Equal(pixel.Y, back.Y, 2);
        Assert.Equal(pixel.Z, back.Z, 3);
    }

    [Fact]
    public void A_turned_camera_turns_the_mapping()
    {
        using var fixture = new DrawingHost(1000, 1000);
        var cam = DrawingHost.CameraAt(new Vector3(0f, 0f, -10f), 5f);
        cam.transform.eulerAngles = new Vector3(0f, 0f, 90f);

        // The middle of the right edge lies 5 units along the camera's own x axis, which the 90°
        // turn points along world +y, giving (0, 5).
        var right = cam.ScreenToWorldPoint(new Vector3(1000f, 500f, 10f));
        Assert.Equal(0f, right.X, 3);
        Assert.Equal(5f, right.Y, 3);
        var back = cam.WorldToScreenPoint(right);
        Assert.Equal(1000f, back.X, 2);
        Assert.Equal(500f, back.Y, 2);
    }

    [Fact]
    public void Main_is_the_tagged_enabled_camera_or_else_the_first_enabled_one()
    {
        using var fixture = new DrawingHost();
        Assert.Null(Camera.main);
        var first = DrawingHost.CameraAt(Vector3.Zero);
        var tagged = DrawingHost.CameraAt(Vector3.Zero);
        Assert.Same(first, Camera.main);

        tagged.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        // Deactivating the object must rule the camera out just as clearing enabled does; with the
        // tagged one still disabled, none is left.
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void All_cameras_are_the_enabled_ones_by_depth_ties_in_creation_order()
    {
        using var fixture = new DrawingHost();
        var a = DrawingHost.CameraAt(Vector3.Zero);
        var b = DrawingHost.CameraAt(Vector3.Zero);
        var c = DrawingHost.CameraAt(Vector3.Zero);
        var off = DrawingHost.CameraAt(Vector3.Zero);
        a.depth = 2f;
        b.depth = -1f;
        c.depth = 2f;
        off.enabled = false;

        Assert.Equal(new[] { b, a, c }, Camera.allCameras);
        // The destroyed camera is checked for only after a frame has run.
        GameObject.Destroy(b.gameObject);
        fixture.Host.RunFrames(1);
        Assert.Equal(new[] { a, c }, Camera.allCameras);
    }
}
