namespace TavikRide.Engine;

/// <summary>A clip playing on an animator layer.</summary>
public readonly struct AnimatorClipInfo
{
    public readonly AnimationClip clip;

    /// <summary>Share of the layer's pose; always 1, as states switch without blending.</summary>
    public readonly float weight;

    internal AnimatorClipInfo(AnimationClip clip, float weight)
    {
        this.clip = clip;
        this.weight = weight;
    }
}
