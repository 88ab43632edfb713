namespace TavikRide.Game;

/// <summary>Who plays when a bot rides: the planning bot, or a model of a player.</summary>
public enum BotModel
{
    /// <summary>Sees the whole strip and plans every dive: the best the ride allows.</summary>
    planning,
    /// <summary>Sees only the window and reacts as a person does, late and a little off.</summary>
    human,
    /// <summary>Never presses.</summary>
    idle,
    /// <summary>Presses and lets go at random moments.</summary>
    random,
}
