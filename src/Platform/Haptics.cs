using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The haptics component's two impact pulses. A desktop has no motor, so each pulse is logged and
/// counted, at the verbose level as every pulse is: they come with the ride, not with anything the
/// player must be told.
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
        Debug.LogVerbose("Haptic pulse: heavy impact");
    }
}
