using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// A damped kick of a transform value away from its rest and back: oscillations that shrink
/// linearly to nothing at the end of the duration, where the value is put back to rest exactly.
/// </summary>
internal struct Punch
{
    public Transform target;
    public PunchKind kind;
    public Vector3 rest;
    public Vector3 amount;
    public float duration;
    public float elapsed;
    public int vibrato;
    public float elasticity;
    public bool ignoreTimeScale;

    public readonly bool finished => elapsed >= duration;

    /// <summary>The value at the current elapsed time.</summary>
    public readonly Vector3 Current()
    {
        if (finished) return rest;
        float u = elapsed / duration;
        float wave = MathF.Sin(MathF.PI * vibrato * u);
        if (wave < 0f) wave *= elasticity;
        var value = rest + amount * (wave * (1f - u));
        // Looping pulses wait for the exact rest before kicking again, so only a finished punch may
        // show it: a swing through rest that rounds onto it is held one step off on the kick's side.
        if (value == rest) value = new Vector3(OffRest(rest.X, amount.X), OffRest(rest.Y, amount.Y), OffRest(rest.Z, amount.Z));
        return value;
    }

    static float OffRest(float rest, float kick) =>
        kick > 0f ? MathF.BitIncrement(rest) : kick < 0f ? MathF.BitDecrement(rest) : rest;

    public readonly void Write(Vector3 value)
    {
        if (kind == PunchKind.Scale) target.localScale = value;
        else target.localPosition = value;
    }
}
