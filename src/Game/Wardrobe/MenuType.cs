namespace TavikRide.Game;

/// <summary>The category of an item row.</summary>
public enum MenuType
{
    balls = 0,
    grounds = 1,
    worlds = 2,
    shirt = 3,
    pants = 4,
    shoes = 5,
}
