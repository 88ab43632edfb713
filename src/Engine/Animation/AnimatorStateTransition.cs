namespace TavikRide.Engine;

/// <summary>
/// A switch to another state, taken at once when every condition holds and, with an exit time,
/// once the source state has played that far (normalized: 1 = one full pass of its clip).
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> conditionList = new();
    readonly AnimatorControllerLayer layer;
    float exit = 1f;

    public AnimatorState destinationState { get; }
    public bool hasExitTime
    {
        get => exits;
        set
        {
            exits = value;
            layer.controller.version++;
        }
    }
    bool exits;

    /// <summary>From any state only: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf
    {
        get => toSelf;
        set
        {
            toSelf = value;
            layer.controller.version++;
        }
    }
    bool toSelf = true;

    internal AnimatorStateTransition(AnimatorControllerLayer layer, AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.layer != layer) throw new ArgumentException($"State '{destination.name}' belongs to another layer", nameof(destination));
        this.layer = layer;
        destinationState = destination;
    }

    /// <summary>Normalized time of the source state at which the transition may fire.</summary>
    public float exitTime
    {
        get => exit;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "exit time must be 0 or more");
            exit = value;
            layer.controller.version++;
        }
    }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    /// <summary>Adds a test; the parameter must exist on the controller and suit the mode.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var p = layer.controller.GetParameter(parameter);
        if (!AnimatorCondition.Fits(mode, p.type))
            throw new ArgumentException($"Condition {mode} does not apply to the {p.type} parameter '{parameter}'", nameof(mode));
        conditionList.Add(new AnimatorCondition(mode, threshold, p));
        layer.controller.version++;
        return this;
    }

    /// <summary>Sets an exit time: the transition waits until the source state has played that far.</summary>
    public AnimatorStateTransition WithExitTime(float normalizedTime)
    {
        exitTime = normalizedTime;
        hasExitTime = true;
        return this;
    }
}
