using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Vector and rotation helpers that System.Numerics lacks.</summary>
public static class VectorMath
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    public static Vector2 Normalized(this Vector2 v)
    {
        float len = v.Length();
        // A vector no longer than 1e-5 gives zero instead of a division by nearly nothing, so
        // callers can't count on unit length.
        return len > 1e-5f ? v / len : Vector2.Zero;
    }

    public static Vector3 Normalized(this Vector3 v)
    {
        float len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    /// <summary>A rotation from Euler angles in degrees, applied z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        // A turn about z alone, as every 2D part has: the turns about x and y are exact identities.
        if (x == 0f && y == 0f) return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad));
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles in degrees (0..360) of a rotation, the inverse of <see cref="Euler(float,float,float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // About z alone, x and y are 0 and z the same angle as below, without the arc sine.
        if (q.X == 0f && q.Y == 0f) return new Vector3(0f, 0f, Wrap360(MathF.Atan2(2f * (q.W * q.Z), 1f - 2f * (q.Z * q.Z)) * Mathf.Rad2Deg));
        // Rotation matrix entries for the z-x-y order.
        float m21 = 2f * (q.Y * q.Z - q.W * q.X);
        float sx = Math.Clamp(-m21, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.9999f)
        {
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
    }

    static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        // A tiny negative angle plus 360 can round to 360 itself, which must read as 0.
        return deg >= 359.9999f ? 0f : deg;
    }
}
