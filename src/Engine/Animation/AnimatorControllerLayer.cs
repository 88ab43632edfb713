/*
 * Holds the states and any-state transitions that each Animator walks with its own run data, so
 * nothing about playback is stored here. Every change raises the controller's version, which makes
 * animators sync and test their transitions again.
 */
namespace TavikRide.Engine;

/// <summary>One state machine of a controller. The first state added is the default one.</summary>
public sealed class AnimatorControllerLayer
{
    readonly List<AnimatorState> stateList = new();
    readonly List<AnimatorStateTransition> anyStateList = new();
    AnimatorState? entry;

    public AnimatorController controller { get; }
    public string name { get; }

    internal AnimatorControllerLayer(AnimatorController controller, string name)
    {
        this.controller = controller;
        this.name = name;
    }

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions checked from every state before the current state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state a fresh animator starts in.</summary>
    public AnimatorState? defaultState
    {
        get => entry;
        set
        {
            if (value != null && value.layer != this) throw new ArgumentException($"State '{value.name}' belongs to another layer", nameof(value));
            // Null is accepted, and the next AddState then fills the gap. An animator already in a
            // state on this layer stays there.
            entry = value;
            controller.version++;
        }
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindState(name) != null) throw new ArgumentException($"Layer '{this.name}' already has a state '{name}'", nameof(name));
        // A non-finite speed throws here, before the list changes.
        var state = new AnimatorState(this, name, clip, speed);
        stateList.Add(state);
        entry ??= state;
        controller.version++;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(this, destination);
        // List order is priority: the first transition that holds wins. Give it a condition or
        // exit time before an animator tests it, or Choose throws.
        anyStateList.Add(t);
        controller.version++;
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        // Case-sensitive; AddState keeps names unique, so at most one matches.
        for (int i = 0; i < stateList.Count; i++)
            if (stateList[i].name == name) return stateList[i];
        return null;
    }
}
