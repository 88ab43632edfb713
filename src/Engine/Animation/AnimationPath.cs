using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Finds clip targets by path and writes sampled values to their transforms, without allocating.</summary>
internal static class AnimationPath
{
    /// <summary>The descendant at a slash-separated path of child names; null when a part is missing.</summary>
    public static Transform? Resolve(Transform root, string path)
    {
        Transform current = root;
        int start = 0;
        // An empty path skips the loop and yields the root itself. For "Body/Arm" the first pass
        // takes "Body" and moves start to 5, the second takes "Arm" and ends the loop.
        while (start < path.Length)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            var kids = current.children;
            // Only direct children are compared, and the first match wins when siblings share a
            // name.
            for (int i = 0; i < kids.Count; i++)
                if (part.SequenceEqual(kids[i].gameObject.name)) { next = kids[i]; break; }
            if (next == null) return null;
            current = next;
            start = end + 1;
        }
        return current;
    }

    public static void Apply(Transform target, AnimationProperty property, float value)
    {
        switch (property)
        {
            case AnimationProperty.LocalPositionX: target.localPosition = With(target.localPosition, 0, value); break;
            case AnimationProperty.LocalPositionY: target.localPosition = With(target.localPosition, 1, value); break;
            case AnimationProperty.LocalPositionZ: target.localPosition = With(target.localPosition, 2, value); break;
            case AnimationProperty.LocalEulerAnglesZ:
                var r = target.localRotation;
                // A turn about z alone, as every 2D part has: the same rotation as going through
                // Euler angles and back, without the round trip's trigonometry.
                if (r.X == 0f && r.Y == 0f)
                {
                    target.localRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * Mathf.Deg2Rad));
                    break;
                }
                var e = target.localEulerAngles;
                target.localEulerAngles = new Vector3(e.X, e.Y, value);
                break;
            case AnimationProperty.LocalScaleX: target.localScale = With(target.localScale, 0, value); break;
            case AnimationProperty.LocalScaleY: target.localScale = With(target.localScale, 1, value); break;
            default: throw new ArgumentOutOfRangeException(nameof(property), property, "not a transform property");
        }
    }

    /// <summary>
    /// The vector is a copy, so callers must assign the result back for the transform to change.
    /// </summary>
    static Vector3 With(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
