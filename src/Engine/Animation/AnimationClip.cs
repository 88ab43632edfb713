namespace TavikRide.Engine;

/// <summary>
/// Named curves that move an object tree over time. Each curve drives one property of the object
/// at a path relative to the animated root ("" for the root itself, "Body/Arm" for a grandchild).
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationBinding> bindings = new();
    float explicitLength = -1f;
    // The last key of all curves, worked out again only when a curve is set.
    float keyedLength = -1f;

    /// <summary>Counts the changes of curves, so samplers know when to look their parts up again.</summary>
    internal int curveVersion;

    public string name { get; }

    /// <summary>Whether the clip starts again at its end; otherwise it holds its last frame.</summary>
    public bool loop { get; set; }

    public AnimationClip(string name, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        this.loop = loop;
    }

    /// <summary>Seconds; the last key of all curves unless set.</summary>
    public float length
    {
        get
        {
            if (explicitLength >= 0f) return explicitLength;
            if (keyedLength < 0f)
            {
                float max = 0f;
                for (int i = 0; i < bindings.Count; i++) max = MathF.Max(max, bindings[i].curve.duration);
                keyedLength = max;
            }
            return keyedLength;
        }
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "clip length must be 0 or more seconds");
            explicitLength = value;
        }
    }

    public IReadOnlyList<AnimationBinding> curves => bindings;

    /// <summary>Adds or replaces the curve of one property at one path.</summary>
    public AnimationClip SetCurve(string path, AnimationProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        if (!Enum.IsDefined(property)) throw new ArgumentOutOfRangeException(nameof(property));
        var binding = new AnimationBinding(path, property, curve);
        curveVersion++;
        keyedLength = -1f;
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i].path == path && bindings[i].property == property)
            {
                bindings[i] = binding;
                return this;
            }
        bindings.Add(binding);
        return this;
    }

    /// <summary>Local time in the clip for a play time, wrapped or held at the end.</summary>
    internal float LocalTime(float playTime)
    {
        float len = length;
        if (len <= 0f) return 0f;
        return loop ? Mathf.Repeat(playTime, len) : Mathf.Clamp(playTime, 0f, len);
    }

    public override string ToString() => name;
}

/// <summary>One curve of a clip with the path and property it drives.</summary>
public readonly struct AnimationBinding
{
    public readonly string path;
    public readonly AnimationProperty property;
    public readonly AnimationCurve curve;

    public AnimationBinding(string path, AnimationProperty property, AnimationCurve curve)
    {
        this.path = path;
        this.property = property;
        this.curve = curve;
    }
}
