using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game-over screen (its content is not built yet).</summary>
public sealed class GameOverGUI : Behaviour
{
}
