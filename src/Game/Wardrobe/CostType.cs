namespace TavikRide.Game;

/// <summary>What unlocks an item: a goal of the score store, nothing at all, or cash.</summary>
public enum CostType
{
    landing = 0,
    games = 1,
    score = 2,
    lifetimescore = 3,
    nothing = 4,
    coins = 5,
}
