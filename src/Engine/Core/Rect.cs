/*
 * Defines two mutable value types for areas: Rect is anchored at its lower-left corner, Bounds at
 * its centre. Edges, centre and extents are computed from the stored fields on each read, so they
 * follow any change to them.
 */
using System.Numerics;

namespace TavikRide.Engine;

/// <summary>An axis-aligned rectangle: position of the lower-left corner and size.</summary>
public struct Rect
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);
    public readonly Vector2 size => new(width, height);
    /// <summary>
    /// All four edges count as inside, so rectangles that touch share their border points. A
    /// negative width or height contains nothing.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    public override readonly string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center; this.size = size;
    }

    public readonly Vector3 extents => size / 2f;
    /// <summary>
    /// Size is the full extent, so centre 0 with size 2 runs from -1 to 1.
    /// </summary>
    public readonly Vector3 min => center - size / 2f;
    public readonly Vector3 max => center + size / 2f;
    public readonly bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
}
