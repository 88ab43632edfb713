using System.Collections;

namespace TavikRide.Engine;

/// <summary>
/// Runs timed sequences and resumes each at the phase of the frame its yield asks for. Waits of
/// the frame phase (next frame, seconds, conditions) go on only in a frame after the one they were
/// yielded in; a sequence waiting for another goes on as soon as the other ends.
/// </summary>
internal sealed class CoroutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly List<Coroutine> snapshot = new();
    readonly GameHost host;
    long phaseStamp;

    // Frame times are floats: 25 frames of 0.02 s must count as the 0.5 s they are.
    const double TimeTolerance = 1e-5;

    public CoroutineScheduler(GameHost host) => this.host = host;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.gameObject.activeInHierarchy)
            throw new InvalidOperationException($"Sequence cannot start: object '{owner.name}' is inactive");
        Coroutine co;
        if (routine is Sequence sequence)
        {
            if (sequence.isRunning) throw new InvalidOperationException($"Sequence {sequence.GetType().Name} of '{owner.name}' is already running: keep one object for each that may overlap");
            sequence.Begin();
            co = sequence.run;
            co.Rerun(owner, sequence);
        }
        else co = new Coroutine(owner, routine);
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co == null || co.isDone) return;
        Finish(co);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].owner == owner) Finish(running[i]);
    }

    void Finish(Coroutine co)
    {
        co.isDone = true;
        co.stack.Clear();
        running.Remove(co);
    }

    /// <summary>Goes on with the sequences waiting for one that has just run to its end.</summary>
    void ResumeWaitersOf(Coroutine ended)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var waiter = running[i];
            if (waiter.isDone || waiter.wait != WaitKind.OtherRoutine || waiter.awaited != ended) continue;
            Advance(waiter);
            // The waiter may have started or ended others: look again from the top.
            i = -1;
        }
    }

    /// <summary>Resumes the sequences waiting for the end of the frame or for a physics step.</summary>
    public void Resume(WaitKind kind)
    {
        TakeSnapshot();
        for (int i = 0; i < snapshot.Count; i++)
        {
            var co = snapshot[i];
            if (!co.isDone && co.armedAt != phaseStamp && co.wait == kind) Advance(co);
        }
        snapshot.Clear();
    }

    /// <summary>Resumes the sequences of the frame-update phase: next frame, seconds, conditions and awaited sequences.</summary>
    public void ResumeFramePhase()
    {
        TakeSnapshot();
        for (int i = 0; i < snapshot.Count; i++)
        {
            var co = snapshot[i];
            if (co.isDone || co.armedAt == phaseStamp) continue;
            bool laterFrame = host.FrameCount > co.armedFrame;
            bool due = co.wait switch
            {
                WaitKind.NextFrame => laterFrame,
                WaitKind.GameSeconds => laterFrame && host.GameTime + TimeTolerance >= co.resumeAt,
                WaitKind.RealSeconds => laterFrame && host.RealTime + TimeTolerance >= co.resumeAt,
                WaitKind.Condition => laterFrame && co.condition!() == co.conditionWanted,
                // Only a stopped sequence is left to be noticed here: one that ran out resumed its waiters.
                WaitKind.OtherRoutine => co.awaited!.isDone,
                _ => false,
            };
            if (due) Advance(co);
        }
        snapshot.Clear();
    }

    void TakeSnapshot()
    {
        phaseStamp++;
        snapshot.Clear();
        snapshot.AddRange(running);
    }

    void Advance(Coroutine co)
    {
        while (!co.isDone)
        {
            if (!co.owner.gameObject.activeInHierarchy || co.owner.destroyed) { Finish(co); return; }
            var top = co.stack.Peek();
            bool yielded = top.MoveNext();
            // The step may have stopped its own sequence, by deactivating its object for one.
            if (co.isDone) return;
            if (!yielded)
            {
                co.stack.Pop();
                if (co.stack.Count > 0) continue;
                Finish(co);
                ResumeWaitersOf(co);
                return;
            }
            if (Arm(co, top.Current)) return;
        }
    }

    /// <summary>Records what the sequence waits for; false when it should go on at once.</summary>
    bool Arm(Coroutine co, object? yielded)
    {
        co.armedAt = phaseStamp;
        co.armedFrame = host.FrameCount;
        co.condition = null;
        co.awaited = null;
        switch (yielded)
        {
            case null:
                co.wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                co.wait = WaitKind.GameSeconds;
                co.resumeAt = host.GameTime + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                co.wait = WaitKind.RealSeconds;
                co.resumeAt = host.RealTime + w.seconds;
                return true;
            case WaitForEndOfFrame:
                co.wait = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                co.wait = WaitKind.FixedStep;
                return true;
            case WaitUntil w:
                if (w.condition()) return false;
                co.wait = WaitKind.Condition;
                co.condition = w.condition;
                co.conditionWanted = true;
                return true;
            case WaitWhile w:
                if (!w.condition()) return false;
                co.wait = WaitKind.Condition;
                co.condition = w.condition;
                co.conditionWanted = false;
                return true;
            case Coroutine other:
                if (other.isDone) return false;
                co.wait = WaitKind.OtherRoutine;
                co.awaited = other;
                return true;
            case IEnumerator nested:
                if (nested is Sequence sequence) sequence.Begin();
                co.stack.Push(nested);
                return false;
            default:
                co.wait = WaitKind.NextFrame;
                return true;
        }
    }
}
