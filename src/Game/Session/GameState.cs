namespace TavikRide.Game;

/// <summary>Whether a run is in progress; stored as an integer.</summary>
public enum GameState
{
    menu = 0,
    game = 1,
    gameover = 2,
    shop = 3,
}
