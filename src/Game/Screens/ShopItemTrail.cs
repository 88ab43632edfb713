using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// What the shop's item in use does in play: the ball's trail takes the item's colour. A new ball
/// look or a new item in use is coloured at once.
/// </summary>
public sealed class ShopItemTrail : Behaviour
{
    TrailRenderer? tinted;
    ShopItem? shown;

    public override void LateUpdate()
    {
        var item = ShopHandler.instance.shopItemToUse;
        var trail = CurrentBallGraphic.instance?.trail?.GetComponent<TrailRenderer>();
        if (trail == null || (trail == tinted && item == shown)) return;
        tinted = trail;
        shown = item;
        trail.startColor = item.trailColor;
        trail.endColor = item.trailColor with { a = 0f };
    }
}
