using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The outfit menu "TaviksSelectionMenu": a background that fades, and the content: the cash, a
/// tab with counter and fill bar per row, the rows of shirts, pants and shoes made from the
/// outfit templates, the message, the select button, and the way out.
/// </summary>
static class OutfitMenuBuild
{
    public const string MenuName = "TaviksSelectionMenu";
    static readonly Vector2 C = UiBuild.Centre;
    static readonly string[] TabNames = { "SHIRTS", "PANTS", "SHOES" };
    static readonly string[] Folders = { OutfitTemplates.ShirtsFolder, OutfitTemplates.PantsFolder, OutfitTemplates.ShoesFolder };
    static readonly MenuType[] Types = { MenuType.shirt, MenuType.pants, MenuType.shoes };
    static readonly float[] RowYs = { 290f, 40f, -210f };
    static readonly Color PanelTop = new(0.36f, 0.22f, 0.42f, 0.92f);
    static readonly Color PanelBottom = new(0.24f, 0.14f, 0.3f, 0.92f);

    /// <summary>Built shown, so the selector wakes with the screens and dresses its rows at once; the session hides it at start-up.</summary>
    public static GameObject Build(Transform parent)
    {
        var items = new GameObject("OutfitItems").transform;
        var rect = UiBuild.Fill(MenuName, parent);
        UiBuild.Picture(UiBuild.Fill("Background", rect), null, new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 0f));
        var content = UiBuild.Fill("Content", rect);
        ScreensKit.MenuFooter(content);
        var menu = rect.gameObject.AddComponent<DripItemSelctor>();

        ScreensKit.Panel("Header", content, new Vector2(0f, 765f), new Vector2(780f, 250f), PanelTop, PanelBottom);
        UiBuild.Label("Title", content, C, new Vector2(0f, 820f), new Vector2(1000f, 140f), "DRESS UP TAVIK", 96, ScreenArt.Cream).raycastTarget = false;
        ScreensKit.Icon("CashIcon", content, C, new Vector2(-120f, 700f), 80f, ScreenIcons.Coin);
        menu.cashText = UiBuild.Label("CashText", content, C, new Vector2(60f, 700f), new Vector2(400f, 100f), "$0", 76, ScreenArt.Sand);
        menu.cashText.raycastTarget = false;
        // Its top stays under the tabs' counters, its bottom under the last row's slot.
        ScreensKit.Panel("Panel", content, new Vector2(0f, 30f), new Vector2(1040f, 770f), PanelTop, PanelBottom);

        menu.menus = new ItemMenu[3];
        menu.navigationButtons = new Button[3];
        menu.infoTextButtons = new Text[3];
        menu.fillImageButtons = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            int tab = i;
            float x = -340f + 340f * i;
            menu.navigationButtons[i] = ScreensKit.TextButton(TabNames[i] + "Tab", content, C, new Vector2(x, 560f), new Vector2(310f, 120f),
                TabNames[i], 50, () => menu.ActivateMenu(tab), warm: false);
            menu.fillImageButtons[i] = ItemsMenuBuild.FillBar(TabNames[i] + "Fill", content, new Vector2(x, 478f));
            var counter = UiBuild.Label(TabNames[i] + "Counter", content, C, new Vector2(x, 440f), new Vector2(300f, 50f), "", 40, ScreenArt.Cream);
            counter.raycastTarget = false;
            menu.infoTextButtons[i] = counter;
            RestSlot(TabNames[i] + "Slot", content, RowYs[i]);
            menu.menus[i] = ItemsMenuBuild.Row(TabNames[i] + "Row", content, Types[i], Items(Folders[i], items), RowYs[i]);
        }

        menu.infoMessage = UiBuild.Label("InfoMessage", content, C, new Vector2(0f, -400f), new Vector2(1000f, 120f), "", 46, ScreenArt.Cream);
        menu.infoMessage.raycastTarget = false;
        menu.selectButton = ItemsMenuBuild.SelectButton(content, new Vector2(0f, -545f), () => menu.SetItem(true));
        ScreensKit.IconButton("BackButton", content, C, new Vector2(-200f, -760f), ScreenIcons.House, () => GameMenu.instance.DeactivateTaviksMenu(), "BACK");
        ScreensKit.IconButton("DressingRoomButton", content, C, new Vector2(200f, -760f), ScreenIcons.Star, () => GameMenu.instance.GoToOutfitSelection(), "CLOSE-UP");
        return rect.gameObject;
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
        float size = ItemsMenuBuild.ButtonSize + 30f;
        var slot = UiBuild.Picture(UiBuild.Node(name, parent, C, new Vector2(0f, y), new Vector2(size, size)),
            ScreenArt.RoundedRect(name, (int)size / 2, (int)size / 2, 24, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Cream), Color.white);
        slot.raycastTarget = false;
    }
}
