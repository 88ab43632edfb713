using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The outfit menu "TaviksSelectionMenu": a background that fades, and the content: the cash, a
/// tab with counter and fill bar per row, the rows of shirts, pants and shoes made from the
/// outfit templates, the message, the select button, and the way out.
/// </summary>
public sealed partial class DripItemSelctor
{
    static readonly string[] TabNames = { "SHIRTS", "PANTS", "SHOES" };
    static readonly string[] Folders = { OutfitTemplates.ShirtsFolder, OutfitTemplates.PantsFolder, OutfitTemplates.ShoesFolder };
    static readonly MenuType[] Types = { MenuType.shirt, MenuType.pants, MenuType.shoes };
    static readonly float[] RowYs = { 290f, 40f, -210f };
    static readonly Color PanelTop = new(0.36f, 0.22f, 0.42f, 0.92f);
    static readonly Color PanelBottom = new(0.24f, 0.14f, 0.3f, 0.92f);

    /// <summary>The parts of the built menu the close-up's scene rearranges.</summary>
    public sealed record Parts(GameObject Menu, RectTransform Content, Button BackButton, Button CloseUpButton, RectTransform Footer);

    /// <summary>Built shown, so the selector wakes with the screens and dresses its rows at once; the session hides it at start-up.</summary>
    public static Parts Build(Transform guis)
    {
        var items = new GameObject("OutfitItems").transform;
        var rect = UiBuild.Fill(SceneNames.TaviksSelectionMenu, guis);
        UiBuild.Picture(UiBuild.Fill("Background", rect), color: ScreenArt.Dusk with { a = 0f });
        var content = UiBuild.Fill("Content", rect);
        var footer = ScreenWidgets.MenuFooter(content);
        var menu = rect.gameObject.AddComponent<DripItemSelctor>();

        ScreenWidgets.Panel("Header", content, PanelTop, PanelBottom, at: new(0f, 765f), size: new(780f, 250f));
        UiBuild.Label("Title", content, "DRESS UP TAVIK", 96, ScreenArt.Cream, at: new(0f, 820f), size: new(1000f, 140f), catchesPointer: false);
        ScreenWidgets.Icon("CashIcon", content, ScreenIcons.Coin, 80f, at: new(-120f, 700f));
        menu.cashText = UiBuild.Label("CashText", content, "$0", 76, ScreenArt.Sand, at: new(60f, 700f), size: new(400f, 100f), catchesPointer: false);
        // Its top stays under the tabs' counters, its bottom under the last row's slot.
        var panel = ScreenWidgets.Panel("Panel", content, PanelTop, PanelBottom, at: new(0f, 30f), size: new(1040f, 770f));

        menu.menus = new ItemMenu[3];
        menu.navigationButtons = new Button[3];
        menu.infoTextButtons = new Text[3];
        menu.fillImageButtons = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            int tab = i;
            float x = -340f + 340f * i;
            menu.navigationButtons[i] = ScreenWidgets.TextButton(TabNames[i] + "Tab", content, TabNames[i], 50, () => menu.ActivateMenu(tab), at: new(x, 560f), size: new(310f, 120f), warm: false);
            menu.fillImageButtons[i] = FillBar(TabNames[i] + "Fill", content, new Vector2(x, 478f));
            menu.infoTextButtons[i] = UiBuild.Label(TabNames[i] + "Counter", content, "", 40, ScreenArt.Cream, at: new(x, 440f), size: new(300f, 50f), catchesPointer: false);
            RestSlot(TabNames[i] + "Slot", content, RowYs[i]);
            menu.menus[i] = Row(TabNames[i] + "Row", content, panel, Types[i], Items(Folders[i], items), RowYs[i]);
        }

        menu.infoMessage = UiBuild.Label("InfoMessage", content, "", 46, ScreenArt.Cream, at: new(0f, -400f), size: new(1000f, 120f), catchesPointer: false);
        menu.selectButton = SelectButton(content, new Vector2(0f, -545f), () => menu.SetItem(true));
        var back = ScreenWidgets.IconButton("BackButton", content, ScreenIcons.House, () => GameMenu.instance.DeactivateTaviksMenu(), at: new(-200f, -760f), caption: "BACK");
        var closeUp = ScreenWidgets.IconButton("DressingRoomButton", content, ScreenIcons.Star, () => GameMenu.instance.GoToOutfitSelection(), at: new(200f, -760f), caption: "CLOSE-UP");
        return new Parts(rect.gameObject, content, back, closeUp, footer);
    }

    /// <summary>The item objects of one category, one per template of its folder, in folder order.</summary>
    static ButtonSelectProperties[] Items(string folder, Transform holder)
    {
        var templates = Resources.LoadAll<OutfitTemplate>(folder);
        if (templates.Length == 0) throw new InvalidOperationException($"The resource folder \"{folder}\" holds no outfits");
        var items = new ButtonSelectProperties[templates.Length];
        for (int i = 0; i < items.Length; i++) items[i] = templates[i].Create(holder);
        return items;
    }

    /// <summary>The frame marking the rest position of a row: the item in it is the one the message and button speak of.</summary>
    static void RestSlot(string name, Transform parent, float y)
    {
        float size = ButtonSize + 30f;
        UiBuild.Picture(name, parent, ScreenArt.RoundedRect(name, (int)size / 2, (int)size / 2, 24, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Cream),
            at: new(0f, y), size: new(size, size), catchesPointer: false);
    }
}
