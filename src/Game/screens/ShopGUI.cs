using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The shop screen (its content is not built yet).</summary>
public sealed class ShopGUI : Behaviour
{
}
