/*
 * Checks the collider shapes: where bodies rest on them, which bounds they report, which sizes
 * they refuse and how their material acts. Resting tests drop a ball from above, run enough steps
 * for it to settle and compare its centre with the surface height plus its radius. Bounds are read
 * without any step, straight after the transform changes.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class ShapeTests
{
    /// <summary>An L-shaped static polygon: a low step from x 0..2 (top 1) and a high block from 2..4 (top 3).</summary>
    static GameObject Steps()
    {
        var go = new GameObject("steps");
        go.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(0f, 0f), new Vector2(4f, 0f), new Vector2(4f, 3f),
            new Vector2(2f, 3f), new Vector2(2f, 1f), new Vector2(0f, 1f),
        };
        return go;
    }

    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(3f, 3.5f)]
    public void A_concave_polygon_holds_balls_on_each_of_its_faces(float x, float restY)
    {
        using var t = new PhysicsHost();
        Steps();
        // The ball is 1 wide, so at x 1 and x 3 it clears the inner wall at x 2. If the notch were
        // filled in by a convex hull, the ball at x 1 would not rest at 1.5.
        var ball = PhysicsHost.Ball(new Vector2(x, 5f));
        t.Steps(100);
        Assert.Equal(restY, ball.transform.position.Y, 0.02f);
        Assert.Equal(x, ball.transform.position.X, 0.02f);
    }

    [Fact]
    public void Bounds_follow_the_transform_and_the_shape()
    {
        using var t = new PhysicsHost();
        var go = Steps();
        go.transform.position = new Vector3(1f, 2f, 4f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        var b = go.GetComponent<PolygonCollider2D>()!.bounds;
        Assert.Equal(new Vector3(1f, 2f, 0f), b.min with { Z = 0f });
        // The width of 4 is doubled and shifted by 1, giving 9; the height of 3 is shifted by 2,
        // giving 5.
        Assert.Equal(new Vector3(9f, 5f, 0f), b.max with { Z = 0f });

        var circle = new GameObject("c");
        circle.transform.localScale = new Vector3(1f, 3f, 1f);
        var c = circle.AddComponent<CircleCollider2D>();
        c.offset = new Vector2(1f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 0f), c.bounds.center);
        // The default radius of 0.5 grows with the larger scale, 3, on both axes, so even the x
        // size is 3.
        Assert.Equal(3f, c.bounds.size.X, 4);
    }

    [Fact]
    public void A_scaled_circle_uses_the_larger_axis()
    {
        using var t = new PhysicsHost();
        PhysicsHost.Ground(0f);
        var ball = PhysicsHost.Ball(new Vector2(0f, 3f));
        ball.transform.localScale = new Vector3(2f, 1f, 1f);
        t.Steps(100);
        // Scale 2 on x alone makes the radius 1, which is also the height of the centre at rest.
        Assert.Equal(1f, ball.transform.position.Y, 0.02f);
    }

    [Fact]
    public void Shapes_refuse_sizes_that_cannot_collide()
    {
        using var t = new PhysicsHost();
        var go = new GameObject("bad");
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<CircleCollider2D>().radius = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<BoxCollider2D>().size = new Vector2(1f, -1f));
        // Assert.Throws wants the exact type: too few points give ArgumentException itself, not
        // the range exception expected for sizes and mass.
        Assert.Throws<ArgumentException>(() => go.AddComponent<PolygonCollider2D>().points = new[] { Vector2.Zero, Vector2.One });
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<Rigidbody2D>().mass = 0f);
    }

    [Fact]
    public void A_bouncy_material_bounces_and_changes_to_it_apply_at_the_next_step()
    {
        using var t = new PhysicsHost();
        var ground = PhysicsHost.Ground(0f);
        var material = new PhysicsMaterial2D("rubber") { bounciness = 0f };
        ground.GetComponent<BoxCollider2D>()!.sharedMaterial = material;
        var ball = PhysicsHost.Ball(new Vector2(0f, 2f));
        ball.GetComponent<CircleCollider2D>()!.sharedMaterial = material;
        var rb = ball.GetComponent<Rigidbody2D>()!;
        t.Steps(60);
        Assert.Equal(0.5f, ball.transform.position.Y, 0.02f);

        // The colliders keep their reference to the material and nothing is assigned again, so the
        // new value has to be picked up from the shared object.
        material.bounciness = 1f;
        rb.velocity = new Vector2(0f, -5f);
        ball.transform.position = new Vector3(0f, 1f, 0f);
        float top = 0f;
        for (int i = 0; i < 40; i++)
        {
            t.Steps(1);
            // The highest upward speed is kept, since the moment of the bounce is not known. The
            // ball hits at about 5.9, so a full bounce passes 4 easily.
            top = MathF.Max(top, rb.velocity.Y);
        }
        Assert.True(top > 4f, $"bounced up at only {top}");
    }
}
