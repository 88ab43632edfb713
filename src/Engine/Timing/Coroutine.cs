using System.Collections;

namespace TavikRide.Engine;

/// <summary>A running timed sequence: a stack of iterators, so a yielded iterator runs nested.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind wait;
    internal double resumeAt;
    internal long armedAt;
    internal int armedFrame;
    internal Func<bool>? condition;
    internal bool conditionWanted;
    internal Coroutine? awaited;

    public bool isDone { get; internal set; }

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
