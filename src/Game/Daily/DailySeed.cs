using System.Globalization;
using System.Text;

namespace TavikRide.Game;

/// <summary>
/// The seed of a day's dunes: the same for every player on that local date, and the same in
/// every build, so it is a hash of its own over the date's text, never the runtime's string hash.
/// </summary>
public static class DailySeed
{
    const uint HashStart = 2166136261;
    const uint HashPrime = 16777619;

    public static int For(DateOnly day)
    {
        uint hash = HashStart;
        foreach (byte b in Encoding.ASCII.GetBytes("tavikride daily " + DayName(day)))
            hash = (hash ^ b) * HashPrime;
        return unchecked((int)hash);
    }

    /// <summary>The day as the game writes it in names and on screen: 2027-01-03.</summary>
    public static string DayName(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day as the table of daily runs keeps it: 20270103.</summary>
    public static int DayNumber(DateOnly day) => day.Year * 10000 + day.Month * 100 + day.Day;

    public static DateOnly FromNumber(int number) => new(number / 10000, number / 100 % 100, number % 100);
}
