using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// A layout rectangle. Its anchors mark fractions of the parent's rectangle; the anchored
/// position places the pivot relative to the anchor point, and the size delta is what the size
/// adds to the span between the anchors. Sizes are in canvas units (the reference resolution);
/// inside a canvas, world positions are screen pixels. A rect transform whose parent is not a
/// rect transform has no rectangle to anchor to: its size is its size delta and its anchored
/// position is its local position.
/// Changing anchors, pivot or size keeps the anchored positions of this element and of everything
/// below it, as a screen resize does. Reparenting keeps the local (or world) position like any
/// transform, so set the anchored position after moving an element under a differently anchored parent.
/// </summary>
public sealed class RectTransform : Transform
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    Vector2 anchorMinV = Centre;
    Vector2 anchorMaxV = Centre;
    Vector2 pivotV = Centre;
    Vector2 sizeDeltaV = new(100f, 100f);
    Vector2 kept;

    public Vector2 anchorMin { get => anchorMinV; set => Relayout(ref anchorMinV, value); }
    public Vector2 anchorMax { get => anchorMaxV; set => Relayout(ref anchorMaxV, value); }
    /// <summary>The point of the rectangle, as a fraction of its size, that the anchored position places.</summary>
    public Vector2 pivot { get => pivotV; set => Relayout(ref pivotV, value); }
    public Vector2 sizeDelta { get => sizeDeltaV; set => Relayout(ref sizeDeltaV, value); }

    /// <summary>The pivot's offset from the anchor point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get => localPosition.XY() - AnchorPoint();
        set
        {
            var p = AnchorPoint() + value;
            localPosition = new Vector3(p.X, p.Y, localPosition.Z);
        }
    }

    RectTransform? parentRect => parent as RectTransform;

    /// <summary>The rectangle in this element's own units, relative to its pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = sizeDeltaV;
            if (parentRect is { } p)
            {
                var ps = p.rect.size;
                size += new Vector2(ps.X * (anchorMaxV.X - anchorMinV.X), ps.Y * (anchorMaxV.Y - anchorMinV.Y));
            }
            return new Rect(-pivotV.X * size.X, -pivotV.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot sits with a zero anchored position, in the parent's local units.</summary>
    Vector2 AnchorPoint()
    {
        if (parentRect is not { } p) return Vector2.Zero;
        var pr = p.rect;
        return new Vector2(
            pr.x + pr.width * (anchorMinV.X + (anchorMaxV.X - anchorMinV.X) * pivotV.X),
            pr.y + pr.height * (anchorMinV.Y + (anchorMaxV.Y - anchorMinV.Y) * pivotV.Y));
    }

    /// <summary>The corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>The rectangle in screen pixels (origin bottom-left), scale and rotation included.</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether a screen point lies on the rectangle as it is turned and scaled, not merely inside its bounding box.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        // The point in the rectangle's own axes: origin at the bottom-left corner, 0..1 along each edge.
        var origin = c[0].XY();
        var along = c[3].XY() - origin;
        var up = c[1].XY() - origin;
        var d = point - origin;
        float area = Cross(along, up);
        if (area == 0f) return false;
        float u = Cross(d, up) / area, v = Cross(along, d) / area;
        return u >= 0f && u <= 1f && v >= 0f && v <= 1f;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    void Relayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        var own = anchoredPosition;
        KeepChildren();
        field = value;
        anchoredPosition = own;
        RestoreChildren();
    }

    void KeepChildren()
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt)
            {
                rt.kept = rt.anchoredPosition;
                rt.KeepChildren();
            }
    }

    void RestoreChildren()
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt)
            {
                rt.anchoredPosition = rt.kept;
                rt.RestoreChildren();
            }
    }
}
