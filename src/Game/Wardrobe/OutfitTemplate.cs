using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// An outfit as its resource folder holds it: the button picture, which bears the outfit name,
/// and what unlocks it. A wardrobe row makes its item objects from these.
/// </summary>
public sealed class OutfitTemplate
{
    public readonly Sprite spriteForButtons;
    public readonly CostType costType;
    public readonly int price;

    public OutfitTemplate(Sprite spriteForButtons, CostType costType, int price)
    {
        this.spriteForButtons = spriteForButtons;
        this.costType = costType;
        this.price = price;
    }

    /// <summary>The item object of a row, named by the outfit name, as the unlock record is matched against it.</summary>
    public ButtonSelectProperties Create(Transform parent)
    {
        var go = new GameObject(spriteForButtons.name);
        go.transform.SetParent(parent, false);
        var item = go.AddComponent<ButtonSelectProperties>();
        item.spriteForButtons = spriteForButtons;
        item.costType = costType;
        item.price = price;
        return item;
    }
}
