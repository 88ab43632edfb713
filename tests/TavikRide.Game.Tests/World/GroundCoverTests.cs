/*
 * Checks that sand and backdrop leave no gap at the edges of the camera's view, for several window
 * shapes. Each test loads the game scene, runs at least one frame so that the view is set up, and
 * hands over to AssertGroundCoversView or AssertBackdropCoversView, which work out the view's
 * rectangle from the camera's size and aspect and compare it with sprite bounds. ZoomFullyOut
 * brings the camera near its widest view in between, and the ride test repeats the ground check
 * after every frame.
 */
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

/// <summary>
/// The ground fills the bottom of whatever the camera sees, in an upright or a wide window and
/// zoomed out as far as the rig goes: no bare sky beside the strip's start, and the backdrop's
/// sky and dune bands behind it reach the view's edges and bottom, so none shows in the troughs.
/// </summary>
public class GroundCoverTests
{
    /// <summary>
    /// Distance in world units between the columns tested; a gap narrower than this can fall
    /// between two of them.
    /// </summary>
    const float Sample = 0.25f;

    /// <summary>Every column of the view, edges included, has sand reaching down to the view's bottom.</summary>
    static void AssertGroundCoversView(string when)
    {
        var cam = Camera.main!;
        var at = cam.transform.position;
        float half = cam.orthographicSize * cam.aspect;
        float bottom = at.Y - cam.orthographicSize;
        var pieces = GameObject.FindObjectsOfType<Dune>();
        // The small slack keeps the last column when repeated adding of the step has rounded it
        // just past the right edge.
        for (float x = at.X - half; x <= at.X + half + 1e-3f; x += Sample)
        {
            bool covered = false;
            foreach (var piece in pieces)
            {
                var b = piece.GetComponent<SpriteRenderer>()!.bounds;
                // One piece has to do both, span the column and reach the bottom. Bounds are the
                // sprite's rectangle, so this says nothing about the height of the dune's surface
                // there.
                if (b.min.X <= x && x <= b.max.X && b.min.Y <= bottom) { covered = true; break; }
            }
            Assert.True(covered, $"{when}: no ground down to the view's bottom {bottom} at x {x} (view {at.X - half} to {at.X + half})");
        }
    }

    /// <summary>Lifts the waiting ball out of reach so the rig zooms fully out over the start.</summary>
    static void ZoomFullyOut(TestGame game)
    {
        // The rig sizes the view by the ball's height, so the ball is raised to 40 and the camera
        // gets ten frames of 0.1, one second, to ease out. The check below guards the callers:
        // with a zoom range of 10 units the size must be more than 6.9 above the minimum, or the
        // coverage checks would run on a view that is too small.
        var ball = BallManager.instance!.transform;
        ball.position = ball.position with { Y = 40f };
        game.Host.RunFrames(10, 0.1f);
        var cam = Camera.main!;
        var rig = cam.GetComponent<CameraManager>()!;
        Assert.True(cam.orthographicSize > rig.minCamOrtographic + (rig.maxCamOrtographic - rig.minCamOrtographic) * 0.69f,
            $"the camera did not zoom out (size {cam.orthographicSize})");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    [InlineData(2560, 720)]
    public void The_ground_fills_the_menus_view_from_the_first_frame_and_fully_zoomed_out(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        AssertGroundCoversView("first frame");

        ZoomFullyOut(game);
        AssertGroundCoversView("fully zoomed out");
    }

    [Fact]
    public void A_window_widened_in_the_menu_still_shows_ground_to_its_left_edge()
    {
        using var game = new TestGame();
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        // The resize comes after the first frame, when the strip has already been laid out for the
        // narrower window, so the ground must cover a view it was not started with.
        game.Host.SetScreenSize(3840, 1080);
        ZoomFullyOut(game);

        AssertGroundCoversView("widened and zoomed out");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void The_ground_fills_the_view_throughout_a_ride(int width, int height)
    {
        using var game = new TestGame(seed: 4, width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        RideBot.Attach(game.Host);
        // Checking after each frame catches a gap that lasts only for the moment a piece is moved.
        for (int frame = 0; frame < 1500; frame++)
        {
            game.Host.RunFrames(1);
            AssertGroundCoversView($"frame {frame}");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    public void The_backdrops_sky_and_dune_bands_span_the_view_and_the_near_band_reaches_its_bottom(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        AssertBackdropCoversView("first frame");

        ZoomFullyOut(game);
        AssertBackdropCoversView("fully zoomed out");
    }

    /// <summary>
    /// Each layer must span the view by itself, and the near band must also reach the bottom.
    /// </summary>
    static void AssertBackdropCoversView(string when)
    {
        var cam = Camera.main!;
        float half = cam.orthographicSize * cam.aspect;
        float left = cam.transform.position.X - half, right = cam.transform.position.X + half;
        float bottom = cam.transform.position.Y - cam.orthographicSize;
        int layers = 0;
        foreach (var r in WorldGraphicsManager.instance!.scene_world!.GetComponentsInChildren<SpriteRenderer>())
        {
            // Layers are picked by name and skipped when inactive, so the count of three at the
            // end is what makes a missing, renamed or switched-off layer fail.
            if (!r.gameObject.activeInHierarchy || r.name is not ("Sky" or "FarDunes" or "NearDunes")) continue;
            layers++;
            var b = r.bounds;
            Assert.True(b.min.X <= left && b.max.X >= right, $"{when}: {r.name} spans {b.min.X} to {b.max.X}, the view {left} to {right}");
            if (r.name == "NearDunes") Assert.True(b.min.Y <= bottom, $"{when}: the near dunes stop at {b.min.Y}, above the view's bottom {bottom}");
        }
        Assert.Equal(3, layers);
    }
}
