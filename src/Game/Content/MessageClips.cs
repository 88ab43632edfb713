using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The message texts' animations: each pops in past its size and settles, holds, then fades out,
/// its face and its shadow together. Every curve starts with a key at 0, so a replayed message
/// starts from its pop again.
/// </summary>
static class MessageClips
{
    public const string FacePath = "Face";
    public const string NotePath = "Note";
    public const float ShadowAlpha = 0.6f;
    const float Pop = 0.12f;
    const float Settle = 0.24f;
    const float FadeSeconds = 0.4f;

    /// <summary>A good landing's text and the note under it: a big pop and a long hold.</summary>
    public static readonly AnimationClip Landing = PopHoldFade("LandingMessage", 1.2f, 1.4f, NotePath);

    /// <summary>A line's points by the score: quick and small.</summary>
    public static readonly AnimationClip Point = PopHoldFade("PointMessage", 1.25f, 0.7f);

    /// <summary>A height's call: it stays up while the ball climbs on.</summary>
    public static readonly AnimationClip Sky = PopHoldFade("SkyMessage", 1.2f, 1.6f);

    static AnimationClip PopHoldFade(string name, float overshoot, float hold, params string[] shadowedChildren)
    {
        float fadeFrom = Settle + hold, end = fadeFrom + FadeSeconds;
        var scale = new AnimationCurve(CurveInterpolation.Smooth,
            new Keyframe(0f, 0.2f), new Keyframe(Pop, overshoot), new Keyframe(Settle, 1f));
        var clip = new AnimationClip(name)
            .SetCurve("", AnimationProperty.LocalScaleX, scale)
            .SetCurve("", AnimationProperty.LocalScaleY, scale);
        Fade(clip, "", fadeFrom, end);
        foreach (var child in shadowedChildren) Fade(clip, child, fadeFrom, end);
        return clip;
    }

    /// <summary>The shadow at path and its face fade out together.</summary>
    static void Fade(AnimationClip clip, string path, float from, float end)
    {
        string face = path.Length == 0 ? FacePath : path + "/" + FacePath;
        clip.SetCurve(path, AnimationProperty.ColorA, Alpha(ShadowAlpha, from, end));
        clip.SetCurve(face, AnimationProperty.ColorA, Alpha(1f, from, end));
    }

    static AnimationCurve Alpha(float shown, float from, float end) =>
        new(CurveInterpolation.Linear, new Keyframe(0f, shown), new Keyframe(from, shown), new Keyframe(end, 0f));
}
