using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// One pose of the figure: the body's lift and turn, the chest's bend, and the angles of arms and
/// legs at their joints (degrees, counter-clockwise; 0 hangs straight down), and whether Tavik is
/// slumped and sitting.
/// </summary>
readonly record struct FigurePose(float lift, float turn, float bend, float leftArm, float rightArm, float leftLeg, float rightLeg, bool sad = false);

/// <summary>
/// The rider figure's animations: standing, treading the ball at two paces as the speed grows,
/// a back flip, and the crash. Every clip writes every joint, so a switch leaves nothing behind.
/// Riding states hand over only at the end of a stride, where they all pass the same pose, so a
/// change of pace never snaps a limb.
/// </summary>
static class TavikAnimations
{
    public const string Idle = "Idle", Ride = "Ride", Race = "Race", Flip = "Flip", Dead = "Dead";

    const float RideFrom = 1f, RideUntil = 0.5f, RaceFrom = 9f, RaceUntil = 7f;
    const float StrideEnd = 0.95f;

    static readonly FigurePose Stand = new(0f, 0f, 0f, 12f, -12f, 4f, -4f);

    static readonly Lazy<AnimatorController> figure = new(BuildFigure);

    public static AnimatorController Figure => figure.Value;

    static AnimatorController BuildFigure()
    {
        var c = new AnimatorController("Tavik");
        c.AddFloat(TaviksAnimator.SpeedParameter);
        c.AddTrigger(TaviksAnimator.FlipParameter);
        c.AddBool(TaviksAnimator.DeadParameter);
        var layer = c.AddLayer("Base");

        var idle = layer.AddState(Idle, Clip(Idle, true,
            (0f, Stand),
            (0.8f, Stand with { lift = 0.015f, leftArm = 16f, rightArm = -16f }),
            (1.6f, Stand)));
        var ride = layer.AddState(Ride, Clip(Ride, true,
            (0f, Stand),
            (0.15f, new FigurePose(0.03f, 0f, -6f, 35f, 10f, 22f, -16f)),
            (0.3f, Stand with { bend = -4f }),
            (0.45f, new FigurePose(0.03f, 0f, -6f, -10f, -35f, -16f, 22f)),
            (0.6f, Stand)));
        var race = layer.AddState(Race, Clip(Race, true,
            (0f, Stand),
            (0.1f, new FigurePose(-0.02f, -8f, -14f, 70f, -80f, 30f, -22f)),
            (0.2f, new FigurePose(-0.04f, -10f, -16f, 80f, -70f, 4f, 4f)),
            (0.3f, new FigurePose(-0.02f, -8f, -14f, 70f, -80f, -22f, 30f)),
            (0.4f, Stand)));
        var flip = layer.AddState(Flip, Clip(Flip, false,
            (0f, Stand),
            (0.12f, new FigurePose(-0.08f, 0f, -10f, -40f, 40f, 30f, 30f)),
            (0.3f, new FigurePose(0.45f, 180f, 0f, 150f, 150f, 70f, 70f)),
            (0.5f, new FigurePose(0.3f, 360f, 0f, 160f, -160f, 10f, -10f)),
            (0.65f, new FigurePose(0f, 360f, 0f, 120f, -120f, 4f, -4f)),
            (0.8f, Stand with { turn = 360f, leftArm = 90f, rightArm = -90f })));
        var dead = layer.AddState(Dead, Clip(Dead, false,
            (0f, Stand),
            (0.12f, new FigurePose(0.15f, -20f, -10f, 120f, -120f, 30f, -30f, true)),
            (0.4f, new FigurePose(-0.28f, 8f, 12f, 20f, -30f, 0f, 0f, true)),
            (0.6f, new FigurePose(-0.3f, 6f, 16f, 10f, -14f, 0f, 0f, true))));

        Pace(idle, ride, RideFrom, exitTime: null);
        Settle(ride, idle, RideUntil);
        Pace(ride, race, RaceFrom, StrideEnd);
        Settle(race, ride, RaceUntil);
        flip.AddTransition(ride).WithExitTime(1f);

        var toFlip = layer.AddAnyStateTransition(flip)
            .AddCondition(AnimatorConditionMode.If, 0f, TaviksAnimator.FlipParameter)
            .AddCondition(AnimatorConditionMode.IfNot, 0f, TaviksAnimator.DeadParameter);
        toFlip.canTransitionToSelf = false;
        var toDead = layer.AddAnyStateTransition(dead).AddCondition(AnimatorConditionMode.If, 0f, TaviksAnimator.DeadParameter);
        toDead.canTransitionToSelf = false;
        dead.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, TaviksAnimator.DeadParameter);
        return c;
    }

    /// <summary>Speeds up when the speed, either way, passes the threshold.</summary>
    static void Pace(AnimatorState from, AnimatorState to, float speed, float? exitTime)
    {
        var ahead = from.AddTransition(to).AddCondition(AnimatorConditionMode.Greater, speed, TaviksAnimator.SpeedParameter);
        var back = from.AddTransition(to).AddCondition(AnimatorConditionMode.Less, -speed, TaviksAnimator.SpeedParameter);
        if (exitTime is float t)
        {
            ahead.WithExitTime(t);
            back.WithExitTime(t);
        }
    }

    /// <summary>Slows down at the end of a stride once the speed, either way, is under the threshold.</summary>
    static void Settle(AnimatorState from, AnimatorState to, float speed) =>
        from.AddTransition(to).WithExitTime(StrideEnd)
            .AddCondition(AnimatorConditionMode.Less, speed, TaviksAnimator.SpeedParameter)
            .AddCondition(AnimatorConditionMode.Greater, -speed, TaviksAnimator.SpeedParameter);

    /// <summary>A clip through the poses at their times, eased between them.</summary>
    static AnimationClip Clip(string name, bool loop, params (float time, FigurePose pose)[] keys)
    {
        var clip = new AnimationClip(name, loop);
        Channel(clip, keys, SceneNames.Figure.Body, AnimationProperty.LocalPositionY, p => TavikFigure.BodyHeight + p.lift);
        Channel(clip, keys, SceneNames.Figure.Body, AnimationProperty.LocalEulerAnglesZ, p => p.turn);
        Channel(clip, keys, SceneNames.Figure.Chests, AnimationProperty.LocalEulerAnglesZ, p => p.bend);
        Channel(clip, keys, SceneNames.Figure.LeftArm, AnimationProperty.LocalEulerAnglesZ, p => p.leftArm);
        Channel(clip, keys, SceneNames.Figure.RightArm, AnimationProperty.LocalEulerAnglesZ, p => p.rightArm);
        Channel(clip, keys, SceneNames.Figure.LeftLeg, AnimationProperty.LocalEulerAnglesZ, p => p.leftLeg);
        Channel(clip, keys, SceneNames.Figure.RightLeg, AnimationProperty.LocalEulerAnglesZ, p => p.rightLeg);
        Switch(clip, keys, SceneNames.Figure.NormalChest, p => !p.sad);
        Switch(clip, keys, SceneNames.Figure.LeftLeg, p => !p.sad);
        Switch(clip, keys, SceneNames.Figure.RightLeg, p => !p.sad);
        Switch(clip, keys, SceneNames.Figure.SadChest, p => p.sad);
        Switch(clip, keys, SceneNames.Figure.SadLegs, p => p.sad);
        return clip;
    }

    static void Channel(AnimationClip clip, (float time, FigurePose pose)[] keys, string path, AnimationProperty property, Func<FigurePose, float> value)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].time, value(keys[i].pose));
        clip.SetCurve(path, property, new AnimationCurve(CurveInterpolation.Smooth, frames));
    }

    /// <summary>An on-off channel: it changes at the first key that changes it, with no easing.</summary>
    static void Switch(AnimationClip clip, (float time, FigurePose pose)[] keys, string path, Func<FigurePose, bool> on)
    {
        var frames = new List<Keyframe>();
        for (int i = 0; i < keys.Length; i++)
        {
            float v = on(keys[i].pose) ? 1f : 0f;
            if (i == 0) frames.Add(new Keyframe(keys[i].time, v));
            else if (on(keys[i - 1].pose) != on(keys[i].pose))
            {
                frames.Add(new Keyframe(keys[i].time - 0.001f, 1f - v));
                frames.Add(new Keyframe(keys[i].time, v));
            }
        }
        clip.SetCurve(path, AnimationProperty.Active, new AnimationCurve(CurveInterpolation.Linear, frames.ToArray()));
    }
}
