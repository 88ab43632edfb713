/*
 * Checks which object a SingleInstance type publishes as its instance when scenes reload, objects
 * are shown late or the host ends. The constructor loads a level holding one Manager, which goes
 * with its scene, and one Music, which outlives it. Each test then reloads, destroys or adds
 * copies and compares instance, and for Music also Survivors.Of, by reference.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class SingleInstanceTests : IDisposable
{
    sealed class Manager : SingleInstance<Manager>;

    sealed class Music : SingleInstance<Music>
    {
        /// <summary>Of every copy: a later one that got as far as being enabled would count here.</summary>
        public static int enables;
        protected override bool OutlivesScenes => true;
        public override void OnEnable() => enables++;
    }

    readonly TestHost test = new();

    public SingleInstanceTests()
    {
        // Must come before the load, which already enables the first Music. The count is static
        // and would otherwise carry over from another test.
        Music.enables = 0;
        test.Host.RegisterScene("level", () =>
        {
            new GameObject("manager").AddComponent<Manager>();
            new GameObject("music").AddComponent<Music>();
        });
        test.Host.LoadScene("level");
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Each_scene_publishes_its_own_and_none_outlives_its_scene()
    {
        var first = Manager.instance;
        Assert.NotNull(first);
        SceneManager.LoadScene("level");
        test.Host.RunFrames(1);

        Assert.NotSame(first, Manager.instance);
        Assert.True(Manager.instance.isActiveAndEnabled);
        // A copy of an earlier scene destroyed later leaves the live one published.
        var stray = new GameObject("stray").AddComponent<Manager>();
        // The newest Manager takes over as soon as it is added. Once it is destroyed, instance
        // becomes null and does not fall back to the one published before.
        Assert.Same(stray, Manager.instance);
        GameObject.Destroy(stray.gameObject);
        test.Host.RunFrames(1);
        Assert.Null(Manager.instance);
    }

    [Fact]
    public void One_built_hidden_is_published_when_first_shown()
    {
        var hidden = new GameObject("hidden");
        // Hidden before the component is added, so the Manager is not published until
        // SetActive(true), and then without waiting for a frame.
        hidden.SetActive(false);
        var late = hidden.AddComponent<Manager>();
        Assert.NotSame(late, Manager.instance);
        hidden.SetActive(true);
        Assert.Same(late, Manager.instance);
    }

    [Fact]
    public void A_survivor_is_kept_once_per_host_and_its_later_copies_never_run()
    {
        var kept = Music.instance;
        // Three reloads build three more copies; had each been enabled, the count below would be
        // 4.
        for (int reload = 0; reload < 3; reload++)
        {
            SceneManager.LoadScene("level");
            test.Host.RunFrames(2);
        }

        Assert.Same(kept, Music.instance);
        Assert.Same(kept, Survivors.Of<Music>());
        Assert.Single(GameObject.FindObjectsOfType<Music>());
        // The copies were hidden as they woke: only the kept one was ever enabled.
        Assert.Equal(1, Music.enables);

        // Ends the host early to show that the survivor goes with it. The class's own Dispose
        // calls this a second time after the test.
        test.Dispose();
        Assert.Null(Music.instance);
        using var next = new TestHost();
        var fresh = new GameObject("music").AddComponent<Music>();
        Assert.Same(fresh, Music.instance);
        Assert.NotSame(kept, fresh);
    }

    [Fact]
    public void A_copy_made_after_the_kept_survivor_went_is_kept_in_its_place()
    {
        // The frame after Destroy clears the kept survivor, so the copy from the reload finds the
        // place empty and stays.
        GameObject.Destroy(Music.instance.gameObject);
        test.Host.RunFrames(1);
        Assert.Null(Survivors.Of<Music>());

        SceneManager.LoadScene("level");
        test.Host.RunFrames(1);
        Assert.NotNull(Music.instance);
        Assert.Same(Music.instance, Survivors.Of<Music>());
    }
}
