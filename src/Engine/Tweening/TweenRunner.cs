using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Drives the running punches in its Update. <see cref="Tween"/> puts one on a hidden object that
/// survives scene loads the first time a host needs it; punches on destroyed objects are dropped.
/// </summary>
public sealed class TweenRunner : Behaviour
{
    internal const string ObjectName = "[TweenRunner]";

    readonly List<Punch> punches = new();

    internal void Add(Transform target, PunchKind kind, Vector3 amount, float duration, int vibrato, float elasticity, bool ignoreTimeScale)
    {
        int i = IndexOf(target, kind);
        // A new punch on a kicked target starts from the rest remembered by the first one, so kicks never drift.
        Vector3 rest = i >= 0 ? punches[i].rest : (kind == PunchKind.Scale ? target.localScale : target.localPosition);
        var p = new Punch
        {
            target = target, kind = kind, rest = rest, amount = amount, duration = duration,
            vibrato = vibrato, elasticity = elasticity, ignoreTimeScale = ignoreTimeScale,
        };
        if (i >= 0) punches[i] = p; else punches.Add(p);
    }

    internal bool IsTweening(Transform target)
    {
        for (int i = 0; i < punches.Count; i++)
            if (punches[i].target == target) return true;
        return false;
    }

    /// <summary>Ends the target's punches, putting each value back to its rest.</summary>
    internal void Kill(Transform target)
    {
        for (int i = punches.Count - 1; i >= 0; i--)
        {
            if (punches[i].target != target) continue;
            if (!target.gameObject.isDestroyed) punches[i].Write(punches[i].rest);
            punches.RemoveAt(i);
        }
    }

    int IndexOf(Transform target, PunchKind kind)
    {
        for (int i = 0; i < punches.Count; i++)
            if (punches[i].target == target && punches[i].kind == kind) return i;
        return -1;
    }

    public override void Update()
    {
        float scaled = Time.deltaTime, real = Time.unscaledDeltaTime;
        for (int i = punches.Count - 1; i >= 0; i--)
        {
            var p = punches[i];
            if (p.target.gameObject.isDestroyed)
            {
                punches.RemoveAt(i);
                continue;
            }
            p.elapsed += p.ignoreTimeScale ? real : scaled;
            p.Write(p.Current());
            if (p.finished) punches.RemoveAt(i);
            else punches[i] = p;
        }
    }

    public override void OnDestroy()
    {
        for (int i = 0; i < punches.Count; i++)
            if (!punches[i].target.gameObject.isDestroyed) punches[i].Write(punches[i].rest);
        punches.Clear();
    }
}
