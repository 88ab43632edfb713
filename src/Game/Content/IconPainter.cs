using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Flat shapes for the interface's icons, painted with soft edges onto a pixel canvas.</summary>
static class IconPainter
{
    /// <summary>A convex polygon, corners in either winding.</summary>
    public static void FillPolygon(this PixelCanvas canvas, Color c, params Vector2[] corners)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            area += a.X * b.Y - b.X * a.Y;
            x0 = MathF.Min(x0, a.X); y0 = MathF.Min(y0, a.Y);
            x1 = MathF.Max(x1, a.X); y1 = MathF.Max(y1, a.Y);
        }
        float winding = MathF.Sign(area);
        for (int y = (int)MathF.Floor(y0) - 1; y <= (int)MathF.Ceiling(y1); y++)
            for (int x = (int)MathF.Floor(x0) - 1; x <= (int)MathF.Ceiling(x1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float inside = float.MaxValue;
                for (int i = 0; i < corners.Length; i++)
                {
                    var a = corners[i];
                    var edge = corners[(i + 1) % corners.Length] - a;
                    var normal = Vector2.Normalize(new Vector2(-edge.Y, edge.X)) * winding;
                    inside = MathF.Min(inside, Vector2.Dot(p - a, normal));
                }
                // Coverage is at most full: deep inside, a see-through colour stays see-through.
                canvas.Blend(x, y, c, MathF.Min(1f, inside + 0.5f));
            }
    }

    public static void FillRect(this PixelCanvas canvas, float x0, float y0, float x1, float y1, Color c) =>
        canvas.FillPolygon(c, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));

    /// <summary>A round-capped arc from one angle to another (degrees, counter-clockwise from +x).</summary>
    public static void Arc(this PixelCanvas canvas, Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness, Color c)
    {
        int steps = Math.Max(2, (int)(MathF.Abs(toDegrees - fromDegrees) / 6f));
        var previous = OnCircle(centre, radius, fromDegrees);
        for (int i = 1; i <= steps; i++)
        {
            var next = OnCircle(centre, radius, fromDegrees + (toDegrees - fromDegrees) * i / steps);
            canvas.Stroke(previous, next, thickness * 0.5f, thickness * 0.5f, c);
            previous = next;
        }
    }

    public static Vector2 OnCircle(Vector2 centre, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }

    /// <summary>A rounded rectangle shaded from top to bottom with a darker rim, as the buttons' faces are.</summary>
    public static void FillFace(this PixelCanvas canvas, float radius, Color top, Color bottom, Color rim, float rimWidth)
    {
        float hw = canvas.width * 0.5f, hh = canvas.height * 0.5f;
        for (int y = 0; y < canvas.height; y++)
        {
            var fill = Color.Lerp(bottom, top, y / (float)(canvas.height - 1));
            for (int x = 0; x < canvas.width; x++)
            {
                float qx = MathF.Abs(x + 0.5f - hw) - (hw - radius);
                float qy = MathF.Abs(y + 0.5f - hh) - (hh - radius);
                float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                float inside = radius - outside - MathF.Min(MathF.Max(qx, qy), 0f);
                var c = Color.Lerp(rim, fill, Mathf.Clamp01(inside - rimWidth + 1f));
                // Coverage is at most full: deep inside, a see-through colour stays see-through.
                canvas.Blend(x, y, c, MathF.Min(1f, inside + 0.5f));
            }
        }
    }
}
