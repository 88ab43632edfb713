/*
 * Checks when a sequence started with StartCoroutine goes on, and what ends it early. Runner and
 * Hider write to a log as their iterators advance, and the tests drive frames of known length and
 * compare the log with the frame count. A start runs the iterator at once up to its first yield;
 * later steps happen inside RunFrames. Sequences belong to the object of the component that
 * started them, so hiding that object ends them, while disabling the component leaves them
 * running.
 */
using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class SequenceTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();

        /// <summary>
        /// Logs on both sides of a single yield. The end entry carries the frame number, so a test
        /// can pin the exact frame of the resume.
        /// </summary>
        public IEnumerator Wait(YieldInstruction y, string tag)
        {
            log.Add(tag + ":begin");
            yield return y;
            log.Add(tag + ":end@" + Time.frameCount);
        }

        public IEnumerator Outer()
        {
            log.Add("outer:begin");
            // Yields a bare iterator, not a started sequence; its steps run as part of this one,
            // and "outer:end" waits until it has finished.
            yield return Inner();
            log.Add("outer:end");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner:end");
        }
    }

    [Fact]
    public void GameTimeWaitDoesNotAdvanceWhilePaused()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Wait(new WaitForSeconds(0.5f), "w"));
        Time.timeScale = 0f;
        t.Host.RunFrames(100, 0.02f);
        Assert.Equal(new[] { "w:begin" }, r.log);
        Time.timeScale = 1f;
        // The 100 paused frames added no game time. These 24 give 0.48 s, just short of 0.5 s; the
        // next one completes it in frame 100 + 24 + 1 = 125.
        t.Host.RunFrames(24, 0.02f);
        Assert.Single(r.log);
        t.Host.RunFrames(1, 0.02f);
        Assert.Equal("w:end@125", r.log[1]);
    }

    [Fact]
    public void RealTimeWaitIgnoresTheTimeScale()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        Time.timeScale = 0f;
        r.StartCoroutine(r.Wait(new WaitForSecondsRealtime(0.1f), "w"));
        // Real time is counted from the frame lengths given here, unscaled: 5 × 0.02 s = 0.1 s, so
        // the test doesn't depend on the wall clock.
        t.Host.RunFrames(5, 0.02f);
        Assert.Equal("w:end@5", r.log[^1]);
    }

    [Fact]
    public void SequenceRunsAtOnceToItsFirstYieldAndNestedSequencesRunInside()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Outer());
        Assert.Equal(new[] { "outer:begin", "inner" }, r.log);
        // One frame ends both: the outer sequence goes on in the same frame in which the inner one
        // finishes.
        t.Host.RunFrames(1);
        Assert.Equal(new[] { "outer:begin", "inner", "inner:end", "outer:end" }, r.log);
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameItsConditionHolds()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        bool open = false;
        r.StartCoroutine(r.Wait(new WaitUntil(() => open), "u"));
        t.Host.RunFrames(3);
        open = true;
        // Three frames pass with the condition false, so the fourth is the first that can resume
        // it.
        t.Host.RunFrames(1);
        Assert.Equal("u:end@4", r.log[^1]);
    }

    [Fact]
    public void DeactivatingTheOwnerEndsItsSequencesButDisablingTheComponentDoesNot()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        // A null yield waits for the next frame, so one frame is enough to show that the disabled
        // component's sequence still runs.
        var kept = r.StartCoroutine(r.Wait(null!, "a"));
        r.enabled = false;
        t.Host.RunFrames(1);
        Assert.True(kept.isDone);
        Assert.Contains(r.log, l => l.StartsWith("a:end"));

        r.enabled = true;
        var ended = r.StartCoroutine(r.Wait(new WaitForSeconds(0.1f), "b"));
        r.gameObject.SetActive(false);
        // Showing the object again must not revive the sequence. It counts as done although its
        // last line never ran.
        r.gameObject.SetActive(true);
        t.Host.RunFrames(20);
        Assert.True(ended.isDone);
        Assert.DoesNotContain(r.log, l => l.StartsWith("b:end"));
    }

    sealed class Hider : Behaviour
    {
        public readonly List<string> log = new();

        /// <summary>
        /// Each value of how picks a different moment for the sequence to end itself while it is
        /// being advanced. "went on" is logged just where control would return after that, so its
        /// presence means the sequence outlived its end.
        /// </summary>
        public IEnumerator Hide(string how)
        {
            // Skipping this yield makes the hiding happen inside the StartCoroutine call, before
            // the caller has its handle.
            if (how != "on its first step") yield return null;
            if (how == "inside a nested sequence")
            {
                yield return HideInside();
                log.Add("went on");
            }
            else if (how == "and stops itself") StopAllCoroutines();
            else gameObject.SetActive(false);
            if (how == "before a further yield")
            {
                yield return null;
                log.Add("went on");
            }
        }

        IEnumerator HideInside()
        {
            // Hides the owner from the inner iterator, so the outer one must be dropped as well
            // when this returns.
            gameObject.SetActive(false);
            yield break;
        }
    }

    [Theory]
    [InlineData("on its last step")]
    [InlineData("on its first step")]
    [InlineData("inside a nested sequence")]
    [InlineData("before a further yield")]
    [InlineData("and stops itself")]
    public void A_sequence_that_hides_its_own_object_ends_there_and_the_frames_go_on(string how)
    {
        using var t = new TestHost();
        var hider = new GameObject("coin").AddComponent<Hider>();
        var other = new GameObject("other").AddComponent<Runner>();
        // A bystander on another object: its end entry proves that ending one sequence in mid-step
        // does not disturb the rest of the frame's work.
        other.StartCoroutine(other.Wait(new WaitForSeconds(0.1f), "other"));

        var hiding = hider.StartCoroutine(hider.Hide(how));
        t.Host.RunFrames(10);

        Assert.True(hiding.isDone);
        Assert.DoesNotContain("went on", hider.log);
        Assert.Contains(other.log, l => l.StartsWith("other:end"));
        // Shown again, the object runs new sequences as before.
        hider.gameObject.SetActive(true);
        hider.log.Clear();
        hider.StartCoroutine(hider.Hide("on its last step"));
        t.Host.RunFrames(1);
        Assert.False(hider.gameObject.activeSelf);
    }

    [Fact]
    public void StopCoroutineEndsOnlyThatSequence()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var a = r.StartCoroutine(r.Wait(new WaitForSeconds(0.05f), "a"));
        r.StartCoroutine(r.Wait(new WaitForSeconds(0.05f), "b"));
        // Both sequences have the same owner and the same wait, so the handle is all that tells
        // them apart.
        r.StopCoroutine(a);
        t.Host.RunFrames(5);
        Assert.DoesNotContain(r.log, l => l.StartsWith("a:end"));
        Assert.Contains(r.log, l => l.StartsWith("b:end"));
    }

    [Fact]
    public void StartingOnAnInactiveObjectFailsLoudly()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.gameObject.SetActive(false);
        // Calling Outer() merely creates the iterator; the exception comes from StartCoroutine,
        // before any of its body runs.
        Assert.Throws<InvalidOperationException>(() => r.StartCoroutine(r.Outer()));
    }
}
