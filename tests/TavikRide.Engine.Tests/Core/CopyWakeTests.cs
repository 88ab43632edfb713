/*
 * Checks when Awake and OnEnable reach components made inside a Prefab builder, by comparing the
 * exact sequence of hook calls. Probe records name, setting, parent and world x at the moment it
 * wakes, so waking too early shows up as wrong text. Each test opens a TestHost, prepares its
 * prefab or parent, clears the static list and only then instantiates. Woken gives the lines
 * expected from the shared Copy prefab.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>A prefab copy wakes once it is built, named, parented and placed, as a loaded scene does.</summary>
public class CopyWakeTests
{
    sealed class Probe : Behaviour
    {
        public static readonly List<string> Events = new();
        /// <summary>
        /// The Copy builder sets this after AddComponent returns, so 1 or 2 in the Awake line shows
        /// that waking waited for it; 0 is the untouched default.
        /// </summary>
        public int setting;
        public override void Awake() => Events.Add($"Awake {name} setting={setting} parent={transform.parent?.name ?? "-"} x={transform.position.X}");
        public override void OnEnable() => Events.Add("OnEnable " + name);
        public override void OnDisable() => Events.Add("OnDisable " + name);
    }

    static readonly Prefab Copy = new("Copy", () =>
    {
        var root = new GameObject("Copy");
        var part = new GameObject("Part");
        part.transform.SetParent(root.transform, false);
        // The part gets its Probe before the root does, yet the root is expected to wake first, so
        // the order cannot come from adding the components.
        part.AddComponent<Probe>().setting = 2;
        root.AddComponent<Probe>().setting = 1;
        return root;
    });

    /// <summary>
    /// The part has no offset of its own and shares the root's x. Each object's OnEnable directly
    /// follows its Awake, before the next object wakes.
    /// </summary>
    static string[] Woken(string parent, float x) => new[]
    {
        $"Awake Copy(Clone) setting=1 parent={parent} x={x}", "OnEnable Copy(Clone)",
        $"Awake Part setting=2 parent=Copy(Clone) x={x}", "OnEnable Part",
    };

    [Theory]
    [InlineData("plain", "-", 0f)]
    [InlineData("under a parent", "Holder", 3f)]
    [InlineData("at a position", "-", 5f)]
    public void ACopyWakesOnlyWhenBuiltAndPlaced(string placement, string parent, float x)
    {
        using var t = new TestHost();
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(3f, 0f, 0f);
        Probe.Events.Clear();

        // Under the holder the copy takes on its x of 3; the last case has no parent and is placed
        // at 5.
        var copy = placement switch
        {
            "plain" => GameObject.Instantiate(Copy),
            "under a parent" => GameObject.Instantiate(Copy, holder.transform),
            _ => GameObject.Instantiate(Copy, new Vector3(5f, 0f, 0f), Quaternion.Identity),
        };

        Assert.Equal(Woken(parent, x), Probe.Events);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void ACopyUnderAnInactiveParentSleepsUntilTheParentWakes()
    {
        using var t = new TestHost();
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(3f, 0f, 0f);
        holder.SetActive(false);
        Probe.Events.Clear();

        var copy = GameObject.Instantiate(Copy, holder.transform);
        Assert.Empty(Probe.Events);
        // The copy itself is switched on and only its parent holds it back, so activating the
        // holder must bring the whole sequence that was put off.
        Assert.True(copy.activeSelf);
        Assert.False(copy.activeInHierarchy);

        holder.SetActive(true);
        Assert.Equal(Woken("Holder", 3f), Probe.Events);
    }

    [Fact]
    public void ABuilderThatHidesItsRootGivesASleepingCopy()
    {
        using var t = new TestHost();
        var hidden = new Prefab("Hidden", () =>
        {
            var go = new GameObject("Hidden");
            go.AddComponent<Probe>();
            // The Probe is added while the object is still active. If waking did not wait for the
            // builder to finish, Awake would already be recorded by now.
            go.SetActive(false);
            return go;
        });
        Probe.Events.Clear();

        var copy = GameObject.Instantiate(hidden);
        Assert.Empty(Probe.Events);
        Assert.False(copy.activeSelf);
        copy.SetActive(true);
        Assert.Equal(new[] { "Awake Hidden(Clone) setting=0 parent=- x=0", "OnEnable Hidden(Clone)" }, Probe.Events);
    }

    [Fact]
    public void ACopyBuiltInsideAnotherWakesWithTheOuterOne()
    {
        using var t = new TestHost();
        var outer = new Prefab("Outer", () =>
        {
            var go = new GameObject("Outer");
            var inner = GameObject.Instantiate(Copy, go.transform);
            // The inner Instantiate has returned, but the outer builder is still running, so
            // nothing may wake yet. The offset set next must count too: 5 from the outer copy plus
            // 1 gives x = 6.
            Assert.Empty(Probe.Events);
            inner.transform.localPosition = new Vector3(1f, 0f, 0f);
            return go;
        });
        Probe.Events.Clear();

        GameObject.Instantiate(outer, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Assert.Equal(new[]
        {
            "Awake Copy(Clone) setting=1 parent=Outer(Clone) x=6", "OnEnable Copy(Clone)",
            "Awake Part setting=2 parent=Copy(Clone) x=6", "OnEnable Part",
        }, Probe.Events);
    }

    [Fact]
    public void ABuilderThatFailsLeavesNothingAwakeAndLaterObjectsWake()
    {
        using var t = new TestHost();
        var broken = new Prefab("Broken", () =>
        {
            // Leaves an object with a component still waiting to wake when the builder throws.
            new GameObject("Half").AddComponent<Probe>();
            throw new InvalidOperationException("no sprite");
        });
        Probe.Events.Clear();

        Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(broken));
        // A frame is run so that a late wake would show in the list; the half-built object must
        // also be gone from Find.
        t.Host.RunFrames(1);
        Assert.Empty(Probe.Events);
        Assert.Null(GameObject.Find("Half"));

        // The failed build must not leave waking held back, or this ordinary object would stay
        // asleep.
        new GameObject("Later").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake Later setting=0 parent=- x=0", "OnEnable Later" }, Probe.Events);
    }

    sealed class Spawner : Behaviour
    {
        public override void Awake()
        {
            Probe.Events.Add("Awake " + name);
            // Builds another copy while the outer one is still in the middle of waking.
            Instantiate(Copy, transform);
        }
    }

    [Fact]
    public void AnAwakeThatBuildsACopyLetsTheRestOfItsOwnCopyWake()
    {
        using var t = new TestHost();
        var spawning = new Prefab("Spawning", () =>
        {
            var go = new GameObject("Spawning");
            go.AddComponent<Spawner>();
            // Extra is never parented to the returned root, yet it was made by the builder and
            // must wake with the copy.
            new GameObject("Extra").AddComponent<Probe>();
            return go;
        });
        Probe.Events.Clear();

        GameObject.Instantiate(spawning);
        // The nested copy wakes completely inside the Spawner's Awake. Extra, still waiting at
        // that point, comes after it and must not be lost.
        Assert.Equal(new[]
        {
            "Awake Spawning(Clone)",
            "Awake Copy(Clone) setting=1 parent=Spawning(Clone) x=0", "OnEnable Copy(Clone)",
            "Awake Part setting=2 parent=Copy(Clone) x=0", "OnEnable Part",
            "Awake Extra setting=0 parent=- x=0", "OnEnable Extra",
        }, Probe.Events);
    }
}
