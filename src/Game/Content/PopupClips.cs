using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>One key of the pop-up: time, height, tilt, both arms' angles and which bubble shows.</summary>
readonly record struct PopupPose(float t, float y, float tilt, float left, float right, bool exclaim, bool upThere);

/// <summary>
/// The pop-up's animations: hidden below the view at rest, up with both hands on his cheeks and
/// an exclamation for 1, up pointing at the sky for 2, and back down when the index returns to 0.
/// </summary>
static class PopupClips
{
    public const string Hidden = "Hidden", Exclaim = "OhMyGawd", UpThere = "DangYouUpThere", Duck = "Duck";

    /// <summary>Heights of the figure under the pop-up's own height: out of sight, and up in view.</summary>
    public const float Down = -2.1f, Up = -0.1f;

    static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    static AnimatorController Build()
    {
        var c = new AnimatorController("Popup");
        c.AddInt(SupriseTaviks.AnimationIndexParameter);
        var layer = c.AddLayer("Base");

        var hidden = layer.AddState(Hidden, Pose(Hidden, false, new PopupPose(0f, Down, 0f, 10f, -10f, false, false)));
        var exclaim = layer.AddState(Exclaim, Pose(Exclaim, false,
            new(0f, Down, 0f, 10f, -10f, false, false),
            new(0.12f, Up + 0.15f, -4f, 150f, -150f, true, false),
            new(0.2f, Up, 3f, 165f, -165f, true, false),
            new(0.3f, Up + 0.03f, -3f, 150f, -150f, true, false),
            new(0.4f, Up, 3f, 165f, -165f, true, false),
            new(0.5f, Up + 0.03f, 0f, 155f, -155f, true, false)));
        var upThere = layer.AddState(UpThere, Pose(UpThere, false,
            new(0f, Down, 0f, 10f, -10f, false, false),
            new(0.12f, Up + 0.12f, 6f, 170f, -20f, false, true),
            new(0.25f, Up, 4f, 150f, -40f, false, true),
            new(0.38f, Up, 6f, 175f, -20f, false, true),
            new(0.5f, Up, 4f, 155f, -40f, false, true)));
        var duck = layer.AddState(Duck, Pose(Duck, false,
            new(0f, Up, 0f, 60f, -60f, false, false),
            new(0.25f, Down, 0f, 10f, -10f, false, false)));

        Show(layer, exclaim, PopupAnimations.OhMyGawd);
        Show(layer, upThere, PopupAnimations.DangYouUpThere);
        exclaim.AddTransition(duck).AddCondition(AnimatorConditionMode.Equals, 0f, SupriseTaviks.AnimationIndexParameter);
        upThere.AddTransition(duck).AddCondition(AnimatorConditionMode.Equals, 0f, SupriseTaviks.AnimationIndexParameter);
        duck.AddTransition(hidden).WithExitTime(1f);
        return c;
    }

    static void Show(AnimatorControllerLayer layer, AnimatorState state, PopupAnimations which) =>
        layer.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.Equals, (int)which, SupriseTaviks.AnimationIndexParameter)
            .canTransitionToSelf = false;

    /// <summary>Keys of height, tilt, both arms and which bubble shows, eased between them.</summary>
    static AnimationClip Pose(string name, bool loop, params PopupPose[] keys)
    {
        var clip = new AnimationClip(name, loop);
        Curve(clip, keys, "Figure", AnimationProperty.LocalPositionY, k => k.y);
        Curve(clip, keys, "Figure", AnimationProperty.LocalEulerAnglesZ, k => k.tilt);
        Curve(clip, keys, "Figure/LeftArm", AnimationProperty.LocalEulerAnglesZ, k => k.left);
        Curve(clip, keys, "Figure/RightArm", AnimationProperty.LocalEulerAnglesZ, k => k.right);
        Curve(clip, keys, "Figure/Exclaim", AnimationProperty.Active, k => k.exclaim ? 1f : 0f, CurveInterpolation.Linear);
        Curve(clip, keys, "Figure/UpThere", AnimationProperty.Active, k => k.upThere ? 1f : 0f, CurveInterpolation.Linear);
        return clip;
    }

    static void Curve(AnimationClip clip, PopupPose[] keys, string path, AnimationProperty property, Func<PopupPose, float> value,
        CurveInterpolation easing = CurveInterpolation.Smooth)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].t, value(keys[i]));
        clip.SetCurve(path, property, new AnimationCurve(easing, frames));
    }
}
