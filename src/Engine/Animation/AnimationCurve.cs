namespace TavikRide.Engine;

/// <summary>
/// A float over time, given by keys sorted by time. Before the first key it holds the first value,
/// after the last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    public CurveInterpolation interpolation { get; }

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].time) || !float.IsFinite(keys[i].value))
                throw new ArgumentException($"Key {i} is not a finite number", nameof(keys));
            if (i > 0 && keys[i].time <= keys[i - 1].time)
                throw new ArgumentException($"Key {i} at {keys[i].time} s is not after key {i - 1}", nameof(keys));
        }
        this.keys = (Keyframe[])keys.Clone();
        this.interpolation = interpolation;
        isConstant = true;
        for (int i = 1; i < keys.Length; i++) isConstant &= keys[i].value == keys[0].value;
        // The tangents of each eased segment, worked out once rather than at every evaluation.
        startTangents = new float[keys.Length];
        endTangents = new float[keys.Length];
        for (int i = 0; i + 1 < keys.Length; i++)
        {
            float span = keys[i + 1].time - keys[i].time;
            startTangents[i] = Tangent(i) * span;
            endTangents[i] = Tangent(i + 1) * span;
        }
    }

    readonly float[] startTangents;
    readonly float[] endTangents;

    /// <summary>Every key holds the same value, so the curve gives it at any time.</summary>
    internal bool isConstant { get; }

    public AnimationCurve(params Keyframe[] keys) : this(CurveInterpolation.Linear, keys) { }

    /// <summary>A straight line from one value to another.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(CurveInterpolation.Linear, new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>An ease in and out from one value to another.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(CurveInterpolation.Smooth, new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>One value for all time.</summary>
    public static AnimationCurve Constant(float value) => new(CurveInterpolation.Linear, new Keyframe(0f, value));

    public int length => keys.Length;
    public Keyframe this[int index] => keys[index];

    /// <summary>Time of the last key: how long the curve moves.</summary>
    public float duration => keys[^1].time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        int last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;

        int i = 0;
        while (keys[i + 1].time < time) i++;
        Keyframe a = keys[i], b = keys[i + 1];
        float span = b.time - a.time;
        float u = (time - a.time) / span;
        if (interpolation == CurveInterpolation.Linear) return a.value + (b.value - a.value) * u;

        float ta = startTangents[i], tb = endTangents[i];
        float u2 = u * u, u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * a.value + (u3 - 2f * u2 + u) * ta
             + (-2f * u3 + 3f * u2) * b.value + (u3 - u2) * tb;
    }

    float Tangent(int i)
    {
        if (i == 0 || i == keys.Length - 1) return 0f;
        return (keys[i + 1].value - keys[i - 1].value) / (keys[i + 1].time - keys[i - 1].time);
    }
}
