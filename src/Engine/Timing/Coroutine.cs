using System.Collections;

namespace TavikRide.Engine;

/// <summary>A running timed sequence: a stack of iterators, so a yielded iterator runs nested.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Behaviour owner = null!;
    // Room for one nested sequence beside the outer one before it grows.
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal double resumeAt;
    internal long armedAt;
    internal int armedFrame;
    internal Func<bool>? condition;
    internal bool conditionWanted;
    internal Coroutine? awaited;

    public bool isDone { get; internal set; }

    /// <summary>The run of a reusable sequence, done until it is started.</summary>
    internal Coroutine() => isDone = true;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>Runs a reusable sequence again, on the same object, for the same or another owner.</summary>
    internal void Rerun(Behaviour newOwner, IEnumerator routine)
    {
        owner = newOwner;
        isDone = false;
        stack.Clear();
        stack.Push(routine);
    }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Condition,
    OtherRoutine,
}
