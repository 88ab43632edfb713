namespace TavikRide.Game;

/// <summary>The vibration switch as the landing reads it; the settings button itself comes with the audio settings.</summary>
public static class VibrationButton
{
    public static bool vibrationEnabled;
}
