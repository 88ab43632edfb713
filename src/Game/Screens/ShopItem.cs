using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>One item of the shop's strip: a picture in the shop's world, bought with special points.</summary>
public sealed class ShopItem : Behaviour
{
    /// <summary>How a locked item's picture is dimmed until it is bought.</summary>
    static readonly Color LockedTint = new(0.35f, 0.32f, 0.42f, 1f);

    public int price;
    public SpriteRenderer sprite = null!;
    public Vector3 originalScale;
    public bool unlocked;
    public bool unlockedByDefault;
    /// <summary>The trail the ball leaves in a run while this item is in use.</summary>
    public Color trailColor = Color.white;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"shop item \"{name}\" has no picture");
        originalScale = transform.localScale;
    }

    public override void Start()
    {
        unlocked = Array.IndexOf(ShopHandler.instance.GetBoughtItemsNames(), name) >= 0 || unlockedByDefault;
        sprite.color = unlocked ? Color.white : LockedTint;
    }

    public void Buy()
    {
        unlocked = true;
        sprite.color = Color.white;
        ShopHandler.instance.UnlockShopItem(this);
    }
}
