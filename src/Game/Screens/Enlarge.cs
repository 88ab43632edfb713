using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Pops its element in from nothing, past its authored size and back to it.</summary>
public sealed class Enlarge : GUIEffect
{
    public Vector3 finalSize;
    public float enlargmentVelocity;
    public float maxDilatationOffset;
    public bool reachedMaxDilatation;

    public override void Awake() => finalSize = transform.localScale;

    /// <summary>Hidden until its spawn reaches it, so a screen never flashes its elements at full size first.</summary>
    public override void OnEnable() => transform.localScale = Vector3.Zero;

    public override IEnumerator startEffect()
    {
        transform.localScale = Vector3.Zero;
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
        yield return null;
    }

    public override void EffectUpdate()
    {
        if (ScaleSwing.Step(transform, finalSize, maxDilatationOffset, enlargmentVelocity * Time.deltaTime, ref reachedMaxDilatation))
        {
            isExecuting = false;
            isFinished = true;
        }
    }
}
