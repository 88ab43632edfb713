/*
 * Builds the coin's picture and its animator once each, on first use, and hands the same two
 * objects to every caller. Burst instead writes its settings into an emitter the caller owns. The
 * animator is driven by one bool, Money.DeadParameter, and its clips reach the picture through the
 * child path LookPath, so a coin object needs a child of that name for them to show.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The coin: a pale, almost white disc, so the multiplier's tint shows true, with a rim, a star
/// and a glint; its looks behind "Dead" (idle wobble, collected pop); and its sparkle burst.
/// </summary>
static class CoinArt
{
    const int Size = 64;
    public const float Diameter = 0.7f;
    const int Sparks = 12;
    /// <summary>The child that carries the picture and that the looks animate.</summary>
    public const string LookPath = "Look";

    static readonly Lazy<Sprite> face = new(() =>
    {
        var c = new PixelCanvas(Size, Size);
        float mid = Size / 2f, r = mid - 1.5f;
        var rim = new Color(0.78f, 0.74f, 0.62f);
        var body = new Color(1f, 0.98f, 0.9f);
        var star = new Color(0.86f, 0.82f, 0.7f);
        c.FillDisc(mid, mid, r, rim);
        c.FillDisc(mid, mid, r - 5f, body);
        // Five strokes from the centre make the star: the first points straight up at 90 degrees
        // and the others follow 72 degrees apart, with tips at 0.55 of r, about 16.8 pixels, well
        // inside the body's 25.5.
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI * 2f / 5f;
            var tip = new Vector2(mid + MathF.Cos(a) * r * 0.55f, mid + MathF.Sin(a) * r * 0.55f);
            c.Stroke(new Vector2(mid, mid), tip, 5f, 1.5f, star);
        }
        c.FillEllipse(mid - r * 0.38f, mid + r * 0.42f, r * 0.2f, r * 0.11f, new Color(1f, 1f, 1f, 0.9f));
        // Dividing Size by Diameter makes the whole 64-pixel canvas 0.7 units wide; the disc, 61
        // pixels across, comes out near 0.67.
        return c.ToSprite("Coin", new Vector2(0.5f, 0.5f), Size / Diameter);
    });

    static readonly Lazy<AnimatorController> looks = new(() =>
    {
        var controller = new AnimatorController("Coin");
        controller.AddBool(Money.DeadParameter);
        var layer = controller.AddLayer("Base");
        // The first and last keys are equal, so the 1.4-second loop closes without a jump.
        var wobble = new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0f, 1f), new Keyframe(0.7f, 0.88f), new Keyframe(1.4f, 1f));
        // Idle also holds height and alpha at 1, though only the width moves, because the
        // collected clip leaves both at 0 and a reused coin would otherwise stay invisible.
        var idle = new AnimationClip("CoinIdle", loop: true)
            .SetCurve(LookPath, AnimationProperty.LocalScaleX, wobble)
            .SetCurve(LookPath, AnimationProperty.LocalScaleY, AnimationCurve.Constant(1f))
            .SetCurve(LookPath, AnimationProperty.ColorA, AnimationCurve.Constant(1f));
        // Swells to 1.45 in the first 0.1 seconds, then shrinks to nothing by 0.4; alpha starts
        // falling only at the peak and is half gone at 0.25.
        var pop = new AnimationCurve(CurveInterpolation.Smooth, new Keyframe(0f, 1f), new Keyframe(0.1f, 1.45f), new Keyframe(0.4f, 0f));
        var collected = new AnimationClip("CoinCollected")
            .SetCurve(LookPath, AnimationProperty.LocalScaleX, pop)
            .SetCurve(LookPath, AnimationProperty.LocalScaleY, pop)
            .SetCurve(LookPath, AnimationProperty.ColorA, AnimationCurve.Linear(0.1f, 1f, 0.4f, 0f));
        var idleState = layer.AddState("Idle", idle);
        var collectedState = layer.AddState("Collected", collected);
        layer.defaultState = idleState;
        idleState.AddTransition(collectedState).AddCondition(AnimatorConditionMode.If, 0f, Money.DeadParameter);
        // The way back lets a pooled coin be used again: clearing the bool returns it to Idle.
        collectedState.AddTransition(idleState).AddCondition(AnimatorConditionMode.IfNot, 0f, Money.DeadParameter);
        return controller;
    });

    public static Sprite Face => face.Value;
    public static AnimatorController Looks => looks.Value;

    /// <summary>Golden sparks thrown out where a coin is taken.</summary>
    public static void Burst(ParticleEmitter p)
    {
        // The emitter stays quiet until something plays it, and then gives a single burst.
        p.playOnAwake = false;
        p.loop = false;
        p.duration = 0.05f;
        // With no steady emission, all the sparks come from the burst, and maxParticles matches
        // its count so none is cut off.
        p.emissionRate = 0f;
        p.burstCount = Sparks;
        p.maxParticles = Sparks;
        p.startLifetimeMin = 0.3f;
        p.startLifetimeMax = 0.6f;
        p.startSpeedMin = 2f;
        p.startSpeedMax = 4.5f;
        p.startSizeMin = 0.15f;
        p.startSizeMax = 0.35f;
        p.spreadAngle = 360f;
        p.gravity = new Vector2(0f, -4f);
        p.startColorMin = new Color(1f, 1f, 0.8f, 1f);
        p.startColorMax = new Color(1f, 0.8f, 0.25f, 1f);
        p.sprite = EffectArt.Sparkle;
    }
}
