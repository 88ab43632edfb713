using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The parent of the shop's items: the strip scrolls by moving it.</summary>
public sealed class ShopItemContainer : SingleInstance<ShopItemContainer>
{
}
