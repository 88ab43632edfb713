/*
 * Checks the animator's state machine: when a transition is taken, how triggers are used up, how
 * state time runs and which misuse throws. Each test builds a controller with one layer, and
 * AnimatorWith puts an animator for it on a new object. The test then sets parameters and has the
 * host run frames, because transitions are weighed there, while Play acts without one. Results are
 * read from the current state's name, clip or normalized time, or from the exception thrown. Clip
 * supplies clips that carry a length and no curves, so nothing here depends on sampled values.
 */
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a host of its
    /// own, which Dispose ends.
    /// </summary>
    readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// With no curves to take a length from, the clip has its length set by hand; exit times and
    /// normalized times are fractions of it.
    /// </summary>
    static AnimationClip Clip(string name, float length, bool loop = false)
    {
        var clip = new AnimationClip(name, loop) { length = length };
        return clip;
    }

    /// <summary>
    /// The animator follows the controller it is given rather than a snapshot: tests below add
    /// parameters, states and transitions after this call and expect them to count.
    /// </summary>
    Animator AnimatorWith(AnimatorController controller)
    {
        var go = new GameObject("Figure");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Greater and Less are strict: 0.5 against a threshold of 0.5 stays in Idle, while 0.6 moves
    /// on under Greater. Next has no way out, so the second frame cannot hide a switch made in the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 2f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    [InlineData(AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 0f, 0f, false)]
    public void Transition_follows_its_condition(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool switches)
    {
        var controller = new AnimatorController();
        controller.AddParameter("P", type);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Clip("Idle", 1f, loop: true));
        var next = layer.AddState("Next", Clip("Next", 1f, loop: true));
        idle.AddTransition(next).AddCondition(mode, threshold, "P");
        var animator = AnimatorWith(controller);

        // The row's float becomes the parameter's own type: 2f is the integer 2, and anything but
        // 0 is true. SetTrigger takes no value, so a trigger's 0 row leaves it unset.
        switch (type)
        {
            case AnimatorControllerParameterType.Float: animator.SetFloat("P", value); break;
            case AnimatorControllerParameterType.Int: animator.SetInteger("P", (int)value); break;
            case AnimatorControllerParameterType.Bool: animator.SetBool("P", value != 0f); break;
            default: if (value != 0f) animator.SetTrigger("P"); break;
        }
        test.Host.RunFrames(2);

        Assert.Equal(switches ? "Next" : "Idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    /// <summary>
    /// The trigger is the only condition of the any-state transition. Taking the transition must
    /// clear it, or Ride would be sent straight back into Flip when the flip ends.
    /// </summary>
    [Fact]
    public void Trigger_is_used_by_one_transition_only_once()
    {
        var controller = new AnimatorController();
        controller.AddTrigger("Flip");
        var layer = controller.AddLayer("Base Layer");
        var ride = layer.AddState("Ride", Clip("Ride", 1f, loop: true));
        var flip = layer.AddState("Flip", Clip("Flip", 0.5f));
        layer.AddAnyStateTransition(flip).AddCondition(AnimatorConditionMode.If, 0f, "Flip");
        flip.AddTransition(ride).WithExitTime(1f);
        var animator = AnimatorWith(controller);

        animator.SetTrigger("Flip");
        test.Host.RunFrames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Flip"));
        Assert.False(animator.GetBool("Flip"));

        // Not restarted by the any-state transition: the flip plays through and hands back.
        test.Host.RunFrames(10);
        // Ten frames of 1/60 s are about 0.167 s of the 0.5 s clip, a normalized time near 0.33. A
        // flip restarted on each frame would still stand near 0.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 0.3f);
        test.Host.RunSeconds(0.5f);
        Assert.Equal("Ride", animator.GetCurrentAnimatorStateInfo(0).name);

        // Set and reset between two frames, the trigger is gone before a frame can weigh it.
        animator.SetTrigger("Flip");
        animator.ResetTrigger("Flip");
        test.Host.RunFrames(2);
        Assert.Equal("Ride", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    /// <summary>
    /// The transition needs both its exit time and its trigger. A trigger raised early must stay
    /// set rather than lapse after a frame: at 0.5 s of the one-second intro it still reads true,
    /// and by 1.1 s the transition has taken and cleared it.
    /// </summary>
    [Fact]
    public void Trigger_waits_set_until_a_transition_can_use_it()
    {
        var controller = new AnimatorController();
        controller.AddTrigger("Go");
        var layer = controller.AddLayer("Base Layer");
        var intro = layer.AddState("Intro", Clip("Intro", 1f));
        var next = layer.AddState("Next", Clip("Next", 1f));
        intro.AddTransition(next).WithExitTime(1f).AddCondition(AnimatorConditionMode.If, 0f, "Go");
        var animator = AnimatorWith(controller);

        animator.SetTrigger("Go");
        test.Host.RunSeconds(0.5f);
        Assert.Equal("Intro", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(animator.GetBool("Go"));

        test.Host.RunSeconds(0.6f);
        Assert.Equal("Next", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(animator.GetBool("Go"));
    }

    [Fact]
    public void Clip_info_names_the_last_clip_after_the_previous_clips_exit_time()
    {
        var controller = new AnimatorController();
        controller.AddInt("animSelector");
        var layer = controller.AddLayer("Base Layer");
        var choose = layer.AddState("Choose");
        var splash = layer.AddState("Splash1", Clip("Splash1", 1f));
        var hidden = layer.AddState("Hidden", Clip("Hidden", 0.5f));
        choose.AddTransition(splash).AddCondition(AnimatorConditionMode.Equals, 1f, "animSelector");
        splash.AddTransition(hidden).WithExitTime(1f);
        var animator = AnimatorWith(controller);
        var clips = new List<AnimatorClipInfo>();

        Assert.Empty(animator.GetCurrentAnimatorClipInfo(0));
        animator.SetInteger("animSelector", 1);
        // 0.9 s is short of Splash1's end at 1 s. The 0.2 s that follow pass it, and Hidden is
        // then still inside its own half second.
        test.Host.RunSeconds(0.9f);
        Assert.Equal("Splash1", Assert.Single(animator.GetCurrentAnimatorClipInfo(0)).clip.name);

        test.Host.RunSeconds(0.2f);
        animator.GetCurrentAnimatorClipInfo(0, clips);
        Assert.Equal("Hidden", Assert.Single(clips).clip.name);
        var state = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName("Hidden"));
        Assert.True(state.IsName("Base Layer.Hidden"));
        Assert.False(state.IsName("Splash1"));
    }

    /// <summary>
    /// A looping state meets its exit point once a pass, at 0.5 s, 1.5 s and so on. Stop is false
    /// at 0.5 s, so that chance goes by. Set at 0.6 s, it must not act by 1.3 s; the chance at 1.5
    /// s is taken before 1.6 s. An exit time treated as a mere minimum would leave Spin too early.
    /// </summary>
    [Fact]
    public void Exit_time_below_one_in_a_looping_state_comes_round_each_pass()
    {
        var controller = new AnimatorController();
        controller.AddBool("Stop");
        var layer = controller.AddLayer("Base Layer");
        var spin = layer.AddState("Spin", Clip("Spin", 1f, loop: true));
        var rest = layer.AddState("Rest", Clip("Rest", 1f));
        spin.AddTransition(rest).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, 0f, "Stop");
        var animator = AnimatorWith(controller);

        test.Host.RunSeconds(0.6f);
        animator.SetBool("Stop", true);
        test.Host.RunSeconds(0.7f);
        Assert.Equal("Spin", animator.GetCurrentAnimatorStateInfo(0).name);
        test.Host.RunSeconds(0.3f);
        Assert.Equal("Rest", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    /// <summary>
    /// At time scale 0 game time stands still, so a Normal animator stays at 0. Unscaled time still
    /// passes: 30 frames of 1/60 s are 0.5 of the one-second clip.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Update_mode_picks_game_or_real_time(AnimatorUpdateMode mode, float expected)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base Layer").AddState("Idle", Clip("Idle", 1f, loop: true));
        var animator = AnimatorWith(controller);
        animator.updateMode = mode;
        Time.timeScale = 0f;

        test.Host.RunFrames(30);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    /// <summary>
    /// The state's speed and the animator's multiply: 2 times 0.5 is 1, so 60 frames advance Dead
    /// by 1 s, half of its 2 s clip. The name is read before a frame has run, which proves that
    /// Play does not wait for one.
    /// </summary>
    [Fact]
    public void Play_switches_at_once_and_speeds_scale_the_time()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", Clip("Idle", 1f, loop: true));
        layer.AddState("Dead", Clip("Dead", 2f), speed: 2f);
        var animator = AnimatorWith(controller);
        animator.speed = 0.5f;

        animator.Play("Dead");
        Assert.Equal("Dead", animator.GetCurrentAnimatorStateInfo(0).name);
        test.Host.RunFrames(60);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(0.5f, info.normalizedTime, 3);
        Assert.Equal(2f, info.length, 3);
    }

    /// <summary>
    /// Assert.Throws wants the exact exception type, so even a change to a derived type breaks this
    /// test. Besides unknown and duplicate names, it covers setters of the wrong type, Equals on a
    /// float, a layer index past the only layer and an animator without a controller.
    /// </summary>
    [Fact]
    public void Mistakes_in_names_and_types_fail_loudly()
    {
        var controller = new AnimatorController("Figure");
        controller.AddFloat("Speed");
        controller.AddTrigger("Flip");
        var layer = controller.AddLayer("Base Layer");
        var a = layer.AddState("A");
        var b = layer.AddState("B");
        var animator = AnimatorWith(controller);

        Assert.Throws<ArgumentException>(() => animator.SetFloat("Sped", 1f));
        Assert.Throws<ArgumentException>(() => animator.SetBool("Speed", true));
        Assert.Throws<ArgumentException>(() => animator.SetInteger("Flip", 1));
        Assert.Throws<ArgumentException>(() => animator.Play("C"));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentAnimatorStateInfo(1));
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).AddCondition(AnimatorConditionMode.Equals, 1f, "Speed"));
        Assert.Throws<ArgumentException>(() => controller.AddBool("Speed"));
        Assert.Throws<ArgumentException>(() => layer.AddState("A"));
        Assert.Throws<InvalidOperationException>(() => new GameObject("Bare").AddComponent<Animator>().SetFloat("Speed", 1f));

        // A transition with neither condition nor exit time can be built; the error comes once a
        // frame weighs it.
        a.AddTransition(b);
        Assert.Throws<InvalidOperationException>(() => test.Host.RunFrames(1));
    }

    /// <summary>
    /// The controller is assigned while it has no parameters and an empty layer. Later additions
    /// must reach the animator without a new assignment or a frame: Dead reads its default, and the
    /// first state added becomes the current one.
    /// </summary>
    [Fact]
    public void Parameters_added_after_assignment_are_usable()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base Layer");
        var animator = AnimatorWith(controller);
        controller.AddBool("Dead", defaultValue: true);
        layer.AddState("Idle");

        Assert.True(animator.GetBool("Dead"));
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }

    /// <summary>
    /// The animator rests for several frames before each change and must then react. A shortcut for
    /// settled animators therefore has to end on a changed parameter, on a transition added to the
    /// controller and on the mere passing of time.
    /// </summary>
    [Fact]
    public void A_state_that_held_still_for_frames_still_leaves_when_a_parameter_or_the_controller_changes()
    {
        var controller = new AnimatorController();
        controller.AddInt("Speed");
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle");
        var ride = layer.AddState("Ride");
        var flip = layer.AddState("Flip");
        idle.AddTransition(ride).AddCondition(AnimatorConditionMode.Greater, 2f, "Speed");
        var animator = AnimatorWith(controller);
        test.Host.RunFrames(10);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);

        // Set to what it held, the parameter decides nothing new; raised, it does.
        animator.SetInteger("Speed", 0);
        test.Host.RunFrames(3);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
        animator.SetInteger("Speed", 3);
        test.Host.RunFrames(1);
        Assert.Equal("Ride", animator.GetCurrentAnimatorStateInfo(0).name);

        // Settled in Ride, which has no way out; one added to the controller is taken.
        test.Host.RunFrames(5);
        // Speed is still 3 from the step before, so the new condition holds as soon as it is
        // added.
        ride.AddTransition(flip).AddCondition(AnimatorConditionMode.Greater, 2f, "Speed");
        test.Host.RunFrames(1);
        Assert.Equal("Flip", animator.GetCurrentAnimatorStateInfo(0).name);

        // A transition's exit time is reached by time alone, parameters unchanged.
        flip.AddTransition(idle).WithExitTime(1f);
        // Speed has to drop first: with 3, Idle's own transition would carry the animator on to
        // Ride before the last check.
        animator.SetInteger("Speed", 0);
        test.Host.RunFrames(30);
        Assert.Equal("Flip", animator.GetCurrentAnimatorStateInfo(0).name);
        test.Host.RunFrames(40);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
    }
}
