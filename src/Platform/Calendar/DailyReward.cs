using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>One day of the calendar: a unit the game knows ("Coins", "Mystery Box"), an amount written as a whole number, and a picture.</summary>
public sealed class DailyReward(string unit, string reward, Sprite? sprite)
{
    public string unit = unit;
    public string reward = reward;
    public Sprite? sprite = sprite;
}
