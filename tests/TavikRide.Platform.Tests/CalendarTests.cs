/*
 * Checks the daily reward calendar: which day can be claimed, that a claim counts once per
 * calendar date and survives a restart, and when the offer opens by itself. The tests replace the
 * calendar's clock, so they do not depend on the real date. CalendarDays.Claimable is tested alone
 * as a pure rule, the rest through the calendar of a TestHost, where onClaimPrize reports each day
 * claimed.
 */
using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

public class CalendarTests
{
    static readonly DateTime Today = new(2026, 3, 10, 9, 30, 0);

    [Theory]
    [InlineData(0, "", 1)]                 // never claimed
    [InlineData(3, "2026-03-10", 0)]       // taken today
    [InlineData(3, "2026-03-09", 4)]       // yesterday: the next day
    [InlineData(7, "2026-03-09", 1)]       // the week is done: again from day one
    [InlineData(5, "2026-03-08", 1)]       // a missed day: again from day one
    [InlineData(2, "2026-03-11", 1)]       // a clock set back: the streak is not trusted
    public void TheClaimableDayFollowsTheLastClaim(int lastDay, string lastDate, int expected) =>
        Assert.Equal(expected, CalendarDays.Claimable(lastDay, lastDate, Today));

    [Fact]
    public void OneClaimPerCalendarDayTheNextDayGoesOnAndTheStateOutlivesTheLaunch()
    {
        // Both hosts use this one folder, which makes the second a later launch that finds what
        // the first saved; the first is disposed before the second starts.
        string folder = Directory.CreateTempSubdirectory("tavikride-calendar-").FullName;
        var claimed = new List<int>();
        using (var host = new TestHost(dataDirectory: folder))
        {
            var calendar = host.StandIns.calendar;
            calendar.clock = () => Today;
            calendar.onClaimPrize += claimed.Add;

            calendar.Offer();
            Assert.True(calendar.isOpen);
            calendar.Claim();
            calendar.Claim();
            Assert.Equal([1], claimed);
            Assert.Equal("You Got 100 Coins", calendar.panelText);

            // Late the same evening: still taken.
            calendar.clock = () => Today.Date.AddHours(23.99);
            calendar.Claim();
            Assert.Equal([1], claimed);
        }
        using (var host = new TestHost(dataDirectory: folder))
        {
            var calendar = host.StandIns.calendar;
            calendar.onClaimPrize += claimed.Add;
            // One minute past midnight is less than 15 hours after the 9:30 claim, yet day 2 is
            // due: dates count, not elapsed hours.
            calendar.clock = () => Today.Date.AddDays(1).AddMinutes(1);
            calendar.Claim();
            Assert.Equal([1, 2], claimed);
            // The 13th follows a claim on the 11th, so the 12th was missed and the streak begins
            // again at day 1.
            calendar.clock = () => Today.Date.AddDays(3);
            calendar.Claim();
            Assert.Equal([1, 2, 1], claimed);
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AClaimSetsThePanelBeforeItIsAnnouncedSoAListenerHasTheLastWord()
    {
        using var host = new TestHost();
        var calendar = host.StandIns.calendar;
        calendar.clock = () => Today;
        string? seen = null;
        // Records the calendar's own text, then overwrites it. Were the panel filled in after the
        // event, the shown text would end up as the coin message again.
        calendar.onClaimPrize += day =>
        {
            seen = calendar.panelText;
            calendar.panelText = "You Got Shirt Red ";
        };

        calendar.Open();
        calendar.Claim();

        Assert.Equal("You Got 100 Coins", seen);
        var shown = calendar.transform.Find("Cover/RewardPanel/Box/Text")!.GetComponent<Text>()!;
        Assert.Equal("You Got Shirt Red ", shown.text);
    }

    [Fact]
    public void TheOfferComesOncePerLaunchAndNotWhenTodaysPrizeIsTaken()
    {
        using var host = new TestHost();
        var calendar = host.StandIns.calendar;
        calendar.clock = () => Today;

        calendar.Offer();
        Assert.True(calendar.isOpen);
        calendar.Close();
        // Nothing has been claimed, so only the offer already made in this launch keeps the
        // calendar closed.
        calendar.Offer();
        Assert.False(calendar.isOpen);

        // Writes today's date as the last claim without claiming. Open still works by hand
        // afterwards, but the claim button has to be hidden.
        host.Host.Prefs.SetString(DailyRewardCalendar.LastDateKey, "2026-03-10");
        Assert.Equal(0, calendar.claimableDay);
        calendar.Open();
        Assert.False(calendar.transform.Find("Cover/Card/ClaimButton")!.gameObject.activeSelf);
    }
}
