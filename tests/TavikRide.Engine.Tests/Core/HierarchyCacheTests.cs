/*
 * Builds small trees of objects under a test host, changes them through SetActive, SetParent,
 * Destroy and the local and world transform setters, then reads the leaf at the bottom. One theory
 * plays a comma-separated script of steps and compares the leaf's activity and the hooks it
 * received with the expected ones. The other reads the leaf's world position, makes one change to
 * an ancestor and reads it again. The leaf itself is seldom touched, so what is tested is how a
 * change travels down from above.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>Active state and world placement are kept between reads; every change to the tree must reach them.</summary>
public class HierarchyCacheTests
{
    /// <summary>
    /// Records the two activity hooks in call order, so a test sees how often the leaf switched as
    /// well as its final state.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public readonly List<string> events = new();
        public override void OnEnable() => events.Add("OnEnable");
        public override void OnDisable() => events.Add("OnDisable");
    }

    // root > middle > leaf, plus a spare root; each step is applied to the live tree.
    [Theory]
    [InlineData("hide root", false, "OnDisable")]
    [InlineData("hide root, show root", true, "OnDisable OnEnable")]
    [InlineData("hide middle, hide root, show root", false, "OnDisable")]
    [InlineData("hide spare, move middle under spare", false, "OnDisable")]
    [InlineData("hide spare, move leaf under spare, move leaf back", true, "OnDisable OnEnable")]
    [InlineData("hide root, move middle to top", true, "OnDisable OnEnable")]
    [InlineData("hide leaf, hide root, show leaf, show root", true, "OnDisable OnEnable")]
    public void ActiveInHierarchyFollowsEveryChange(string steps, bool leafActive, string events)
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        var spare = new GameObject("spare");
        middle.transform.SetParent(root.transform);
        leaf.transform.SetParent(middle.transform);
        var probe = leaf.AddComponent<Probe>();
        // Drops what attaching the probe recorded, so the expected string holds just what the
        // steps cause.
        probe.events.Clear();
        var byName = new Dictionary<string, GameObject> { ["root"] = root, ["middle"] = middle, ["leaf"] = leaf, ["spare"] = spare };

        foreach (var step in steps.Split(", "))
        {
            // The verb comes first, the object second and, for a move, the destination last: "move
            // middle under spare" gives middle and spare.
            var words = step.Split(' ');
            var go = byName[words[1]];
            switch (words[0])
            {
                case "hide": go.SetActive(false); break;
                case "show": go.SetActive(true); break;
                default:
                    // "top" makes the object a root, and "back" means under middle, where leaf
                    // started. Any other last word must be a key of byName, or the lookup throws.
                    var target = words[^1] == "top" ? null : words[^1] == "back" ? middle.transform : byName[words[^1]].transform;
                    go.transform.SetParent(target);
                    break;
            }
        }

        Assert.Equal(leafActive, leaf.activeInHierarchy);
        Assert.Equal(leafActive, probe.isActiveAndEnabled);
        // Compares count and order. In "hide middle, hide root, show root" the leaf is already
        // inactive when root is hidden and stays so when root is shown, so one OnDisable is the
        // whole record.
        Assert.Equal(events, string.Join(' ', probe.events));
    }

    [Fact]
    public void ADestroyedObjectIsNoLongerActive()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(root.transform);
        // Destroying root has to take leaf with it. A frame is run before the states are read, and
        // both references must still answer false instead of throwing.
        GameObject.Destroy(root);
        t.Host.RunFrames(1);
        Assert.False(root.activeInHierarchy);
        Assert.False(leaf.activeInHierarchy);
    }

    // Each change is made after the leaf's world position was read, so a stale cache would show.
    [Theory]
    [InlineData("move root", 11f, 1f)]
    [InlineData("turn root", -1f, 1f)]
    [InlineData("scale middle", 4f, 0f)]
    [InlineData("move middle", 2f, 5f)]
    [InlineData("reparent middle to spare", 102f, 0f)]
    [InlineData("rect transform on middle", 2f, 0f)]
    public void WorldPlacementFollowsChangesAboveIt(string change, float x, float y)
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        var spare = new GameObject("spare");
        spare.transform.position = new Vector3(100f, 0f, 0f);
        middle.transform.SetParent(root.transform);
        leaf.transform.SetParent(middle.transform);
        middle.transform.localPosition = new Vector3(1f, 0f, 0f);
        leaf.transform.localPosition = new Vector3(1f, 0f, 0f);
        Assert.Equal(new Vector3(2f, 0f, 0f), leaf.transform.position);

        switch (change)
        {
            case "move root": root.transform.position = new Vector3(9f, 1f, 0f); break;
            // The leaf sits 2 to the right of root. A quarter turn makes that (0, 2), and root at
            // (-1, -1) puts the leaf at (-1, 1).
            case "turn root": root.transform.localEulerAngles = new Vector3(0f, 0f, 90f); root.transform.position = new Vector3(-1f, -1f, 0f); break;
            // Middle's scale stretches its child's offset but not its own: 1 + 3 × 1 = 4.
            case "scale middle": middle.transform.localScale = new Vector3(3f, 3f, 1f); break;
            case "move middle": middle.transform.localPosition = new Vector3(1f, 5f, 0f); break;
            // Passing false keeps middle's local position, so the leaf lands at 100 + 1 + 1 = 102.
            case "reparent middle to spare": middle.transform.SetParent(spare.transform, false); break;
            // Middle gains a RectTransform while it has a parent and a child; both links and its
            // offset must survive, so the leaf stays at 2.
            case "rect transform on middle": middle.AddComponent<RectTransform>(); break;
        }

        var p = leaf.transform.position;
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
        Assert.True(Vector3.Distance(leaf.transform.InverseTransformPoint(p), Vector3.Zero) < 1e-4f);
        // The returned success flag is not needed: a failed inversion fills the matrix with NaN,
        // and the distance comparison below is then false.
        Matrix4x4.Invert(leaf.transform.localToWorldMatrix, out var inverse);
        Assert.True(Vector3.Distance(Vector3.Transform(p, inverse), Vector3.Zero) < 1e-4f);
    }
}
