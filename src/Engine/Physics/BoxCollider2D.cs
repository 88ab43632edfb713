/*
 * Describes a box by four local corners, which Corner derives from size and offset. CreateShapes
 * maps them into the body's space for a polygon, and AddWorldExtent into world space to grow the
 * bounds.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace TavikRide.Engine;

/// <summary>A rectangle of the given size centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    System.Numerics.Vector2 sizeValue = System.Numerics.Vector2.One;

    public System.Numerics.Vector2 size
    {
        get => sizeValue;
        set
        {
            // The test is negated so that NaN, which fails both comparisons, is rejected too.
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(size), value, "A box's size must be positive");
            if (sizeValue != value) { sizeValue = value; MarkShapeDirty(); }
        }
    }

    System.Numerics.Vector2 Corner(int i)
    {
        var h = sizeValue / 2f;
        // Counterclockwise from the bottom left: size (2, 1) without offset gives (-1, -0.5), (1,
        // -0.5), (1, 0.5), (-1, 0.5).
        return offset + new System.Numerics.Vector2(i == 0 || i == 3 ? -h.X : h.X, i < 2 ? -h.Y : h.Y);
    }

    internal override void CreateShapes(in Matrix4x4 toBody, in Matrix4x4 worldToBody, List<Shape> into)
    {
        var v = new Vertices(4);
        for (int i = 0; i < 4; i++) v.Add(Map(toBody, Corner(i)).ToAether());
        into.Add(new PolygonShape(v, 1f));
    }

    internal override void AddWorldExtent(in Matrix4x4 toWorld, ref System.Numerics.Vector2 min, ref System.Numerics.Vector2 max)
    {
        for (int i = 0; i < 4; i++) Grow(Map(toWorld, Corner(i)), ref min, ref max);
    }
}
