namespace TavikRide.Game;

/// <summary>
/// Arithmetic of the stored counters. They stay 32-bit so stored values read as before, but a
/// sum clamps at the ends of the range instead of wrapping: a long-playing player's lifetime
/// total must never turn negative.
/// </summary>
public static class Counter
{
    public static int Add(int value, int amount) => Clamp((long)value + amount);

    public static int Subtract(int value, int amount) => Clamp((long)value - amount);

    static int Clamp(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
