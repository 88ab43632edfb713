namespace TavikRide.Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and where it can go next.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> transitionList = new();
    float speedValue;

    public AnimatorControllerLayer layer { get; }
    public string name { get; }

    /// <summary>The clip played; a state without one stands still for one second per loop.</summary>
    public AnimationClip? motion
    {
        get => motionClip;
        set
        {
            motionClip = value;
            layer.controller.version++;
        }
    }
    AnimationClip? motionClip;

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip, float speed)
    {
        this.layer = layer;
        this.name = name;
        motion = clip;
        this.speed = speed;
    }

    public float speed
    {
        get => speedValue;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "state speed must be finite");
            speedValue = value;
            layer.controller.version++;
        }
    }

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    /// <summary>The seconds one pass of the state takes at speed 1.</summary>
    internal float cycleLength => motion != null && motion.length > 0f ? motion.length : 1f;

    internal bool loops => motion?.loop ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(layer, destination);
        transitionList.Add(t);
        layer.controller.version++;
        return t;
    }

    public override string ToString() => name;
}
