/*
 * Checks the daily reward calendar and what its claims pay, on a clock the test controls. A claim
 * on the calendar is heard by three listeners, of which the score store pays out cash or an
 * outfit, and each adds the amount to a shared count in Prefs. Some tests claim through the
 * calendar to cover the day rules and all listeners; others call the score store directly to open
 * Mystery Boxes again and again without waiting for days.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class DailyPrizeTests
{
    static readonly DateTime Monday = new(2026, 3, 9, 8, 0, 0);

    static DailyRewardCalendar Calendar => DesktopServices.Current.calendar;

    /// <summary>A player who owns the whole wardrobe, so a Mystery Box has no outfit left to give.</summary>
    static void UnlockEveryOutfit(TestGame game)
    {
        var all = ScoreHandler.GetAllOutfits();
        game.Host.Prefs.SetString(ScoreHandler.unlockedOutfits, string.Join(" ", all.shirts.Concat(all.pants).Concat(all.shoes)));
    }

    /// <summary>A new player in the menu, on a clock the test sets.</summary>
    static TestGame NewPlayer(Func<DateTime> clock)
    {
        var game = new TestGame(dataDirectory: Directory.CreateTempSubdirectory("tavikride-prize-").FullName);
        DesktopServices.Current.calendar.clock = clock;
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        return game;
    }

    [Fact]
    public void ANewPlayerIsOfferedDayOneAndTheClaimPaysOnceADayAndCountsForEveryListener()
    {
        var now = Monday;
        using var game = NewPlayer(() => now);
        Assert.True(Calendar.isOpen);

        // Under the start-up splash until it has gone.
        game.Host.RunSeconds(SplashScreen.SplashSeconds + 0.2f);
        game.ClickOn(Calendar.transform.Find("Cover/Card/ClaimButton")!.gameObject);
        Assert.Equal(100, ScoreHandler.instance.cash);
        Assert.Equal(100, game.Host.Prefs.GetInt("LIFETIMECASH"));
        // The score store, the cash button and the integration each count the claim.
        Assert.Equal(300, game.Host.Prefs.GetInt(DailyRewardCount.rewardKey));
        Assert.Equal("You Got 100 Coins", Calendar.panelText);

        // A second claim at once and one at 23:00 the same day both pay nothing; the date counts,
        // not the hours.
        Calendar.Claim();
        now = Monday.AddHours(15);
        Calendar.Claim();
        Assert.Equal(100, ScoreHandler.instance.cash);

        // Day two pays 150, so cash is 250 and the count reaches 3 * 250 = 750.
        now = Monday.AddDays(1);
        Calendar.Claim();
        Assert.Equal(250, ScoreHandler.instance.cash);
        Assert.Equal(750, game.Host.Prefs.GetInt(DailyRewardCount.rewardKey));
    }

    [Fact]
    public void AMysteryBoxWithNoLockedOutfitPaysCashAndBecomesThatCoinsEntry()
    {
        var now = Monday;
        using var game = NewPlayer(() => now);
        // Day 2 claimed yesterday makes day 3, the Mystery Box, the one due now.
        game.Host.Prefs.SetInt(DailyRewardCalendar.LastDayKey, 2);
        game.Host.Prefs.SetString(DailyRewardCalendar.LastDateKey, Monday.AddDays(-1).ToString(CalendarDays.DateFormat));
        Assert.Equal(DailyRewardCalendar.MysteryBox, Calendar.GetReward(3).unit);
        UnlockEveryOutfit(game);

        Calendar.Claim();

        int prize = ScoreHandler.instance.cash;
        Assert.InRange(prize, 300, 999);
        var entry = Calendar.GetReward(3);
        // The entry itself is rewritten, from a box to Coins with the amount drawn, so the
        // calendar then shows what was paid.
        Assert.Equal((DailyRewardCalendar.Coins, prize.ToString()), (entry.unit, entry.reward));
        Assert.Same(ScreenIcons.Coin, entry.sprite);
        Assert.Equal("You Got " + prize + " Bazoo!", Calendar.panelText);
        Assert.Same(Calendar.GetReward(1).sprite, Calendar.panelPicture);
        // The box's amount of 1 is counted by each of the three listeners.
        Assert.Equal(3, game.Host.Prefs.GetInt(DailyRewardCount.rewardKey));
        var shown = Calendar.transform.Find("Cover/RewardPanel/Box/Text")!.GetComponent<Text>()!;
        Assert.Equal(Calendar.panelText, shown.text);
    }

    [Fact]
    public void AMysteryBoxGivesALockedOutfitOrCashWhenTheDrawnCategoryIsFull()
    {
        using var game = NewPlayer(() => Monday);
        int outfits = 0, cashBoxes = 0;
        for (int i = 0; i < 60; i++)
        {
            var before = ScoreHandler.GetUnlockedOutfits();
            int cashBefore = ScoreHandler.instance.cash;
            // The list counts from 0 and days from 1, so index 2 is day 3. The box is put back
            // each time because a cash prize turns the entry into Coins.
            Calendar.rewards[2] = new DailyReward(DailyRewardCalendar.MysteryBox, "1", null);
            ScoreHandler.instance.OnClaimPrizeDailyRewards(3);
            var after = ScoreHandler.GetUnlockedOutfits();
            // Measured over the three categories together, since the box draws the category
            // itself.
            int gained = after.shirts.Count + after.pants.Count + after.shoes.Count
                - (before.shirts.Count + before.pants.Count + before.shoes.Count);
            if (gained == 1)
            {
                outfits++;
                Assert.Equal(cashBefore, ScoreHandler.instance.cash);
                Assert.StartsWith("You Got ", Calendar.panelText);
            }
            else
            {
                // Without an outfit the box must have paid cash, so no box comes up empty.
                Assert.Equal(0, gained);
                cashBoxes++;
                Assert.InRange(ScoreHandler.instance.cash - cashBefore, 300, 999);
            }
        }
        // 16 outfits start locked: each box gives one until its category is full, then cash.
        Assert.Equal(16, outfits);
        // 60 boxes less the 16 that gave an outfit.
        Assert.Equal(44, cashBoxes);
        Assert.Empty(ScoreHandler.GetLockedOutfits().shirts.Concat(ScoreHandler.GetLockedOutfits().pants).Concat(ScoreHandler.GetLockedOutfits().shoes));
    }

    /// <summary>The box says what it gave, and OUTFITS opened afterwards in the same launch shows that outfit owned.</summary>
    [Fact]
    public void AMysteryBoxOutfitShowsOwnedInTheOutfitMenuAtOnce()
    {
        using var game = NewPlayer(() => Monday);
        game.Host.RunSeconds(SplashScreen.SplashSeconds + 0.2f);
        Calendar.Close();
        // Opened once before the prize, so its buttons are long built.
        game.ClickOn(MainMenuGUI.instance.Child("OutfitsButton"));
        game.Host.RunFrames(30, MenusPlay.Frame);
        game.ClickOn(GameMenu.instance.tavMenu.transform.Find("Content/BackButton")!.gameObject);
        game.Host.RunFrames(30, MenusPlay.Frame);

        string won;
        // A box may pay cash when the category it draws has nothing locked, so boxes are opened
        // until one gives an outfit.
        do
        {
            Calendar.rewards[2] = new DailyReward(DailyRewardCalendar.MysteryBox, "1", null);
            var before = ScoreHandler.GetLockedOutfits();
            ScoreHandler.instance.OnClaimPrizeDailyRewards(3);
            var after = ScoreHandler.GetLockedOutfits();
            // The outfit won is the one name that was locked before and is not locked now.
            won = before.shirts.Concat(before.pants).Concat(before.shoes).Except(after.shirts.Concat(after.pants).Concat(after.shoes)).SingleOrDefault() ?? "";
        } while (won == "");
        // Names are stored with underscores but shown with spaces, and the text ends in a space.
        Assert.Equal("You Got " + won.Replace('_', ' ') + " ", Calendar.panelText);

        game.ClickOn(MainMenuGUI.instance.Child("OutfitsButton"));
        game.Host.RunFrames(30, MenusPlay.Frame);
        var buttons = OutfitMenuPlay.Menu.menus.SelectMany(r => r.buttonsList);
        var button = Assert.Single(buttons, b => b.property!.spriteForButtons.name == won);
        Assert.True(button.isUnlocked);
        Assert.False(button.lockImage.activeSelf);
    }

    /// <summary>
    /// Units are matched by case, so "coins" is as unknown as "Gems". An unknown unit pays nothing,
    /// yet its amount is still counted by the three listeners, 3 * 40 = 120; an amount that is no
    /// number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("Gems", "40", 0, 120, "unknown reward unit")]
    [InlineData("coins", "40", 0, 120, "unknown reward unit")]
    [InlineData("Coins", "lots", 0, 0, "is not a whole number")]
    public void AnEntryTheGameDoesNotKnowGrantsNothing(string unit, string amount, int cash, int counted, string line)
    {
        using var game = NewPlayer(() => Monday);
        Calendar.rewards[0] = new DailyReward(unit, amount, null);

        Calendar.Claim();

        Assert.Equal(cash, ScoreHandler.instance.cash);
        Assert.Equal(counted, game.Host.Prefs.GetInt(DailyRewardCount.rewardKey));
        // At least once, because more than one listener may report the same entry.
        Assert.True(game.LogCount(line) >= 1);
    }

    [Fact]
    public void ADisabledStoreNoLongerHearsTheCalendar()
    {
        using var game = NewPlayer(() => Monday);
        ScoreHandler.instance.enabled = false;

        Calendar.Claim();

        Assert.Equal(0, ScoreHandler.instance.cash);
        // Day one's 100 is counted by the two listeners that are left.
        Assert.Equal(200, game.Host.Prefs.GetInt(DailyRewardCount.rewardKey));
    }

    [Fact]
    public void TheRandomPrizesReachBothEndsOfTheirRanges()
    {
        using var game = NewPlayer(() => Monday);
        // With nothing left to unlock, each box pays cash, so the change in cash is the number
        // drawn.
        UnlockEveryOutfit(game);
        var draws = new List<int>();
        // The range holds 700 values, so 4000 draws come to about 5.7 for each on average, enough
        // to expect both ends.
        for (int i = 0; i < 4000; i++)
        {
            int before = ScoreHandler.instance.cash;
            Calendar.rewards[2] = new DailyReward(DailyRewardCalendar.MysteryBox, "1", null);
            ScoreHandler.instance.OnClaimPrizeDailyRewards(3);
            draws.Add(ScoreHandler.instance.cash - before);
        }
        Assert.Equal((300, 999), (draws.Min(), draws.Max()));

        var videos = RewardVideoAds.instance;
        var points = Enumerable.Range(0, 1000).Select(_ => videos.GetCoinsToRewardOnVideoWatched()).ToList();
        // The upper bound for videos is exclusive, so the highest amount drawn is one below it.
        Assert.Equal((RewardVideoAds.instance.minCoinsToRewardOnVideoWatched, RewardVideoAds.instance.maxCoinsToRewardOnVideoWatched - 1), (points.Min(), points.Max()));
    }
}
