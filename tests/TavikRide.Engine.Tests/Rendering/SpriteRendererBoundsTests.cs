/*
 * Checks the world-space bounds and corners of a sprite renderer against values worked out by
 * hand. Each test opens a DrawingHost first, builds game objects with a solid sprite at 100 pixels
 * to the unit, sets their transforms and then reads the result. Bounds are the upright box around
 * the turned sprite, so its size changes with the angle, and its centre leaves the object's
 * position when the pivot is not in the middle.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class SpriteRendererBoundsTests
{
    // A 200×100 pixel sprite: 2 × 1 units.
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 1f, 1f, false, 3f, 4f, 2f, 1f)]
    [InlineData(0.5f, 0.5f, 90f, 1f, 1f, false, 3f, 4f, 1f, 2f)]
    [InlineData(0.5f, 0.5f, 0f, 2f, 3f, false, 3f, 4f, 4f, 3f)]
    [InlineData(0.5f, 0.5f, 45f, 1f, 1f, false, 3f, 4f, 2.1213f, 2.1213f)]
    [InlineData(0f, 0f, 90f, 1f, 1f, false, 2.5f, 5f, 1f, 2f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, true, 2f, 4.5f, 2f, 1f)]
    public void Bounds_follow_pivot_rotation_scale_and_flip(float px, float py, float angle, float sx, float sy, bool flipX,
        float cx, float cy, float w, float h)
    {
        // With pivot (0, 0) the sprite spans x 0 to 2 and y 0 to 1. Turned by 90 degrees it spans
        // x -1 to 0 and y 0 to 2, so its centre (-0.5, 1) plus the position (3, 4) gives (2.5, 5).
        // At 45 degrees each side of the box is (2 + 1) × 0.7071 = 2.1213.
        using var fixture = new DrawingHost();
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.sprite = DrawingHost.SolidSprite(200, 100, new Vector2(px, py));
        r.flipX = flipX;
        r.transform.position = new Vector3(3f, 4f, 0f);
        r.transform.eulerAngles = new Vector3(0f, 0f, angle);
        r.transform.localScale = new Vector3(sx, sy, 1f);

        var b = r.bounds;
        Assert.Equal(cx, b.center.X, 3);
        Assert.Equal(cy, b.center.Y, 3);
        Assert.Equal(w, b.size.X, 3);
        Assert.Equal(h, b.size.Y, 3);
    }

    [Fact]
    public void Bounds_include_the_parents_scale_and_rotation()
    {
        using var fixture = new DrawingHost();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        parent.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        var child = new GameObject("c");
        // False keeps the child's local values as they are, so the parent's scale and turn act on
        // them in full.
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        var r = child.AddComponent<SpriteRenderer>();
        r.sprite = DrawingHost.SolidSprite(200, 100, new Vector2(0.5f, 0.5f));

        var b = r.bounds;
        // The local point (1, 0) is scaled to (2, 0), turned to (0, 2) and moved to (10, 2). The 2
        // × 1 sprite becomes 4 × 2 and, turned, 2 × 4.
        Assert.Equal(10f, b.center.X, 3);
        Assert.Equal(2f, b.center.Y, 3);
        Assert.Equal(2f, b.size.X, 3);
        Assert.Equal(4f, b.size.Y, 3);
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent turned")]
    [InlineData("flipped")]
    [InlineData("new sprite")]
    public void Bounds_read_once_follow_every_later_change(string change)
    {
        using var fixture = new DrawingHost();
        var parent = new GameObject("p");
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.transform.SetParent(parent.transform, false);
        r.sprite = DrawingHost.SolidSprite(200, 100, new Vector2(0f, 0f));
        // Reading before the change matters: bounds remembered from here and not renewed would
        // make the second read fail.
        var before = r.bounds;
        switch (change)
        {
            case "parent moved": parent.transform.position = new Vector3(10f, 0f, 0f); break;
            case "parent turned": parent.transform.eulerAngles = new Vector3(0f, 0f, 90f); break;
            case "flipped": r.flipX = true; break;
            default: r.sprite = DrawingHost.SolidSprite(400, 100, new Vector2(0f, 0f)); break;
        }
        var after = r.bounds;
        // The sprite starts with its centre at (1, 0.5). Turning maps that to (-0.5, 1) and swaps
        // the sides, flipping mirrors x about the pivot, and 400 pixels make it 4 units wide.
        var expected = change switch
        {
            "parent moved" => (11f, 0.5f, 2f, 1f),
            "parent turned" => (-0.5f, 1f, 1f, 2f),
            "flipped" => (-1f, 0.5f, 2f, 1f),
            _ => (2f, 0.5f, 4f, 1f),
        };
        Assert.Equal((1f, 0.5f), (before.center.X, before.center.Y));
        // Tuples compare exactly, so the float error left by the rotation is rounded away first.
        Assert.Equal(expected, (MathF.Round(after.center.X, 3), MathF.Round(after.center.Y, 3), MathF.Round(after.size.X, 3), MathF.Round(after.size.Y, 3)));
    }

    [Fact]
    public void World_corners_keep_the_texture_order_when_flipped()
    {
        using var fixture = new DrawingHost();
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.sprite = DrawingHost.SolidSprite(100, 100, new Vector2(0.5f, 0.5f));
        r.flipX = true;
        Span<Vector3> c = stackalloc Vector3[4];
        r.GetWorldCorners(c);

        // Unflipped, corner 0 would lie at x = -0.5 and corner 1 at 0.5. Flipping swaps their
        // places but not their indices, so each index still means the same corner of the texture.
        Assert.Equal(0.5f, c[0].X, 4);
        Assert.Equal(-0.5f, c[0].Y, 4);
        Assert.Equal(-0.5f, c[1].X, 4);
    }
}
