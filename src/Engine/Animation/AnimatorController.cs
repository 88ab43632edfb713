namespace TavikRide.Engine;

/// <summary>
/// A state machine built by code: named parameters and layers of states joined by transitions.
/// One controller can drive many animators; each animator keeps its own parameter values.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorControllerParameter> parameterList = new();
    readonly Dictionary<string, AnimatorControllerParameter> byName = new();
    readonly List<AnimatorControllerLayer> layerList = new();

    public string name { get; }

    /// <summary>
    /// Counts the changes of parameters, layers, states and transitions, so an animator that
    /// found nothing to do in a state knows when to look again.
    /// </summary>
    internal int version;

    public AnimatorController(string name = "Controller")
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
    }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorControllerLayer> layers => layerList;

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        // The type comes from the caller here, so an undefined enum value is rejected; the typed
        // methods below pass fixed ones.
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type));
        return Add(name, type, 0f, 0, false);
    }

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorControllerParameterType.Float, defaultValue, 0, false);
    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0) => Add(name, AnimatorControllerParameterType.Int, 0f, defaultValue, false);
    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false) => Add(name, AnimatorControllerParameterType.Bool, 0f, 0, defaultValue);
    public AnimatorControllerParameter AddTrigger(string name) => Add(name, AnimatorControllerParameterType.Trigger, 0f, 0, false);

    AnimatorControllerParameter Add(string name, AnimatorControllerParameterType type, float f, int i, bool b)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (byName.ContainsKey(name)) throw new ArgumentException($"Controller '{this.name}' already has a parameter '{name}'", nameof(name));
        var p = new AnimatorControllerParameter(name, type, f, i, b) { index = parameterList.Count };
        parameterList.Add(p);
        byName.Add(name, p);
        version++;
        return p;
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var layer = new AnimatorControllerLayer(this, name);
        layerList.Add(layer);
        version++;
        return layer;
    }

    /// <summary>
    /// On a miss the out value is null despite its type, so the result must be tested first.
    /// </summary>
    internal bool TryGetParameter(string name, out AnimatorControllerParameter parameter) => byName.TryGetValue(name, out parameter!);

    internal AnimatorControllerParameter GetParameter(string name) =>
        byName.TryGetValue(name, out var p) ? p : throw new ArgumentException($"Controller '{this.name}' has no parameter '{name}'", nameof(name));
}
