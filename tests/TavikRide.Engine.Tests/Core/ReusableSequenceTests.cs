/*
 * Checks sequences written as objects, whose run state sits in fields, so that one object can be
 * started many times. Starting a sequence resets it through Restart and runs its first MoveNext at
 * once; the later steps come as the host runs frames. Count logs its step and the frame number,
 * which lets the tests compare exact histories. The tests cover a restart after a normal end, a
 * restart after the owner was deactivated, reuse through SequencePool, and WaitThen both alone and
 * nested in an iterator.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>Sequences written as classes, started again and again on the same objects.</summary>
public sealed class ReusableSequenceTests : IDisposable
{
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>Counts up once a frame for a number of frames, writing each step down.</summary>
    sealed class Count(List<string> log, string tag, int frames) : Sequence
    {
        /// <summary>
        /// Lives in the object, not in a run, so without the reset in Restart a second start would
        /// go on from the old count.
        /// </summary>
        int step;

        protected override void Restart() => step = 0;

        public override bool MoveNext()
        {
            log.Add($"{tag}{step}@{Time.frameCount}");
            // The test uses the value before the increment, so frames = 2 logs steps 0, 1 and 2
            // and ends on the third call.
            if (step++ == frames) return false;
            Current = null;
            return true;
        }
    }

    sealed class Owner : Behaviour { }

    [Fact]
    public void A_sequence_started_again_runs_from_its_first_step_on_the_same_run_and_refuses_a_second_start_while_running()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var log = new List<string>();
        var count = new Count(log, "c", 2);

        var first = owner.StartCoroutine(count);
        Assert.True(count.isRunning);
        // The refused start must leave no trace: an extra first step would show up in the log
        // compared at the end.
        Assert.Throws<InvalidOperationException>(() => owner.StartCoroutine(count));
        // The steps fall in frames 1 and 2; frame 3 passes idle, which is why the second run
        // begins at c0@3.
        test.Host.RunFrames(3);
        Assert.False(count.isRunning);
        Assert.True(first.isDone);

        var again = owner.StartCoroutine(count);
        test.Host.RunFrames(3);
        Assert.Same(first, again);
        Assert.Equal(["c0@0", "c1@1", "c2@2", "c0@3", "c1@4", "c2@5"], log);
    }

    [Fact]
    public void A_sequence_ended_with_its_owner_is_free_to_start_again_from_the_top()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var log = new List<string>();
        var count = new Count(log, "c", 5);
        owner.StartCoroutine(count);
        test.Host.RunFrames(1);
        // Deactivating the owner ends the run after step 1. Reactivating it resumes nothing, so
        // the next start logs c0 while the frame count is still 1.
        owner.gameObject.SetActive(false);
        Assert.False(count.isRunning);

        owner.gameObject.SetActive(true);
        owner.StartCoroutine(count);
        Assert.Equal(["c0@0", "c1@1", "c0@1"], log);
    }

    [Fact]
    public void A_pool_hands_out_an_idle_sequence_makes_one_more_only_for_overlapping_starts_and_restarts_allocate_nothing()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var log = new List<string>();
        int made = 0;
        var pool = new SequencePool<Count>(() => new Count(log, "s" + made++, 1));
        // The pool makes its first sequence when it is constructed, before Next is called.
        Assert.Equal(1, made);

        var a = pool.Next();
        owner.StartCoroutine(a);
        // The first sequence is still running here, so Next has to make another.
        var b = pool.Next();
        Assert.NotSame(a, b);
        owner.StartCoroutine(b);
        Assert.Equal(2, made);
        test.Host.RunFrames(2);

        // Both idle again: steady starts reuse them.
        for (int i = 0; i < 3; i++)
        {
            owner.StartCoroutine(pool.Next());
            test.Host.RunFrames(2);
        }
        Assert.Equal(2, made);

        int acted = 0;
        var waits = new SequencePool<WaitThen>(() => new WaitThen(WaitForEndOfFrame.Instance, () => acted++));
        // The first run stays outside the measurement, so one-time costs such as compiling the
        // code are not counted against the restart.
        owner.StartCoroutine(waits.Next());
        test.Host.RunFrames(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.StartCoroutine(waits.Next());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        test.Host.RunFrames(1);
        Assert.Equal(2, acted);
    }

    [Fact]
    public void Wait_then_acts_once_after_its_wait_and_can_be_yielded_inside_another_sequence()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        int acted = 0;
        var later = new WaitThen(new WaitForSeconds(0.5f), () => acted++);
        owner.StartCoroutine(later);
        test.Host.RunSeconds(0.4f);
        Assert.Equal(0, acted);
        // Brings the total to 0.6 s, past the 0.5 s wait.
        test.Host.RunSeconds(0.2f);
        Assert.Equal(1, acted);

        // Nested, it starts from its first step again.
        owner.StartCoroutine(Outer(later));
        test.Host.RunSeconds(0.6f);
        Assert.Equal(2, acted);

        static System.Collections.IEnumerator Outer(WaitThen inner)
        {
            yield return inner;
        }
    }
}
