using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>How the screens use the effects toolkit: which screens spawn and leave animated, the buttons' pop-in, the breathing caption.</summary>
public static class ScreenEffects
{
    // A pop-in of about 0.3 s: out to 1.15 and back.
    const float PopVelocity = 6f;
    const float PopOvershoot = 0.15f;
    /// <summary>How long a pop-in takes: out along the diagonal to the overshoot, then back.</summary>
    public static readonly float PopSeconds = MathF.Sqrt(2f) * (1f + 2f * PopOvershoot) / PopVelocity;
    // A slow breath of about a second each way.
    const float BreathVelocity = 0.17f;
    const float BreathOvershoot = 0.12f;

    /// <summary>The screen on this object spawns its elements when shown and can leave through its disappear step.</summary>
    public static GUICanvas AnimatedScreen(GameObject screen, float secondsToWaitBeforeDeactivating)
    {
        var canvas = screen.AddComponent<GUICanvas>();
        canvas.secondsToWaitBeforeDeactivating = secondsToWaitBeforeDeactivating;
        return canvas;
    }

    /// <summary>The element pops in after the delay; without disappear effects it turns transparent when its screen leaves.</summary>
    public static GUIElement PopIn(Component element, float secondsToWaitToStart)
    {
        var go = element.gameObject;
        var spawning = go.AddComponent<GUIElement>();
        spawning.secondsToWaitToStart = secondsToWaitToStart;
        var enlarge = go.AddComponent<Enlarge>();
        enlarge.enlargmentVelocity = PopVelocity;
        enlarge.maxDilatationOffset = PopOvershoot;
        spawning.spawnEffects.Add(enlarge);
        return spawning;
    }

    /// <summary>An element with no effects: it simply shows with its screen and turns transparent when the screen leaves.</summary>
    public static void LeavesWithScreen(Transform element) => element.gameObject.AddComponent<GUIElement>();

    /// <summary>Once the element has popped in, the part given breathes for as long as it shows; it must not be the popping object itself.</summary>
    public static void Breathe(GUIElement element, Transform part)
    {
        var pulsate = part.gameObject.AddComponent<Pulsate>();
        pulsate.enlargmentVelocity = BreathVelocity;
        pulsate.maxDilatationOffset = BreathOvershoot;
        element.spawnEffects.Add(pulsate);
    }
}
