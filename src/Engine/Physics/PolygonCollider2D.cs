/*
 * Turns an outline into library polygon shapes, whole when it is convex and small enough,
 * otherwise in convex pieces. Assigning points only marks the shape dirty, and PhysicsWorld2D
 * calls CreateShapes at a later step.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace TavikRide.Engine;

/// <summary>A closed, simple polygon; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    System.Numerics.Vector2[] pointsValue =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline in local space. Assign a new array to change it.</summary>
    public System.Numerics.Vector2[] points
    {
        get => pointsValue;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 3) throw new ArgumentException("A polygon needs at least three points", nameof(points));
            pointsValue = value;
            MarkShapeDirty();
        }
    }

    internal override void CreateShapes(in Matrix4x4 toBody, in Matrix4x4 worldToBody, List<Shape> into)
    {
        var outline = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue) outline.Add(Map(toBody, offset + p).ToAether());
        // Done after mapping, because a mirroring scale reverses the winding of the points.
        outline.ForceCounterClockWise();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            // Density 1 makes the shape's mass equal its area; ApplyMass then rescales the body to
            // the mass set on it.
            into.Add(new PolygonShape(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            into.Add(new PolygonShape(piece, 1f));
    }

    internal override void AddWorldExtent(in Matrix4x4 toWorld, ref System.Numerics.Vector2 min, ref System.Numerics.Vector2 max)
    {
        // The outline's own corners are enough, since a polygon reaches its furthest extent at a
        // corner however it is split.
        foreach (var p in pointsValue) Grow(Map(toWorld, offset + p), ref min, ref max);
    }
}
