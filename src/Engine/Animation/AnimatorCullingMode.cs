namespace TavikRide.Engine;

public enum AnimatorCullingMode
{
    /// <summary>The clips are sampled every frame, seen or not.</summary>
    AlwaysAnimate,
    /// <summary>
    /// While no camera sees any of the renderers under the animator, its states and transitions go
    /// on but its clips are not sampled; the first frame one is seen again samples them. For clips
    /// that only move, turn, scale and colour what is shown: one that shows a part must animate always.
    /// </summary>
    CullUpdateTransforms,
}
