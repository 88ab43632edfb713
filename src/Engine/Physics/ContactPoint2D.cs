using System.Numerics;

namespace TavikRide.Engine;

/// <summary>One point where two colliders touch, in world space.</summary>
public readonly struct ContactPoint2D
{
    /// <summary>The contact point in world space.</summary>
    public Vector2 point { get; }
    /// <summary>Unit surface normal, pointing from the other collider towards this side's collider.</summary>
    public Vector2 normal { get; }
    /// <summary>The other side's collider.</summary>
    public Collider2D collider { get; }
    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; }

    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }
}
