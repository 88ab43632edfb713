using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>The daily prize: the calendar's claimed day paid out in cash, or a Mystery Box's random locked outfit.</summary>
public sealed partial class ScoreHandler
{
    const string MoneyResource = "Engine/Money";
    const int MinBoxCash = 300;
    const int MaxBoxCash = 1000;

    /// <summary>The calendar; the desktop's own unless a test gives another.</summary>
    public IDailyRewardCalendar calendar = null!;

    public override void OnEnable()
    {
        calendar ??= DesktopServices.Current.calendar;
        calendar.onClaimPrize += OnClaimPrizeDailyRewards;
    }

    public override void OnDisable() => calendar.onClaimPrize -= OnClaimPrizeDailyRewards;

    public void OnClaimPrizeDailyRewards(int day)
    {
        var entry = calendar.GetReward(day);
        if (DailyRewardCount.Record(entry) is not { } amount) return;
        if (entry.unit == DailyRewardCalendar.Coins)
        {
            increaseCashCount(amount);
            return;
        }
        if (entry.unit != DailyRewardCalendar.MysteryBox)
        {
            Debug.Log("unknown reward unit");
            return;
        }
        if (GetRandomLockedOutfit() is { } outfit)
        {
            // A missing picture still grants the outfit: the panel keeps the box and names the outfit.
            if (TaviksAnimator.GetOutfitSpriteForName(outfit) is { } picture)
            {
                calendar.rewards[day - 1].sprite = picture;
                calendar.panelPicture = picture;
            }
            calendar.panelText = Announcement(outfit);
            unlockDripClothingItem(outfit);
            return;
        }
        int cashPrize = Random.Range(MinBoxCash, MaxBoxCash);
        calendar.rewards[day - 1] = new DailyReward(DailyRewardCalendar.Coins, cashPrize.ToString(), MoneyPicture());
        calendar.panelPicture = calendar.rewards[0].sprite;
        calendar.panelText = "You Got " + cashPrize + " Bazoo!";
        increaseCashCount(cashPrize);
    }

    /// <summary>"You Got " and every word of the outfit's name, each followed by a space: Shirt_Red reads "You Got Shirt Red ".</summary>
    static string Announcement(string outfitName)
    {
        var text = new System.Text.StringBuilder("You Got ");
        foreach (var word in outfitName.Split('_')) text.Append(word).Append(' ');
        return text.ToString();
    }

    /// <summary>The money template's picture, read from a copy that goes again at once.</summary>
    static Sprite MoneyPicture()
    {
        var money = Resources.Load<Prefab>(MoneyResource) ?? throw new InvalidOperationException($"The resource \"{MoneyResource}\" is missing");
        var copy = GameObject.Instantiate(money);
        var sprite = SceneObjects.RequireComponent<SpriteRenderer>(copy).sprite ?? throw new InvalidOperationException($"\"{MoneyResource}\" shows no picture");
        GameObject.Destroy(copy);
        return sprite;
    }
}
