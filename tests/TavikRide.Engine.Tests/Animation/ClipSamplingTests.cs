/*
 * Checks how curves turn a time into a value, and how clips write such values onto a tree of
 * objects. Figure builds the tree and Player puts an Animation on its root; one test drives the
 * same tree through an Animator instead. Curves are bound by paths below the root, such as
 * Body/Arm. Each clip test starts playback, runs frames and reads the driven part back. The last
 * two tests change the tree or its values between frames and expect the next frame to put things
 * right.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class ClipSamplingTests : IDisposable
{
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The keys are (0, 0), (1, 2) and (2, 0). Linear gives 0.5 at 0.25 and 1 at 1.5; times of -1
    /// and 9 get the value of the nearest key. The smooth curve also crosses 1 halfway up, so its
    /// shape is left to the next test.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Linear, 1f, 2f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, 1f)]
    [InlineData(CurveInterpolation.Linear, 9f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 1f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 2f)]
    [InlineData(CurveInterpolation.Smooth, 2f, 0f)]
    public void Curve_passes_its_keys_and_holds_outside_them(CurveInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(mode, new Keyframe(0f, 0f), new Keyframe(1f, 2f), new Keyframe(2f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    /// <summary>
    /// A straight line would give exactly 0.1 at 0.1, so a smaller value shows the ease, and
    /// symmetry keeps the middle at 0.5. Two keys at the same time, or no keys, are refused on
    /// construction.
    /// </summary>
    [Fact]
    public void Smooth_curve_eases_out_of_its_first_key()
    {
        var smooth = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 4);
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(1f, 1f)));
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
    }

    static (GameObject root, Transform arm) Figure()
    {
        var root = new GameObject("Figure");
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(body.transform, false);
        return (root, arm.transform);
    }

    /// <summary>
    /// Automatic play is turned off before a frame can run, so the clip's time starts at the test's
    /// own call to Play.
    /// </summary>
    Animation Player(GameObject root, AnimationClip clip)
    {
        var anim = root.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(clip, clip.name);
        return anim;
    }

    /// <summary>
    /// Halfway through the second each linear curve is at its mean: X at 1, the angle at 45, scale
    /// Y at 2, alpha at 0.5. Axes and channels without a curve must keep what they had, here Y 5
    /// and Z 3. No object stands at Body/Missing, and its curve must not stop the others.
    /// </summary>
    [Fact]
    public void Clip_drives_position_rotation_scale_and_colour_at_child_paths()
    {
        var (root, arm) = Figure();
        var tint = arm.gameObject.AddComponent<SpriteRenderer>();
        arm.localPosition = new Vector3(0f, 5f, 3f);
        var label = new GameObject("Label");
        label.transform.SetParent(root.transform.Find("Body"), false);
        var text = label.AddComponent<Text>();
        var clip = new AnimationClip("Wave")
            .SetCurve("Body/Arm", AnimationProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .SetCurve("Body/Arm", AnimationProperty.LocalEulerAnglesZ, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve("Body/Arm", AnimationProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 1f, 3f))
            .SetCurve("Body/Arm", AnimationProperty.ColorA, AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetCurve("", AnimationProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, -1f))
            .SetCurve("Body/Label", AnimationProperty.ColorG, AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetCurve("Body/Missing", AnimationProperty.LocalScaleX, AnimationCurve.Constant(4f));
        var anim = Player(root, clip);

        anim.Play("Wave");
        test.Host.RunSeconds(0.5f);

        Assert.Equal(1f, arm.localPosition.X, 2);
        Assert.Equal(5f, arm.localPosition.Y);
        Assert.Equal(3f, arm.localPosition.Z);
        Assert.Equal(45f, arm.localEulerAngles.Z, 1);
        // Vector2 equality is exact, so the driven Y is rounded first; X has no curve and stays 1.
        Assert.Equal(new Vector2(1f, 2f), new Vector2(arm.localScale.X, MathF.Round(arm.localScale.Y, 2)));
        Assert.Equal(0.5f, tint.color.a, 2);
        Assert.Equal(1f, tint.color.r);
        Assert.Equal(0.5f, text.color.g, 2);
        Assert.Equal(-0.5f, root.transform.localPosition.Y, 2);
    }

    /// <summary>
    /// The samples at 0.25, 0.75 and 1.25 s lie on flat parts of the curve, clear of its ramps of
    /// 0.01 s. The last is past the final key, where the value 1 is held. The Animation sits on the
    /// root, so it can switch the arm back on.
    /// </summary>
    [Fact]
    public void Active_flag_follows_the_curve_above_one_half()
    {
        var (root, arm) = Figure();
        var clip = new AnimationClip("Blink")
            .SetCurve("Body/Arm", AnimationProperty.Active,
                new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.51f, 0f), new Keyframe(1f, 0f), new Keyframe(1.01f, 1f)));
        var anim = Player(root, clip);

        anim.Play("Blink");
        test.Host.RunSeconds(0.25f);
        Assert.True(arm.gameObject.activeSelf);
        test.Host.RunSeconds(0.5f);
        Assert.False(arm.gameObject.activeSelf);
        test.Host.RunSeconds(0.5f);
        Assert.True(arm.gameObject.activeSelf);
    }

    /// <summary>
    /// After 1.25 s the loop is 0.25 s into its second pass, which gives 0.5. The single clip holds
    /// its last value, 2, and no longer counts as playing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2f)]
    public void Looping_clip_wraps_and_a_single_one_holds_its_end(bool loop, float expected)
    {
        var (root, arm) = Figure();
        var clip = new AnimationClip("Slide", loop).SetCurve("Body/Arm", AnimationProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        var anim = Player(root, clip);

        anim.Play();
        test.Host.RunSeconds(1.25f);

        Assert.Equal(expected, arm.localPosition.X, 1);
        Assert.Equal(loop, anim.isPlaying);
    }

    [Fact]
    public void Animator_samples_its_current_state_onto_the_tree()
    {
        var (root, arm) = Figure();
        var controller = new AnimatorController();
        controller.AddBool("Dead");
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", loop: true).SetCurve("Body/Arm", AnimationProperty.LocalScaleX, AnimationCurve.Constant(1f)));
        var dead = layer.AddState("Dead", new AnimationClip("Dead").SetCurve("Body/Arm", AnimationProperty.LocalScaleX, AnimationCurve.Linear(0f, 1f, 0.5f, 0f)));
        idle.AddTransition(dead).AddCondition(AnimatorConditionMode.If, 0f, "Dead");
        dead.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Dead");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        animator.SetBool("Dead", true);
        test.Host.RunSeconds(1f);
        Assert.Equal(0f, arm.localScale.X);

        animator.SetBool("Dead", false);
        // One frame must both take the transition and sample Idle; otherwise the scale would still
        // be Dead's 0.
        test.Host.RunFrames(1);
        Assert.Equal(1f, arm.localScale.X);
    }

    public static TheoryData<string> StructureChanges => new() { "renamed", "reparented", "replaced", "given a renderer" };

    [Theory]
    [MemberData(nameof(StructureChanges))]
    public void A_part_that_comes_to_the_path_after_the_clip_found_the_old_one_is_driven_next_frame(string change)
    {
        var (root, arm) = Figure();
        // X moves by only 0.001 over the second, so it reads as 5 to two decimals on whichever
        // frame it is checked. The colour curve has nothing to drive yet, as the arm has no
        // renderer.
        var clip = new AnimationClip("Fade", loop: true)
            .SetCurve("Body/Arm", AnimationProperty.LocalPositionX, AnimationCurve.Linear(0f, 5f, 1f, 5f + 1e-3f))
            .SetCurve("Body/Arm", AnimationProperty.ColorA, AnimationCurve.Constant(0.25f));
        var anim = Player(root, clip);
        anim.Play();
        test.Host.RunFrames(2);

        var body = root.transform.Find("Body")!;
        Transform driven = arm;
        // The case "given a renderer" needs no branch: the old arm stays in place and only gains
        // the renderer that is added below in each case.
        switch (change)
        {
            case "renamed":
                arm.gameObject.name = "OldArm";
                driven = new GameObject("Arm").transform;
                driven.SetParent(body, false);
                break;
            case "reparented":
                arm.SetParent(root.transform, false);
                driven = new GameObject("Arm").transform;
                driven.SetParent(body, false);
                break;
            case "replaced":
                GameObject.Destroy(arm.gameObject);
                test.Host.RunFrames(1);
                driven = new GameObject("Arm").transform;
                driven.SetParent(body, false);
                break;
        }
        var tint = driven.gameObject.AddComponent<SpriteRenderer>();
        // A clip still bound to the old arm would pull it from -1 back to 5. The other two cases
        // are left out, since there the arm is destroyed or is still the driven part.
        if (change is "renamed" or "reparented") arm.localPosition = new Vector3(-1f, 0f, 0f);
        test.Host.RunFrames(1);

        Assert.Equal(5f, driven.localPosition.X, 2);
        Assert.Equal(0.25f, tint.color.a);
        // The part that left the path is no longer driven.
        if (change is "renamed" or "reparented") Assert.Equal(-1f, arm.localPosition.X);
    }

    /// <summary>
    /// Constant curves give the same value each frame, so a player that wrote only when its curve
    /// moved would leave the game's changes standing. Rotation, scale, colour and the active flag
    /// are each altered here, and a single frame has to restore all four.
    /// </summary>
    [Fact]
    public void Values_the_game_changed_between_frames_are_set_back_even_where_the_curve_holds_still()
    {
        var (root, arm) = Figure();
        var tint = arm.gameObject.AddComponent<SpriteRenderer>();
        var clip = new AnimationClip("Hold", loop: true)
            .SetCurve("Body/Arm", AnimationProperty.LocalEulerAnglesZ, AnimationCurve.Constant(30f))
            .SetCurve("Body/Arm", AnimationProperty.LocalScaleY, AnimationCurve.Constant(2f))
            .SetCurve("Body/Arm", AnimationProperty.ColorR, AnimationCurve.Constant(0.5f))
            .SetCurve("Body/Arm", AnimationProperty.Active, AnimationCurve.Constant(1f));
        var anim = Player(root, clip);
        anim.Play();
        test.Host.RunFrames(2);

        arm.localEulerAngles = new Vector3(0f, 0f, 80f);
        arm.localScale = Vector3.One;
        tint.color = Color.white;
        arm.gameObject.SetActive(false);
        test.Host.RunFrames(1);

        Assert.Equal(30f, arm.localEulerAngles.Z, 3);
        Assert.Equal(2f, arm.localScale.Y);
        Assert.Equal(0.5f, tint.color.r);
        Assert.True(arm.gameObject.activeSelf);
    }
}
