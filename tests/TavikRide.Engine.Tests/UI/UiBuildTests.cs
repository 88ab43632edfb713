/*
 * Checks what the UiBuild helpers put together: covers, captioned buttons, and canvases that start
 * hidden or survive scene loads. Clicks go through simulated input followed by a frame, and
 * listeners record them by name in the shared list. The host and the list are new for each case.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public sealed class UiBuildTests : IDisposable
{
    // At 1080×1920 the canvas scale is 1: canvas units from the centre are pixels from (540, 960).
    const float Cx = 540f, Cy = 960f;

    readonly DrawingHost fixture = new();
    readonly List<string> clicks = new();

    public void Dispose() => fixture.Dispose();

    void Click(float x, float y)
    {
        fixture.Host.Input.Click(x, y);
        fixture.Host.RunFrames(1);
    }

    [Theory]
    [InlineData(false, true, "cover")]
    [InlineData(false, false, "")]
    [InlineData(true, true, "under")]
    public void A_cover_takes_every_click_over_what_lies_under_it(bool hidden, bool listens, string clicked)
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        UiBuild.Button("under", canvas.transform, () => clicks.Add("under"), size: new(300f, 300f));
        // Made after the button, so it lies on top. Without a listener it still swallows the click
        // and nothing is recorded; hidden, it lets the click reach "under".
        UiBuild.Cover("cover", canvas.transform, new Color(0f, 0f, 0f, 0.5f), listens ? () => clicks.Add("cover") : null, hidden);

        Click(Cx, Cy);

        Assert.Equal(clicked, string.Join(",", clicks));
    }

    [Fact]
    public void A_caption_fills_its_button_and_leaves_the_click_to_it()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var button = UiBuild.Button("play", canvas.transform, () => clicks.Add("play"), at: new(100f, -200f), size: new(400f, 150f),
            anchor: new Vector2(0.5f, 1f), caption: "PLAY", fontSize: 60, captionColor: Color.black);
        fixture.Host.RunFrames(1);

        var caption = button.transform.Find(UiBuild.CaptionName)!.GetComponent<Text>()!;
        Assert.Equal("PLAY", caption.text);
        // The caption lies exactly over the button, so it must not be a raycast target itself: the
        // click is left to the button beneath.
        Assert.False(caption.raycastTarget);
        Assert.Equal(((RectTransform)button.transform).GetScreenRect(), caption.rectTransform.GetScreenRect());
        // Anchored at the top middle: 200 below the top edge, 100 right of the middle.
        Click(Cx + 100f, 1920f - 200f);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_canvas_built_hidden_waits_to_be_shown_and_one_that_outlives_scenes_stays_across_loads()
    {
        // The scene builds nothing, so whatever is found after the second load has survived it and
        // was not made again.
        fixture.Host.RegisterScene("level", () => { });
        fixture.Host.LoadScene("level");
        var hidden = UiBuild.Canvas("hidden", 0, hidden: true);
        var kept = UiBuild.Canvas("kept", 0, outlivesScenes: true);
        Assert.False(hidden.gameObject.activeSelf);
        Assert.True(kept.isActiveAndEnabled);

        // Loads the same scene again; the frame after it lets the change happen before the
        // canvases are looked up.
        SceneManager.LoadScene("level");
        fixture.Host.RunFrames(1);

        Assert.True(kept.isActiveAndEnabled);
        Assert.Null(GameObject.Find("hidden"));
    }
}
