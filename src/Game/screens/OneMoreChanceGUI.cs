using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The second-chance screen (its content is not built yet).</summary>
public sealed class OneMoreChanceGUI : Behaviour
{
}
