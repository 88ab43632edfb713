using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The parent of the shop's items: the strip scrolls by moving it.</summary>
public sealed class ShopItemContainer : Behaviour
{
    public static ShopItemContainer instance = null!;

    public override void Awake() => instance = this;
}
