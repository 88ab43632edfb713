/*
 * Checks the pop-up figure: how long a request lasts, which bubble it shows, and how it moves with
 * the camera. ShowPopup sets the animation index at once, the animation needs some steps to bring
 * the figure into view, and a timed reset puts the index back to 0.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class PopupTests
{
    static SupriseTaviks Popup => GameObject.FindObjectOfType<SupriseTaviks>()!;
    static int Index => Popup.anim.GetInteger(SupriseTaviks.AnimationIndexParameter);
    static bool BubbleShown(string name) => Popup.transform.Find("Figure/" + name)!.gameObject.activeInHierarchy;

    /// <summary>The top of the pop-up's chest picture against the bottom of the view.</summary>
    static bool InView()
    {
        var cam = Camera.main!;
        var chest = Popup.transform.Find("Figure/Chest")!.gameObject.GetComponent<SpriteRenderer>()!;
        // The camera's height less its orthographic size is the bottom edge of the view, so a
        // chest wholly below it is out of sight.
        return chest.bounds.max.Y > cam.transform.position.Y - cam.orthographicSize;
    }

    [Theory]
    [InlineData(PopupAnimations.OhMyGawd, "Exclaim")]
    [InlineData(PopupAnimations.DangYouUpThere, "UpThere")]
    public void A_pop_up_shows_for_half_a_second_then_rests_out_of_sight(PopupAnimations which, string bubble)
    {
        using var ride = new RideScene();
        ride.Steps(5);
        Assert.False(InView());

        Popup.ShowPopup(which);
        Assert.Equal((int)which, Index);
        ride.Steps(10);
        Assert.True(InView());
        Assert.True(BubbleShown(bubble));
        // 10 + 14 steps of 0.02 s make 0.48 s, just before the reset; the next step reaches 0.5 s.
        ride.Steps(14);
        Assert.Equal((int)which, Index);
        ride.Steps(1);
        Assert.Equal(0, Index);
        ride.Steps(20);
        Assert.False(InView());
        Assert.False(BubbleShown("Exclaim") || BubbleShown("UpThere"));
    }

    [Fact]
    public void The_first_reset_ends_a_second_request_early()
    {
        using var ride = new RideScene();
        Popup.ShowPopup(PopupAnimations.OhMyGawd);
        ride.Steps(10);
        Popup.ShowPopup(PopupAnimations.DangYouUpThere);
        // Step 25 counts from the first request, so the second has had only 15 steps, 0.3 s, when
        // the reset comes.
        ride.Steps(15);
        Assert.Equal(0, Index);
    }

    [Fact]
    public void The_pop_up_moves_with_the_camera_and_keeps_its_height()
    {
        using var ride = new RideScene();
        var start = Popup.transform.position;
        var cam = Camera.main!.transform;
        foreach (float x in new[] { 40f, -300f, 12.5f })
        {
            CameraManager.instance!.isDead = true;
            // The camera also rises by 1 each time, so a pop-up that followed its height would
            // fail.
            cam.position = new Vector3(x, cam.position.Y + 1f, cam.position.Z);
            ride.Steps(1);
            Assert.Equal(new Vector3(x, start.Y, start.Z), Popup.transform.position);
        }
    }
}
