using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>What every claim listener does first: logs the entry and adds its amount to the running total of claims.</summary>
public static class DailyRewardCount
{
    public const string rewardKey = StoreKeys.DailyRewards;

    /// <summary>The entry's amount, or none when it is not a whole number (then nothing is counted).</summary>
    public static int? Record(DailyReward entry)
    {
        // Every listener writes them, so they are verbose: a claim would say them three times over.
        Debug.LogVerbose(entry.unit);
        Debug.LogVerbose(entry.reward);
        if (!int.TryParse(entry.reward, out int amount))
        {
            Debug.LogError("The daily reward's amount is not a whole number: " + entry.reward);
            return null;
        }
        StoredValues.Set(rewardKey, Counter.Add(StoredValues.Number(rewardKey), amount));
        return amount;
    }
}
