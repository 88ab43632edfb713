/*
 * Builds the shop's screen and hands ShopGUI the texts, icon and buttons that its Update rewrites
 * or switches every frame. The result is left inactive; ShopHandler.Activate shows it together
 * with the shop camera and the scroll measure, and Deactivate hides all three.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The shop's screen: open in the middle, where the shop camera shows the strip; a top bar hides the heads-up.</summary>
public sealed partial class ShopGUI
{
    public static ShopGUI Build(Transform guis)
    {
        var rect = UiBuild.Fill("ShopGUI", guis);
        rect.gameObject.SetActive(false);
        var shop = rect.gameObject.AddComponent<ShopGUI>();
        var bar = UiBuild.Picture("TopBar", rect, color: ScreenArt.Dusk, at: new(0f, -170f), size: new(1080f, 340f), anchor: new Vector2(0.5f, 1f)).rectTransform;
        UiBuild.Label("Title", bar, "SHOP", 120, ScreenArt.Cream, at: new(0f, 50f), size: new(1000f, 150f));
        ScreenWidgets.Icon("PointsIcon", bar, ScreenIcons.PointStar, 80f, at: new(-90f, -85f));
        shop.specialPointsText = UiBuild.Label("SpecialPointsText", bar, "0", 70, ScreenArt.Sand, at: new(60f, -85f), size: new(220f, 90f));
        UiBuild.Label("Hint", rect, "Trails your ball leaves in a run", 44, ScreenArt.Sand, at: new(0f, 560f), size: new(1000f, 80f), catchesPointer: false);

        shop.selectedItemText = UiBuild.Label("SelectedItemText", rect, "", 84, ScreenArt.Cream, at: new(0f, -420f), size: new(1000f, 120f));
        // This icon and the price are kept in fields because Update hides them for an owned item;
        // the star in the top bar stays, so it needs no field.
        shop.bottomSpecialPointImage = ScreenWidgets.Icon("PriceIcon", rect, ScreenIcons.PointStar, 80f, at: new(-80f, -530f));
        shop.selectedItemPriceText = UiBuild.Label("SelectedItemPriceText", rect, "", 70, ScreenArt.Sand, at: new(60f, -530f), size: new(200f, 90f));
        // Shares its place and size with the use button below: Update shows one or the other by
        // whether the selected item is locked, so move or resize them together.
        shop.unlockButton = ScreenWidgets.TextButton("UnlockButton", rect, "UNLOCK", 80, shop.onUnlockButtonClick, at: new(0f, -680f), size: new(480f, 160f)).gameObject;
        shop.playButton = ScreenWidgets.TextButton("PlayButton", rect, "USE", 80, shop.onPlayButtonClick, at: new(0f, -680f), size: new(480f, 160f)).gameObject;
        // Beside the use button, above the corner where the sponsored note shows.
        ScreenWidgets.IconButton("BackButton", rect, ScreenIcons.House, shop.OnBackButtonClick, at: new(-390f, -680f), caption: "BACK", size: 150f);
        return shop;
    }
}
