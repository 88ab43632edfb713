using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>One button of an item row: the item's picture, a lock while it is locked, a marker while it is in use.</summary>
public sealed class ButtonSelect : Behaviour
{
    static readonly Vector3 PulseAmount = new(0.15f, 0.15f, 0f);
    const float PulseSeconds = 1f;
    const float UnlockedColorMultiplier = 4f;

    public Image buttonImage = null!;
    public GameObject lockImage = null!;
    public Image isSelectedImage = null!;
    public Color notUnlockedColor = new(0f, 0f, 0f, 0f);
    public Color unlockedColor = new(1f, 1f, 1f, 1f);
    public ButtonSelectProperties? property;
    public bool isUnlocked;
    public bool isSelected;

    public void SetProperty(ButtonSelectProperties prop)
    {
        property = prop;
        buttonImage.sprite = prop.spriteForButtons;
        prop.CalculateMessage();
        isUnlocked = prop.isUnlocked;
    }

    public override void Update()
    {
        isSelectedImage.enabled = isSelected;
        if (!isUnlocked)
        {
            lockImage.SetActive(true);
            buttonImage.color = notUnlockedColor;
            return;
        }
        lockImage.SetActive(false);
        buttonImage.color = unlockedColor;
        var button = GetComponent<Button>() ?? throw new InvalidOperationException($"item button \"{name}\" has no Button");
        var colors = button.colors;
        colors.colorMultiplier = UnlockedColorMultiplier;
        button.colors = colors;
    }

    public void DoPulse() => Tween.PunchScale(transform, PulseAmount, PulseSeconds);

    /// <summary>A bought item: its picture's name joins the unlock record, and the button shows it unlocked.</summary>
    public void UnlockItem()
    {
        var picture = GetComponent<Image>()?.sprite ?? throw new InvalidOperationException($"item button \"{name}\" shows no picture");
        ScoreHandler.unlockDripClothingItem(picture.name);
        isUnlocked = true;
    }
}
