/*
 * Mirrors the shop's state by polling: each Update reads ShopHandler's selected item and
 * ScoreHandler's points, so a scroll or a purchase shows without any notification. It needs
 * ShopHandler.Start to have set the selection first, as the item is read without a null check.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The shop's screen over the strip: the selected item's name and price, the points held, and the unlock and use buttons.</summary>
public sealed partial class ShopGUI : SingleInstance<ShopGUI>
{
    public Text selectedItemText = null!;
    public Text selectedItemPriceText = null!;
    public Text specialPointsText = null!;
    public GameObject unlockButton = null!;
    public GameObject playButton = null!;
    public Image bottomSpecialPointImage = null!;

    readonly ShownNumber shownPrice = new("");
    readonly ShownNumber shownPoints = new("");

    /// <summary>
    /// Neither button shows until the first Update knows whether the selected item is locked.
    /// </summary>
    public override void Start()
    {
        unlockButton.SetActive(false);
        playButton.SetActive(false);
    }

    public override void Update()
    {
        var item = ShopHandler.instance.selectedItem;
        selectedItemText.text = item.name;
        shownPrice.Show(selectedItemPriceText, item.price);
        shownPoints.Show(specialPointsText, ScoreHandler.instance.specialPoints);
        bool locked = !item.unlocked;
        bottomSpecialPointImage.enabled = locked;
        selectedItemPriceText.enabled = locked;
        unlockButton.SetActive(locked);
        playButton.SetActive(!locked);
    }

    public void onUnlockButtonClick()
    {
        var item = ShopHandler.instance.selectedItem;
        // Points equal to the price are enough: 15 buys an item at 15, while 14 does nothing. Buy
        // marks the item owned and pays, and the next Update swaps the buttons.
        if (ScoreHandler.instance.specialPoints >= item.price) item.Buy();
    }

    public void onPlayButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GUIManager.instance.ShowMainMenuGUI();
        ShopHandler.instance.Deactivate();
        ShopHandler.instance.SetShopItemToUse(ShopHandler.instance.selectedItem);
    }

    /// <summary>
    /// Leaves the item in use as it was, even if another was centred or bought meanwhile; only the
    /// use button changes it.
    /// </summary>
    public void OnBackButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GUIManager.instance.ShowMainMenuGUI();
        ShopHandler.instance.Deactivate();
    }
}
