using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// An interface element's own axes in window pixels (y down): where a point given in its units
/// lands, so pictures and texts are drawn turned and scaled with the element, not as its upright box.
/// </summary>
public readonly struct ElementFrame
{
    readonly Vector2 origin;
    readonly Vector2 xAxis;
    readonly Vector2 yAxis;

    ElementFrame(Vector2 origin, Vector2 xAxis, Vector2 yAxis)
    {
        this.origin = origin;
        this.xAxis = xAxis;
        this.yAxis = yAxis;
    }

    /// <summary>The frame of an element inside a canvas, whose world positions are pixels from the bottom.</summary>
    public static ElementFrame Of(Transform element, float windowHeight)
    {
        var m = element.localToWorldMatrix;
        var o = Vector3.Transform(Vector3.Zero, m);
        var x = Vector3.TransformNormal(Vector3.UnitX, m);
        var y = Vector3.TransformNormal(Vector3.UnitY, m);
        return new ElementFrame(new Vector2(o.X, windowHeight - o.Y), new Vector2(x.X, -x.Y), new Vector2(y.X, -y.Y));
    }

    /// <summary>The window point of a point in the element's units.</summary>
    public Vector2 At(float x, float y) => origin + xAxis * x + yAxis * y;

    public Vector2 At(Vector2 p) => At(p.X, p.Y);

    /// <summary>How far the element's x axis is turned clockwise on screen, in degrees.</summary>
    public float Degrees => MathF.Atan2(xAxis.Y, xAxis.X) * (180f / MathF.PI);

    /// <summary>Window pixels per unit along the element's own axes.</summary>
    public Vector2 Scale => new(xAxis.Length(), yAxis.Length());
}
