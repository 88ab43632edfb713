/*
 * Keeps one local radius and multiplies it by MapScale for both the built shape and the world
 * bounds, so an unevenly scaled object still gets a round collider.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace TavikRide.Engine;

/// <summary>A circle around the offset; the radius follows the larger axis of the lossy scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), value, "A circle's radius must be positive");
            if (radiusValue != value) { radiusValue = value; MarkShapeDirty(); }
        }
    }

    internal override void CreateShapes(in Matrix4x4 toBody, in Matrix4x4 worldToBody, List<Shape> into) =>
        into.Add(new CircleShape(radiusValue * MapScale(toBody), 1f) { Position = Map(toBody, offset).ToAether() });

    internal override void AddWorldExtent(in Matrix4x4 toWorld, ref Vector2 min, ref Vector2 max)
    {
        var c = Map(toWorld, offset);
        // The same reach serves both axes: radius 0.5 under scale (2, 1) gives 1, so the box spans
        // c - 1 to c + 1.
        var r = new Vector2(radiusValue * MapScale(toWorld));
        Grow(c - r, ref min, ref max);
        Grow(c + r, ref min, ref max);
    }
}
