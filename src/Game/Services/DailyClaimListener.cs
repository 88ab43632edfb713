using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A listener that only counts the calendar's claims while it is enabled; it grants nothing.</summary>
public abstract class DailyClaimListener : Behaviour
{
    /// <summary>The calendar; the desktop's own unless a test gives another.</summary>
    public IDailyRewardCalendar calendar = null!;

    public override void OnEnable()
    {
        calendar ??= DesktopServices.Current.calendar;
        calendar.onClaimPrize += OnClaimPrizeDailyRewards;
    }

    public override void OnDisable() => calendar.onClaimPrize -= OnClaimPrizeDailyRewards;

    public void OnClaimPrizeDailyRewards(int day) => DailyRewardCount.Record(calendar.GetReward(day));
}
