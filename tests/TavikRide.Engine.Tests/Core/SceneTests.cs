/*
 * Runs scenes, objects, transforms and prefabs through a live TestHost that each test makes for
 * itself. Scenes are registered as build methods, and loading one runs its method again, so the
 * tests tell rebuilt objects from kept ones by reference and by static counters. Those statics
 * outlive a host and have to be reset before use. The remaining tests check host shutdown,
 * hierarchy paths, world positions, aiming in 2D and prefab copies.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public class SceneTests
{
    sealed class Survivor : SingleInstance<Survivor>
    {
        protected override bool OutlivesScenes => true;
    }

    sealed class Counter : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so it counts Awake calls across reloads, while local starts at
        /// 0 in each new instance.
        /// </summary>
        public static int builds;
        public int local;
        public override void Awake() => builds++;
    }

    /// <summary>
    /// Runs on both loads, so the second one also adds a second Survivor, which must not remain
    /// beside the kept one.
    /// </summary>
    static void BuildLevel()
    {
        new GameObject("level").AddComponent<Counter>();
        new GameObject("music").AddComponent<Survivor>();
    }

    [Fact]
    public void ReloadRebuildsObjectsKeepsStaticsStoreAndSurvivors()
    {
        using var t = new TestHost();
        Counter.builds = 0;
        t.Host.RegisterScene("level", BuildLevel);
        // Loading through the host takes effect at once: the objects are looked up on the next
        // line with no frame run.
        t.Host.LoadScene("level");
        var first = GameObject.Find("level")!.GetComponent<Counter>()!;
        first.local = 7;
        var survivor = Survivor.instance;
        Prefs.SetInt("kept", 3);

        // Loading through SceneManager waits for the next frame, so the old object is still found
        // until RunFrames.
        SceneManager.LoadScene("level");
        Assert.Same(first, GameObject.Find("level")!.GetComponent<Counter>());
        t.Host.RunFrames(1);

        var second = GameObject.Find("level")!.GetComponent<Counter>()!;
        Assert.NotSame(first, second);
        Assert.Equal(0, second.local);
        Assert.Equal(2, Counter.builds);
        Assert.Same(survivor, Survivor.instance);
        Assert.Single(GameObject.FindObjectsOfType<Survivor>());
        Assert.Equal(3, Prefs.GetInt("kept"));
        Assert.Equal("level", SceneManager.GetActiveScene().name);
    }

    sealed class Farewell : Behaviour
    {
        /// <summary>
        /// Static so that the messages can be read after the host and its objects are gone.
        /// </summary>
        public static readonly List<string> said = new();
        public override void OnDisable() => said.Add(name + " disabled");
        public override void OnDestroy() => said.Add(name + " destroyed");
    }

    [Fact]
    public void EndingTheHostDestroysEveryObjectSurvivorsIncluded()
    {
        Farewell.said.Clear();
        // Held without using, because Dispose is the step under test and the asserts come after
        // it.
        var t = new TestHost();
        var survivor = new GameObject("survivor");
        survivor.AddComponent<Farewell>();
        GameObject.DontDestroyOnLoad(survivor);
        new GameObject("level").AddComponent<Farewell>();

        t.Dispose();

        Assert.Equal(["survivor disabled", "survivor destroyed", "level disabled", "level destroyed"], Farewell.said);
        Assert.False(survivor.activeInHierarchy);
    }

    [Fact]
    public void UnknownSceneFailsLoudly()
    {
        using var t = new TestHost();
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("nowhere"));
    }

    [Fact]
    public void TransformPathsSiblingsAndWorldPositions()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.transform.SetParent(root.transform);
        b.transform.SetParent(a.transform);
        // The parents were set while everything stood at the origin, so moving, scaling and
        // turning root afterwards must carry its children along.
        root.transform.position = new Vector3(10, 0, 5);
        root.transform.localScale = new Vector3(2, 2, 1);
        a.transform.localPosition = new Vector3(1, 0, 0);
        root.transform.localEulerAngles = new Vector3(0, 0, 90);

        Assert.Same(b.transform, root.transform.Find("a/b"));
        Assert.Null(root.transform.Find("a/c"));
        // The local offset (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees to (0, 2, 0),
        // then moved by root to (10, 2, 5).
        var p = a.transform.position;
        Assert.Equal(10f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
        Assert.Equal(5f, p.Z, 4);

        var c = new GameObject("c");
        c.transform.SetParent(root.transform);
        // Moving c to the front pushes a from index 0 to 1.
        c.transform.SetSiblingIndex(0);
        Assert.Same(c.transform, root.transform.GetChild(0));
        Assert.Equal(1, a.transform.GetSiblingIndex());

        c.transform.position = new Vector3(3, 4, 0);
        // Passing true keeps the world position, so the local values must be worked out anew
        // without root's scale and turn. The check allows for rounding.
        c.transform.SetParent(null, true);
        Assert.True(Vector3.Distance(new Vector3(3, 4, 0), c.transform.position) < 1e-4f);
    }

    /// <summary>
    /// A turn by angle takes local down to (sin, -cos) and local right to (cos, sin). For the
    /// offset (1, -1) that gives 45 degrees and a right axis of (0.7071, 0.7071).
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 1f, 0f)]    // straight below: unrotated, right axis forward
    [InlineData(1f, -1f, 45f, 0.7071f, 0.7071f)]  // down a slope to the right
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    public void LookAt2DPointsTheLocalDownAxisAtTheTarget(float dx, float dy, float angle, float rightX, float rightY)
    {
        using var t = new TestHost();
        var go = new GameObject("tip");
        // Away from the origin, so the result depends on the offset to the target and not on the
        // target's own coordinates.
        go.transform.position = new Vector3(5, 5, 0);
        go.transform.LookAt2D(new Vector3(5 + dx, 5 + dy, 0));
        Assert.Equal(angle, go.transform.eulerAngles.Z, 3);
        Assert.Equal(rightX, go.transform.right.X, 3);
        Assert.Equal(rightY, go.transform.right.Y, 3);
    }

    [Fact]
    public void PrefabCopiesAreFreshAndNamedAsClones()
    {
        using var t = new TestHost();
        // The build function runs for each copy, and Instantiate adds "(Clone)" to the name.
        var prefab = new Prefab("Coin", () => new GameObject("Coin"));
        var one = GameObject.Instantiate(prefab, new Vector3(1, 2, 0), Quaternion.Identity);
        var two = GameObject.Instantiate(prefab);
        Assert.Equal("Coin(Clone)", one.name);
        Assert.NotSame(one, two);
        Assert.Equal(new Vector3(1, 2, 0), one.transform.position);
    }
}
