using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The haptics component's two impact pulses. A desktop has no motor, so each pulse is logged and
/// counted. Medium pulses come with every rough hit, seconds apart, so they log quietly; heavy ones
/// come at a crash or when vibration is switched on.
/// </summary>
public static class Haptics
{
    public static int mediumImpacts { get; private set; }
    public static int heavyImpacts { get; private set; }

    public static void MediumImpact()
    {
        mediumImpacts++;
        Debug.LogVerbose("Haptic pulse: medium impact");
    }

    public static void HeavyImpact()
    {
        heavyImpacts++;
        Debug.Log("Haptic pulse: heavy impact");
    }
}
