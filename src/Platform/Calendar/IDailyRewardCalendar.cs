using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The daily-reward calendar: announces each claim with its day (from 1), and shows the claim on its reward panel.</summary>
public interface IDailyRewardCalendar
{
    event Action<int>? onClaimPrize;

    /// <summary>The entry of a day: entry day − 1.</summary>
    DailyReward GetReward(int day);

    IList<DailyReward> rewards { get; }

    /// <summary>The reward panel's picture and text line; a claim sets them before announcing it.</summary>
    Sprite? panelPicture { get; set; }
    string panelText { get; set; }
}
