/*
 * Keeps a scale swing going by passing its flag to ScaleSwing.Step, which sets it at the
 * overshoot, and by clearing it when the swing lands back.
 */
using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Breathes its element between its authored size and an overshoot for as long as it is enabled.</summary>
public sealed class Pulsate : GUIEffect
{
    public Vector3 finalSize;
    public float enlargmentVelocity;
    public float maxDilatationOffset;
    public bool reachedMaxDilatation;

    /// <summary>
    /// Read in Awake, because each step later overwrites the scale and sets its z to zero.
    /// </summary>
    public override void Awake() => finalSize = transform.localScale;

    public override void OnEnable() => isFinished = true;

    public override IEnumerator startEffect()
    {
        reachedMaxDilatation = false;
        isFinished = false;
        isExecuting = true;
        yield return null;
    }

    public override void EffectUpdate()
    {
        if (ScaleSwing.Step(transform, finalSize, maxDilatationOffset, enlargmentVelocity * Time.deltaTime, ref reachedMaxDilatation))
            reachedMaxDilatation = false;
    }
}
