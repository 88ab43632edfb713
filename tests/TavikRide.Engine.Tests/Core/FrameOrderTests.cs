/*
 * Checks the order and number of hook calls over frames, from waking and physics steps to updates,
 * coroutines and deferred destruction. Small Behaviour types write hook names or Time.deltaTime
 * values into lists; a test runs the host for some frames of a chosen length and compares the
 * lists. Recorder.Events and Calls are static, so tests clear them before the part they check,
 * while DeltaProbe keeps lists per instance. Frame length matters throughout, because it decides
 * how many 0.02 s physics steps fall into a run.
 */
using System.Numerics;
using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class FrameOrderTests
{
    sealed class Recorder : Behaviour
    {
        public static readonly List<string> Events = new();
        public override void Awake() => Events.Add("Awake");
        public override void OnEnable() => Events.Add("OnEnable");
        public override void Start() => Events.Add("Start");
        public override void FixedUpdate() => Events.Add("FixedUpdate");
        public override void Update() => Events.Add("Update");
        public override void LateUpdate() => Events.Add("LateUpdate");
        public override void OnDisable() => Events.Add("OnDisable");
        public override void OnDestroy() => Events.Add("OnDestroy");

        public IEnumerator EndOfFrame()
        {
            while (true)
            {
                // The wait comes before the entry, so starting the coroutine records nothing by
                // itself.
                yield return WaitForEndOfFrame.Instance;
                Events.Add("EndOfFrame");
            }
        }

        public IEnumerator AfterStep()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                Events.Add("AfterStep");
            }
        }
    }

    [Fact]
    public void OneFrameRunsTheHooksInTheDocumentedOrder()
    {
        using var t = new TestHost();
        Recorder.Events.Clear();
        var r = new GameObject("r").AddComponent<Recorder>();
        r.StartCoroutine(r.EndOfFrame());
        r.StartCoroutine(r.AfterStep());
        // A frame of 0.02 s holds exactly one physics step, so FixedUpdate and AfterStep each
        // appear once.
        t.Host.RunFrames(1, 0.02f);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "AfterStep", "Update", "LateUpdate", "EndOfFrame" }, Recorder.Events);
    }

    /// <summary>
    /// The count is the total time divided by 0.02: ten frames of 0.01 s make 0.1 s and five steps,
    /// so time too short for a step carries over to the next frame. Five frames of 0.04 s make 0.2
    /// s and ten steps.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.01f, 10, 5)]
    [InlineData(0.04f, 5, 10)]
    [InlineData(0.5f, 2, 10)] // a stall is capped at 0.1 s: five steps a frame, not 25
    public void PhysicsStepsFollowTheAccumulatedTime(float frame, int frames, int expectedSteps)
    {
        using var t = new TestHost();
        Recorder.Events.Clear();
        new GameObject("r").AddComponent<Recorder>();
        t.Host.RunFrames(frames, frame);
        Assert.Equal(expectedSteps, Recorder.Events.Count(e => e == "FixedUpdate"));
    }

    [Fact]
    public void NoPhysicsStepRunsWhileTimeScaleIsZeroButUpdatesGoOn()
    {
        using var t = new TestHost();
        Recorder.Events.Clear();
        new GameObject("r").AddComponent<Recorder>();
        Time.timeScale = 0f;
        t.Host.RunFrames(10, 0.02f);
        Assert.DoesNotContain("FixedUpdate", Recorder.Events);
        Assert.Equal(10, Recorder.Events.Count(e => e == "Update"));
        // Scaled time stands still at 0, while the unscaled delta keeps the real frame length.
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.02f, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void DeltaTimeInsideAStepIsTheFixedStep()
    {
        using var t = new TestHost();
        PhysicsHost.Ground(0f);
        // The ball has to touch the ground within the 0.15 s that are run, since the contact list
        // may not stay empty.
        var probe = PhysicsHost.Ball(new Vector2(0f, 0.45f)).AddComponent<DeltaProbe>();
        probe.StartCoroutine(probe.AfterSteps());
        // The frame length differs from the 0.02 s step, so a delta read at the wrong stage would
        // show.
        t.Host.RunFrames(3, 0.05f);

        // Hooks and sequences of the physics step, then the frame's own.
        foreach (var deltas in new[] { probe.fixedDeltas, probe.contactDeltas, probe.afterStepDeltas })
        {
            // Assert.All passes on an empty list, so this line makes sure the hook ran at all.
            Assert.NotEmpty(deltas);
            Assert.All(deltas, d => Assert.Equal(0.02f, d));
        }
        Assert.Equal(3, probe.frameDeltas.Count);
        Assert.All(probe.frameDeltas, d => Assert.Equal(0.05f, d, 5));
    }

    sealed class DeltaProbe : Behaviour
    {
        public readonly List<float> fixedDeltas = new(), contactDeltas = new(), afterStepDeltas = new(), frameDeltas = new();
        public override void FixedUpdate() => fixedDeltas.Add(Time.deltaTime);
        public override void OnCollisionEnter2D(Collision2D collision) => contactDeltas.Add(Time.deltaTime);
        /// <summary>
        /// Shares a list with the enter hook, as a lasting contact is reported there once and here
        /// afterwards.
        /// </summary>
        public override void OnCollisionStay2D(Collision2D collision) => contactDeltas.Add(Time.deltaTime);
        public override void Update() => frameDeltas.Add(Time.deltaTime);

        public IEnumerator AfterSteps()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                afterStepDeltas.Add(Time.deltaTime);
            }
        }
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilFirstActivationEvenForADisabledComponent()
    {
        using var t = new TestHost();
        Recorder.Events.Clear();
        var go = new GameObject("r");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // Switched off before the object is ever active, so activation brings Awake alone;
        // OnEnable, Start and the frame hooks wait until the component is enabled.
        r.enabled = false;
        Assert.Empty(Recorder.Events);
        go.SetActive(true);
        Assert.Equal(new[] { "Awake" }, Recorder.Events);
        t.Host.RunFrames(1);
        Assert.Equal(new[] { "Awake" }, Recorder.Events);
        r.enabled = true;
        t.Host.RunFrames(1, 0.02f);
        // Awake still appears only once: enabling later brings the hooks that were held back
        // without waking the component again.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Events);
    }

    [Fact]
    public void ParentDeactivationDisablesChildrenAndDestroyIsDeferred()
    {
        using var t = new TestHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        // The two frames of 0.005 s in this test add up to less than one 0.02 s step, which keeps
        // FixedUpdate out of the expected list.
        t.Host.RunFrames(1, 0.005f);
        Recorder.Events.Clear();

        parent.SetActive(false);
        // OnDisable arrives during SetActive itself, with no frame run in between.
        Assert.Equal(new[] { "OnDisable" }, Recorder.Events);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        // Find passes over objects that are inactive in the hierarchy, even though the child's own
        // flag is still on.
        Assert.Null(GameObject.Find("child"));

        parent.SetActive(true);
        GameObject.Destroy(parent);
        // Destroy only takes effect in the coming frame: the child can still be found, and gets
        // one more Update and LateUpdate before OnDisable and OnDestroy.
        Assert.NotNull(GameObject.Find("child"));
        t.Host.RunFrames(1, 0.005f);
        Assert.Null(GameObject.Find("child"));
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Recorder.Events);
    }

    static readonly List<string> Calls = new();

    class Steers : Behaviour
    {
        public override void Update() => Calls.Add("Update " + name);
    }

    /// <summary>
    /// Overrides only LateUpdate and inherits Update, so it must be called for both; an override in
    /// a base class counts as well.
    /// </summary>
    sealed class SteersAndTrails : Steers
    {
        public override void LateUpdate() => Calls.Add("LateUpdate " + name);
    }

    /// <summary>
    /// Overrides no hook and so must leave no entry in Calls.
    /// </summary>
    sealed class Idle : Behaviour { }

    sealed class Spawner : Behaviour
    {
        public override void Update()
        {
            Calls.Add("Update " + name);
            // The frame check limits this to one spawn, made in the middle of an Update pass.
            if (Time.frameCount == 1) new GameObject("late").AddComponent<Steers>();
        }
    }

    [Fact]
    public void EachHookRunsOnTheTypesThatOverrideItInRegistrationOrder()
    {
        using var t = new TestHost();
        Calls.Clear();
        new GameObject("a").AddComponent<SteersAndTrails>();
        new GameObject("b").AddComponent<Idle>();
        new GameObject("c").AddComponent<Spawner>();
        var hidden = new GameObject("d");
        hidden.AddComponent<Steers>();
        new GameObject("e").AddComponent<Steers>();
        // Hidden only after "e" has been added, so "d" already has its place in the order when it
        // is switched off.
        hidden.SetActive(false);

        t.Host.RunFrames(1);
        Assert.Equal(new[] { "Update a", "Update c", "Update e", "LateUpdate a" }, Calls);

        Calls.Clear();
        hidden.SetActive(true);
        t.Host.RunFrames(1);
        // "d" returns between "c" and "e", so the order follows registration and not activation,
        // and "late", registered last, comes last. The whole Update pass finishes before
        // LateUpdate begins.
        Assert.Equal(new[] { "Update a", "Update c", "Update d", "Update e", "Update late", "LateUpdate a" }, Calls);
    }
}
