/*
 * Exercises the Animation component on a live host, where time advances only through test.Host.
 * The clips made by Grow tie the object's X scale to the clip's time, so reading the scale shows
 * how far a clip has played.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class AnimationPlayerTests : IDisposable
{
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The curve rises from 0 at 0 s to 1 at 1 s, so half a second into the clip the X scale is
    /// 0.5.
    /// </summary>
    static AnimationClip Grow(string name) =>
        new AnimationClip(name).SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.Linear(0f, 0f, 1f, 1f));

    [Fact]
    public void Play_runs_a_clip_to_its_end_and_stop_halts_it_where_it_is()
    {
        var go = new GameObject("Message");
        var anim = go.AddComponent<Animation>();
        anim.AddClip(Grow("Pop"), "Pop");
        anim.AddClip(Grow("Sky"), "Sky");

        anim.Play("Sky");
        // No frame has run yet: Play itself must apply the clip's first value, replacing the
        // default scale of 1.
        Assert.Equal(0f, go.transform.localScale.X);
        Assert.True(anim.IsPlaying("Sky"));
        Assert.False(anim.IsPlaying("Pop"));
        test.Host.RunSeconds(0.5f);

        anim.Stop();
        Assert.False(anim.isPlaying);
        float held = go.transform.localScale.X;
        test.Host.RunSeconds(0.3f);
        Assert.Equal(held, go.transform.localScale.X);

        // Playing again after Stop starts from the beginning, not from the held position.
        anim.Play("Sky");
        Assert.Equal(0f, go.transform.localScale.X);
        test.Host.RunSeconds(1.1f);
        Assert.False(anim.isPlaying);
        Assert.Equal(1f, go.transform.localScale.X);
    }

    [Fact]
    public void Default_clip_plays_automatically_on_enable()
    {
        var go = new GameObject("Message");
        go.SetActive(false);
        var anim = go.AddComponent<Animation>();
        // The object is inactive, so adding the clip starts nothing. The first clip added also
        // becomes the default that activation and the Play without a name use.
        anim.AddClip(Grow("Pop"), "Pop");
        Assert.False(anim.isPlaying);

        go.SetActive(true);
        Assert.True(anim.IsPlaying("Pop"));
        anim.Stop("Pop");
        anim.Play();
        Assert.True(anim.IsPlaying("Pop"));
    }

    [Fact]
    public void Playing_what_is_not_there_fails_loudly()
    {
        var anim = new GameObject("Message").AddComponent<Animation>();
        Assert.Throws<InvalidOperationException>(() => anim.Play());
        Assert.Throws<ArgumentException>(() => anim.Play("Pop"));
    }
}
