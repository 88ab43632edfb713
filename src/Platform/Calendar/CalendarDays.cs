namespace TavikRide.Platform;

/// <summary>The calendar's rule: one claim per local calendar day, the next day follows the last, a missed day starts again at day one.</summary>
public static class CalendarDays
{
    public const int Length = 7;
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>The day that may be claimed today, or 0 when today's is taken.</summary>
    public static int Claimable(int lastDay, string lastDate, DateTime today)
    {
        string todayText = today.ToString(DateFormat);
        if (lastDate == todayText) return 0;
        bool yesterday = lastDate == today.AddDays(-1).ToString(DateFormat);
        return yesterday && lastDay is >= 1 and < Length ? lastDay + 1 : 1;
    }
}
