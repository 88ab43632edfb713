using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The two impact pulses of a landing. A desktop has no motor, so each pulse is logged and
/// counted; the audio settings own whether vibration is on.
/// </summary>
public static class Haptics
{
    public static int mediumImpacts { get; private set; }
    public static int heavyImpacts { get; private set; }

    public static void MediumImpact()
    {
        mediumImpacts++;
        Debug.Log("Haptic pulse: medium impact");
    }

    public static void HeavyImpact()
    {
        heavyImpacts++;
        Debug.Log("Haptic pulse: heavy impact");
    }
}
