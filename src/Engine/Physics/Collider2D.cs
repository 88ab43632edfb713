using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace TavikRide.Engine;

/// <summary>
/// The shape of an object for the physics world. It belongs to the nearest <see cref="Rigidbody2D"/>
/// on its object or a parent; without one it sits on a static body of its own that follows its
/// object's transform. Geometry is in the object's local space and follows its lossy scale.
/// Surface values come from <see cref="sharedMaterial"/> (friction 0.4, no bounce when unset).
/// </summary>
public abstract class Collider2D : Behaviour
{
    bool trigger;
    Vector2 offsetValue;

    // State owned by the physics world.
    internal int id;
    internal Rigidbody2D? attached;
    internal Body? hostBody;
    internal Body? ownBody;
    internal readonly List<Fixture> fixtures = new();
    internal bool shapeDirty = true;
    internal Matrix4x4 builtToBody;
    internal int builtLayer;
    internal float appliedFriction;
    internal float appliedBounciness;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation;
    /// <summary>The transform's world version at the last sync; -1 before the first.</summary>
    internal int syncedTransformVersion = -1;
    /// <summary>Bumped whenever the collider's world geometry changes, so linked chain pieces can follow.</summary>
    internal int geometryVersion;

    /// <summary>A trigger reports overlaps through the trigger hooks and does not push.</summary>
    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; MarkShapeDirty(); } }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set { if (offsetValue != value) { offsetValue = value; MarkShapeDirty(); } }
    }

    /// <summary>Friction and bounciness; null uses the defaults.</summary>
    public PhysicsMaterial2D? sharedMaterial { get; set; }

    public float friction => sharedMaterial?.friction ?? PhysicsMaterial2D.DefaultFriction;
    public float bounciness => sharedMaterial?.bounciness ?? 0f;

    /// <summary>The body this collider moves with, or null when it sits on a static body of its own.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>World-space box around the shape as its transform stands now.</summary>
    public Bounds bounds
    {
        get
        {
            var toWorld = transform.localToWorldMatrix;
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            AddWorldExtent(toWorld, ref min, ref max);
            if (min.X > max.X) return new Bounds(transform.position, Vector3.Zero);
            var center = (min + max) / 2f;
            return new Bounds(new Vector3(center, transform.position.Z), new Vector3(max - min, 0f));
        }
    }

    protected void MarkShapeDirty() => shapeDirty = true;

    /// <summary>Adds the shapes, mapped by <paramref name="toBody"/> from local space into the body's space.</summary>
    internal abstract void CreateShapes(in Matrix4x4 toBody, in Matrix4x4 worldToBody, List<Shape> into);

    /// <summary>
    /// Brings the built shapes up to date with changed neighbours or a new pose without building
    /// them again, when only data no bounding box depends on changed; false when they must be rebuilt.
    /// </summary>
    internal virtual bool UpdateLinks(in Matrix4x4 worldToBody, List<Fixture> built) => false;

    /// <summary>Grows min/max by the shape mapped into world space.</summary>
    internal abstract void AddWorldExtent(in Matrix4x4 toWorld, ref Vector2 min, ref Vector2 max);

    /// <summary>True when geometry it depends on elsewhere (linked neighbours) has changed since it was built.</summary>
    internal virtual bool DependenciesChanged => false;

    /// <summary>True when its built shape holds world geometry of others and must be rebuilt when it moves.</summary>
    internal virtual bool DependsOnPose => false;

    internal static Vector2 Map(in Matrix4x4 m, Vector2 p) => new(
        p.X * m.M11 + p.Y * m.M21 + m.M41,
        p.X * m.M12 + p.Y * m.M22 + m.M42);

    internal static float MapScale(in Matrix4x4 m) => MathF.Max(
        MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12),
        MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    internal static void Grow(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
