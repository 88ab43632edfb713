using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Punches: damped kicks of a transform's local scale or position that always settle back at the
/// value the target had when its first running punch began. A punch started while another of the
/// same kind runs on the target replaces it, measured from that same rest. Punches run on game
/// time unless told to ignore the time scale.
/// </summary>
public static class Tween
{
    /// <summary>Kicks the local scale by amount and springs it back to rest within duration seconds.</summary>
    /// <param name="vibrato">Half-oscillations over the duration; 1 is a single swell.</param>
    /// <param name="elasticity">How far, 0..1, the swings past rest go compared with the kicks.</param>
    public static void PunchScale(Transform target, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f, bool ignoreTimeScale = false) =>
        Punch(target, PunchKind.Scale, amount, duration, vibrato, elasticity, ignoreTimeScale);

    /// <summary>Kicks the local position by amount and springs it back to rest within duration seconds.</summary>
    public static void PunchPosition(Transform target, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f, bool ignoreTimeScale = false) =>
        Punch(target, PunchKind.Position, amount, duration, vibrato, elasticity, ignoreTimeScale);

    /// <summary>Ends every punch on the target at once, back at its rest.</summary>
    public static void Kill(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Live()?.Kill(target);
    }

    public static bool IsTweening(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Live()?.IsTweening(target) ?? false;
    }

    static void Punch(Transform target, PunchKind kind, Vector3 amount, float duration, int vibrato, float elasticity, bool ignoreTimeScale)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!float.IsFinite(amount.X) || !float.IsFinite(amount.Y) || !float.IsFinite(amount.Z))
            throw new ArgumentOutOfRangeException(nameof(amount), "punch amount must be finite");
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), "punch duration must be 0 or more seconds");
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), "vibrato must be at least 1");
        if (!(elasticity >= 0f && elasticity <= 1f)) throw new ArgumentOutOfRangeException(nameof(elasticity), "elasticity must be within 0..1");
        if (target.gameObject.isDestroyed) return;
        Runner().Add(target, kind, amount, duration, vibrato, elasticity, ignoreTimeScale);
    }

    /// <summary>The current host's runner, if it has one that still lives.</summary>
    static TweenRunner? Live() => GameHost.Current.Services.Find<TweenRunner>() is { isActiveAndEnabled: true } r ? r : null;

    static TweenRunner Runner()
    {
        var live = Live();
        if (live != null) return live;
        var go = new GameObject(TweenRunner.ObjectName);
        GameObject.DontDestroyOnLoad(go);
        var runner = go.AddComponent<TweenRunner>();
        GameHost.Current.Services.Set(runner);
        return runner;
    }
}
