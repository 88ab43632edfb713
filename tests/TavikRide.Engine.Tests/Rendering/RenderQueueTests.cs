/*
 * Checks which renderers a camera draws and in what order, and that things under a canvas go to
 * the canvas's own list instead. Scenes are built from DrawingHost's sprites, then
 * RenderQueue.Collect fills a list that is compared element by element. No frames are run:
 * collecting reads the scene as it stands.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class RenderQueueTests
{
    /// <summary>
    /// Reused between Collect calls, which must replace its contents rather than append. xUnit
    /// makes a new instance per test case, so it starts empty.
    /// </summary>
    readonly List<Renderer> drawn = new();

    [Fact]
    public void Renderers_draw_by_sorting_order_then_creation_order()
    {
        using var fixture = new DrawingHost();
        var cam = DrawingHost.CameraAt(new Vector3(0f, 0f, -10f));
        var front = DrawingHost.SpriteAt("front", Vector3.Zero, sortingOrder: 5);
        var backOld = DrawingHost.SpriteAt("backOld", Vector3.Zero, sortingOrder: -3);
        var middle = DrawingHost.SpriteAt("middle", Vector3.Zero, sortingOrder: 0);
        var backNew = DrawingHost.SpriteAt("backNew", Vector3.Zero, sortingOrder: -3);

        RenderQueue.Collect(cam, drawn);
        Assert.Equal(new Renderer[] { backOld, backNew, middle, front }, drawn);

        // Changing the order after a first collection shows that the queue is sorted anew: 9 moves
        // the sprite from first to last.
        backOld.sortingOrder = 9;
        RenderQueue.Collect(cam, drawn);
        Assert.Equal(new Renderer[] { backNew, middle, front, backOld }, drawn);
    }

    /// <summary>
    /// Bit n of the mask admits layer n: -1 has every bit set, ~(1 &lt;&lt; 3) lacks just bit 3,
    /// and 0 admits nothing, not even layer 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(~(1 << 3), 3, false)]
    [InlineData(1 << 0, 5, false)]
    [InlineData(0, 0, false)]
    public void Only_layers_in_the_culling_mask_are_drawn(int mask, int layer, bool expected)
    {
        using var fixture = new DrawingHost();
        var cam = DrawingHost.CameraAt(new Vector3(0f, 0f, -10f));
        cam.cullingMask = mask;
        DrawingHost.SpriteAt("s", Vector3.Zero, layer: layer);

        RenderQueue.Collect(cam, drawn);
        Assert.Equal(expected, drawn.Count == 1);
    }

    [Fact]
    public void Hidden_disabled_empty_offscreen_and_behind_camera_renderers_are_left_out()
    {
        using var fixture = new DrawingHost(1000, 1000);
        var cam = DrawingHost.CameraAt(new Vector3(0f, 0f, -10f), 5f);
        // A square view of size 5 ends at x = 5. This sprite's left edge is at 5.4 - 0.5 = 4.9, so
        // a sliver shows; the one at 5.6 starts at 5.1 and is out.
        var seen = DrawingHost.SpriteAt("seen", new Vector3(5.4f, 0f, 0f));
        DrawingHost.SpriteAt("hidden", Vector3.Zero).gameObject.SetActive(false);
        DrawingHost.SpriteAt("disabled", Vector3.Zero).enabled = false;
        DrawingHost.SpriteAt("empty", Vector3.Zero).sprite = null;
        DrawingHost.SpriteAt("offscreen", new Vector3(5.6f, 0f, 0f));
        DrawingHost.SpriteAt("behind", new Vector3(0f, 0f, -20f));
        var parent = new GameObject("parent");
        DrawingHost.SpriteAt("child", Vector3.Zero).transform.SetParent(parent.transform);
        // The child itself stays active; it must drop out because its parent is inactive.
        parent.SetActive(false);

        RenderQueue.Collect(cam, drawn);
        Assert.Equal(new Renderer[] { seen }, drawn);
    }

    [Fact]
    public void A_renderer_inside_a_canvas_draws_with_the_canvas_not_the_camera()
    {
        using var fixture = new DrawingHost();
        var cam = DrawingHost.CameraAt(new Vector3(0f, 0f, -10f));
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Panel").AddComponent<Image>();
        panel.transform.SetParent(canvas.transform, false);
        var burst = new GameObject("Burst").AddComponent<ParticleEmitter>();
        burst.transform.SetParent(panel.transform, false);
        // Live particles make sure that the emitter's absence from the camera's list is not for
        // want of something to draw.
        burst.Emit(3);

        RenderQueue.Collect(cam, drawn);
        Assert.Empty(drawn);
        var elements = new List<Behaviour>();
        RenderQueue.CollectInterface(canvas, elements);
        // The parent comes before its child, so the burst is drawn over the panel.
        Assert.Equal(new Behaviour[] { panel, burst }, elements);
    }
}
