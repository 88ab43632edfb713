using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The message texts' animations: each pops in past its size and settles, holds, then fades out.
/// Every curve starts with a key at 0, so a replayed message starts from its pop again.
/// </summary>
static class MessageClips
{
    const float Pop = 0.12f;
    const float Settle = 0.24f;
    const float FadeSeconds = 0.4f;

    /// <summary>A good landing's text and the note under it: a big pop and a long hold.</summary>
    public static readonly AnimationClip Landing = PopHoldFade("LandingMessage", 1.35f, 1.4f, "Note");

    /// <summary>A line's points by the score: quick and small.</summary>
    public static readonly AnimationClip Point = PopHoldFade("PointMessage", 1.25f, 0.7f);

    /// <summary>A height's call: it stays up while the ball climbs on.</summary>
    public static readonly AnimationClip Sky = PopHoldFade("SkyMessage", 1.3f, 1.6f);

    static AnimationClip PopHoldFade(string name, float overshoot, float hold, params string[] alsoFaded)
    {
        float fadeFrom = Settle + hold, end = fadeFrom + FadeSeconds;
        var scale = new AnimationCurve(CurveInterpolation.Smooth,
            new Keyframe(0f, 0.2f), new Keyframe(Pop, overshoot), new Keyframe(Settle, 1f));
        var alpha = new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0f, 1f), new Keyframe(fadeFrom, 1f), new Keyframe(end, 0f));
        var clip = new AnimationClip(name)
            .SetCurve("", AnimationProperty.LocalScaleX, scale)
            .SetCurve("", AnimationProperty.LocalScaleY, scale)
            .SetCurve("", AnimationProperty.ColorA, alpha);
        foreach (var path in alsoFaded) clip.SetCurve(path, AnimationProperty.ColorA, alpha);
        return clip;
    }
}
