using System.Collections;

namespace TavikRide.Engine;

/// <summary>
/// A timed sequence written as a class rather than an iterator method, so that one object serves
/// every start: an iterator method makes a new object each time it is called, which a sequence
/// started at every landing or coin must not. Starting one with <see cref="Behaviour.StartCoroutine"/>
/// calls <see cref="Restart"/>, then runs it like any sequence, on the same <see cref="Coroutine"/>
/// every time. One object runs once at a time: keep one for each sequence that may overlap.
/// </summary>
public abstract class Sequence : IEnumerator
{
    // Made with the sequence and used for every start.
    internal readonly Coroutine run = new();

    /// <summary>Started and neither ended nor stopped.</summary>
    public bool isRunning => !run.isDone;

    /// <summary>What the last step waits for, as an iterator's yield would be.</summary>
    public object? Current { get; protected set; }

    /// <summary>Runs the next step up to its wait (set <see cref="Current"/>); false when the sequence ends.</summary>
    public abstract bool MoveNext();

    /// <summary>Back to the first step, taking whatever it starts from.</summary>
    protected abstract void Restart();

    void IEnumerator.Reset() => Restart();

    internal void Begin()
    {
        Current = null;
        Restart();
    }
}
