using TavikRide.Platform;

namespace TavikRide.Balance;

/// <summary>
/// A player's wardrobe over one-hour sessions, a day apart: each session opens with that day's
/// prize, cash comes in at the measured rate, and the cheapest outfit not yet owned is bought the
/// moment it is affordable. A mystery box gives a locked outfit, taken as the middle-priced one.
/// </summary>
sealed class Economy
{
    const int SessionMinutes = 60;
    const int LongestMinutes = 200 * SessionMinutes;

    public int? firstPurchase { get; private set; }
    public int purchasesInFirstHour { get; private set; }
    public int? halfWardrobe { get; private set; }
    public int? wholeWardrobe { get; private set; }
    /// <summary>Every outfit and every item sold for cash.</summary>
    public int? everything { get; private set; }

    public Economy(Prices prices, float cashPerMinute)
    {
        var outfits = prices.outfits.ToList();
        var items = prices.cashItems.ToList();
        int owned = 0, half = (prices.outfits.Length + 1) / 2, purchases = 0;
        double cash = 0;
        for (int minute = 0; minute < LongestMinutes && (outfits.Count > 0 || items.Count > 0); minute++)
        {
            if (minute % SessionMinutes == 0)
            {
                var prize = prices.dailyPrizes[minute / SessionMinutes % prices.dailyPrizes.Length];
                if (prize.unit == DailyRewardCalendar.Coins) cash += int.Parse(prize.reward);
                else if (prize.unit == DailyRewardCalendar.MysteryBox && outfits.Count > 0)
                {
                    outfits.RemoveAt(outfits.Count / 2);
                    owned++;
                }
            }
            else cash += cashPerMinute;
            while (outfits.Count > 0 && cash >= outfits[0])
            {
                cash -= outfits[0];
                outfits.RemoveAt(0);
                owned++;
                Bought(minute, ref purchases);
            }
            if (outfits.Count == 0) wholeWardrobe ??= minute;
            while (items.Count > 0 && cash >= items.Min() && (outfits.Count == 0 || items.Min() < outfits[0]))
            {
                int price = items.Min();
                cash -= price;
                items.Remove(price);
                Bought(minute, ref purchases);
            }
            if (owned >= half) halfWardrobe ??= minute;
            if (outfits.Count == 0 && items.Count == 0) everything ??= minute;
        }
    }

    void Bought(int minute, ref int purchases)
    {
        purchases++;
        firstPurchase ??= minute;
        if (minute < SessionMinutes) purchasesInFirstHour++;
    }
}
