using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// A contact as seen from one side, handed to the collision hooks. The physics world reuses these
/// objects from step to step, so one is valid only during the hook it is passed to: copy what you
/// need to keep.
/// </summary>
public sealed class Collision2D
{
    ContactPoint2D[] points = new ContactPoint2D[2];
    int count;

    /// <summary>The other side's collider.</summary>
    public Collider2D collider { get; private set; } = null!;
    /// <summary>This side's collider (the one whose object receives the hook).</summary>
    public Collider2D otherCollider { get; private set; } = null!;
    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>Velocity of the other side relative to this side, taken at the start of the step.</summary>
    public Vector2 relativeVelocity { get; private set; }
    public int contactCount => count;
    public ReadOnlySpan<ContactPoint2D> contacts => new(points, 0, count);

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"Contact {index} of {count}");
        return points[index];
    }

    internal void Reset(Collider2D other, Collider2D own, Vector2 relative)
    {
        collider = other;
        otherCollider = own;
        relativeVelocity = relative;
        count = 0;
    }

    internal void AddPoint(Vector2 point, Vector2 normal)
    {
        if (count == points.Length) Array.Resize(ref points, count * 2);
        points[count++] = new ContactPoint2D(point, normal, collider, otherCollider);
    }

    internal void ClearPoints() => count = 0;
}
