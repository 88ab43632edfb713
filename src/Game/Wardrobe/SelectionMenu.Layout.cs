using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>What both item menus are built of: the rows of item buttons, the tabs' fill bars and the select button.</summary>
public abstract partial class SelectionMenu
{
    protected const float ButtonSize = 200f;

    static readonly Prefab ItemButton = new("ItemButton", BuildItemButton);

    /// <summary>A row of item buttons with its scroller, built hidden: its buttons are laid out when it is first shown.</summary>
    protected static ItemMenu Row(string name, Transform parent, RectTransform panel, MenuType type, ButtonSelectProperties[] items, float y)
    {
        var row = UiBuild.Rect(name, parent, at: new(0f, y), size: new(ButtonSize, ButtonSize));
        var template = TemplateButton(row);
        // Added before the scroller, so the row has laid out its buttons when the scroller wakes.
        var menu = row.gameObject.AddComponent<ItemMenu>();
        row.gameObject.AddComponent<MenuScroller>();
        row.gameObject.AddComponent<RowWindow>().panel = panel;
        menu.itemButtonTemplate = ItemButton;
        menu.originalItemButton = template;
        menu.properties = items;
        menu.menuType = type;
        row.gameObject.SetActive(false);
        return menu;
    }

    static ButtonSelect TemplateButton(RectTransform row)
    {
        var go = GameObject.Instantiate(ItemButton);
        var rect = (RectTransform)go.transform;
        rect.SetParent(row, false);
        rect.anchoredPosition = Vector2.Zero;
        return go.GetComponent<ButtonSelect>()!;
    }

    static GameObject BuildItemButton()
    {
        var go = new GameObject("ItemButton");
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(ButtonSize, ButtonSize);
        var picture = go.AddComponent<Image>();
        picture.preserveAspect = true;
        go.AddComponent<Button>();
        go.AddComponent<CanvasGroup>();
        var select = go.AddComponent<ButtonSelect>();
        select.buttonImage = picture;
        // Locked items show as a dark silhouette under the padlock.
        select.notUnlockedColor = new Color(0.32f, 0.26f, 0.38f, 0.9f);
        select.lockImage = UiBuild.Picture("Lock", rect, ItemPictures.Lock, size: new(ButtonSize, ButtonSize), catchesPointer: false).gameObject;
        select.isSelectedImage = UiBuild.Picture("InUse", rect, ItemPictures.InUse, size: new(ButtonSize, ButtonSize), catchesPointer: false);
        return go;
    }

    protected static Image FillBar(string name, Transform parent, Vector2 at)
    {
        UiBuild.Picture(name + "Back", parent, ScreenArt.RoundedRect(name + "Back", 135, 13, 6, ScreenArt.Dusk, ScreenArt.Dusk, ScreenArt.Dusk), at: at, size: new(270f, 26f), catchesPointer: false);
        var fill = UiBuild.Picture(name, parent, ScreenArt.RoundedRect(name, 131, 9, 4, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Sunset), at: at, size: new(262f, 18f), catchesPointer: false);
        fill.type = ImageType.Filled;
        return fill;
    }

    /// <summary>The select button: its label is the child "Text".</summary>
    protected static Button SelectButton(Transform parent, Vector2 at, Action onClick)
    {
        const float w = 420f, h = 150f;
        var button = UiBuild.Button("SelectButton", parent, onClick, at, new(w, h),
            face: ScreenArt.RoundedRect("SelectButton", (int)w / 2, (int)h / 2, 30, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Dusk));
        UiBuild.Label(SceneNames.SelectButtonText, button.transform, UseLabel, 70, ScreenArt.Cream, size: new(w, h), catchesPointer: false);
        return button;
    }
}
