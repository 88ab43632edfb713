/*
 * Builds the menu's object tree and hands its parts to an ItemSelectionMenu. Build first makes the
 * items, then the switched-off screen, then one tab per pass of its loop; the same index picks a
 * tab's name, type, items, button, counter, bar and row. Row, FillBar and SelectButton also serve
 * OutfitMenuBuild, so a change to them shows in both menus. The objects under "GroundThemes" must
 * be in the scene before Build runs, because the ground items are added to them.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The menu of balls, worlds and grounds: its items with their unlock goals, a background that
/// fades, and the content: three tabs with counters and fill bars, three rows, the message and
/// the select and back buttons.
/// </summary>
static class ItemsMenuBuild
{
    /// <summary>
    /// Spelled the same as SceneNames.ItemsSelectionMenu, the name other components look up; the
    /// two have to change together.
    /// </summary>
    public const string MenuName = "ItemsSelectionMenu";
    /// <summary>
    /// One key per tab, in the order of TabNames and of the types in Build.
    /// </summary>
    public static readonly string[] SavedKeys = { "SELECTEDBALL", "SELECTEDWORLD", "SELECTEDGROUND" };
    internal const float ButtonSize = 200f;
    /// <summary>
    /// The rows and the slot frame share this height, so the rows lie on top of each other; each
    /// starts hidden.
    /// </summary>
    const float RowY = 60f;

    static readonly Vector2 C = UiBuild.Centre;
    static readonly string[] TabNames = { "BALLS", "WORLDS", "GROUNDS" };

    static readonly Prefab ItemButton = new("ItemButton", BuildItemButton);
    /// <summary>A best run a player who has learnt the dives makes within the first hours.</summary>
    const int BestScoreForMoonlit = 50;

    /// <summary>Built inactive: the session wakes it at start-up, when it applies the saved choices and closes.</summary>
    public static GameObject Build(Transform guis)
    {
        var items = Items();
        var rect = UiBuild.Fill(MenuName, guis);
        // Switched off before the menu component is added, so nothing here wakes while its arrays
        // and buttons are still unset.
        rect.gameObject.SetActive(false);
        // Alpha starts at 0, so the dusk colour is there but invisible until something fades it
        // in.
        UiBuild.Picture(UiBuild.Fill("Background", rect), null, new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 0f));
        var content = UiBuild.Fill("Content", rect);
        ScreensKit.MenuFooter(content);
        var menu = rect.gameObject.AddComponent<ItemSelectionMenu>();
        menu.savedMenuSelectPrefs = SavedKeys;

        UiBuild.Label("Title", content, C, new Vector2(0f, 640f), new Vector2(1000f, 150f), "PICK YOUR RIDE", 100, ScreenArt.Cream);
        // Row finds this panel by the name "Panel", so it has to be made before the loop. It spans
        // 180 ± 320, from 500 down to -140.
        ScreensKit.Panel("Panel", content, new Vector2(0f, 180f), new Vector2(1040f, 640f), new Color(0.36f, 0.22f, 0.42f, 0.92f), new Color(0.24f, 0.14f, 0.3f, 0.92f));
        // 240 units square around a 200-unit button, which leaves a rim of 20 on each side; the
        // art is drawn at half that size, 120.
        var slot = UiBuild.Picture(UiBuild.Node("RestSlot", content, C, new Vector2(0f, RowY), new Vector2(ButtonSize + 40f, ButtonSize + 40f)),
            ScreenArt.RoundedRect("RestSlot", 120, 120, 26, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Cream), Color.white);
        slot.raycastTarget = false;

        // These four arrays run in parallel: index i means the same tab in each, and the length of
        // 3 has to match TabNames, types and the result of Items.
        menu.menus = new ItemMenu[3];
        menu.navigationButtons = new Button[3];
        menu.infoTextButtons = new Text[3];
        menu.fillImageButtons = new Image[3];
        var types = new[] { MenuType.balls, MenuType.worlds, MenuType.grounds };
        for (int i = 0; i < 3; i++)
        {
            // A for loop has a single i that its lambdas would share. Without this copy, each tab
            // would call ActivateMenu(3) after the loop, past the last menu.
            int tab = i;
            // The centres fall at x = -340, 0 and 340; at 310 wide, neighbouring tabs stay 30
            // apart.
            var button = ScreensKit.TextButton(TabNames[i] + "Tab", content, C, new Vector2(-340f + 340f * i, 400f), new Vector2(310f, 130f),
                TabNames[i], 50, () => menu.ActivateMenu(tab), warm: false);
            menu.navigationButtons[i] = button;
            var counter = UiBuild.Label(TabNames[i] + "Counter", content, C, new Vector2(-340f + 340f * i, 235f), new Vector2(300f, 50f), "", 40, ScreenArt.Cream);
            counter.raycastTarget = false;
            menu.infoTextButtons[i] = counter;
            menu.fillImageButtons[i] = FillBar(TabNames[i] + "Fill", content, new Vector2(-340f + 340f * i, 280f));
            menu.menus[i] = Row(TabNames[i] + "Row", content, types[i], items[i], RowY);
        }

        // Between the panel, which ends 140 below the middle, and the use button.
        menu.infoMessage = UiBuild.Label("InfoMessage", content, C, new Vector2(0f, -225f), new Vector2(1000f, 130f), "", 46, ScreenArt.Cream);
        menu.infoMessage.raycastTarget = false;
        menu.selectButton = SelectButton(content, new Vector2(0f, -380f), () => menu.SetItem(true));
        // GameMenu.instance is read at the click, not here, so the game menu need not exist while
        // this one is built.
        ScreensKit.IconButton("BackButton", content, C, new Vector2(0f, -640f), ScreenIcons.House, () => GameMenu.instance.DeactivateMainStore(), "BACK");
        return rect.gameObject;
    }

    /// <summary>A row of item buttons with its scroller, built hidden: its buttons are laid out when it is first shown.</summary>
    internal static ItemMenu Row(string name, Transform parent, MenuType type, ButtonSelectProperties[] items, float y)
    {
        var row = UiBuild.Node(name, parent, C, new Vector2(0f, y), new Vector2(ButtonSize, ButtonSize));
        var template = Instantiate(row);
        // Added before the scroller, so the row has laid out its buttons when the scroller wakes.
        var menu = row.gameObject.AddComponent<ItemMenu>();
        row.gameObject.AddComponent<MenuScroller>();
        // Looks only among the parent's children, so the caller must have made the "Panel" there
        // already; a missing one stops the build here with the row's name.
        row.gameObject.AddComponent<RowWindow>().panel = (RectTransform)(parent.Find("Panel") ?? throw new InvalidOperationException($"{name} has no panel to scroll in"));
        menu.itemButtonTemplate = ItemButton;
        // This is the button already standing in the row, while itemButtonTemplate above is the
        // prefab it was made from.
        menu.originalItemButton = template;
        menu.properties = items;
        menu.menuType = type;
        row.gameObject.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Puts one item button at the row's rest position. The prefab's recipe, BuildItemButton, adds
    /// the ButtonSelect, so the lookup at the end finds one.
    /// </summary>
    static ButtonSelect Instantiate(RectTransform row)
    {
        var go = GameObject.Instantiate(ItemButton);
        var rect = (RectTransform)go.transform;
        rect.SetParent(row, false);
        rect.anchoredPosition = Vector2.Zero;
        return go.GetComponent<ButtonSelect>()!;
    }

    /// <summary>
    /// The lock and the in-use marker cover the whole button, so both ignore raycasts; otherwise
    /// they would take the presses meant for the picture beneath. Both are left showing here.
    /// </summary>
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
        var lockRect = UiBuild.Node("Lock", rect, C, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        UiBuild.Picture(lockRect, ItemPictures.Lock, Color.white).raycastTarget = false;
        select.lockImage = lockRect.gameObject;
        var marker = UiBuild.Picture(UiBuild.Node("InUse", rect, C, Vector2.Zero, new Vector2(ButtonSize, ButtonSize)), ItemPictures.InUse, Color.white);
        marker.raycastTarget = false;
        select.isSelectedImage = marker;
        return go;
    }

    internal static Image FillBar(string name, Transform parent, Vector2 position)
    {
        // The back is 270 by 26 and the fill 262 by 18, which leaves a rim of 4 all round.
        var back = UiBuild.Node(name + "Back", parent, C, position, new Vector2(270f, 26f));
        UiBuild.Picture(back, ScreenArt.RoundedRect(name + "Back", 135, 13, 6, ScreenArt.Dusk, ScreenArt.Dusk, ScreenArt.Dusk), Color.white).raycastTarget = false;
        var fill = UiBuild.Picture(UiBuild.Node(name, parent, C, position, new Vector2(262f, 18f)),
            ScreenArt.RoundedRect(name, 131, 9, 4, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Sunset), Color.white);
        // Filled lets the bar show just a part of its picture, by its fill amount; the caller gets
        // the fill, not the back.
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The select button: its label is the child "Text".</summary>
    internal static Button SelectButton(Transform parent, Vector2 position, Action onClick)
    {
        const float w = 420f, h = 150f;
        var rect = UiBuild.Node("SelectButton", parent, C, position, new Vector2(w, h));
        // The cast comes before the division: 420 / 2 = 210 and 150 / 2 = 75, half the button's
        // size.
        UiBuild.Picture(rect, ScreenArt.RoundedRect("SelectButton", (int)w / 2, (int)h / 2, 30, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Dusk), Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // The name has to equal SceneNames.SelectButtonText.
        UiBuild.Label("Text", rect, C, Vector2.Zero, new Vector2(w, h), "Use", 70, ScreenArt.Cream).raycastTarget = false;
        return button;
    }

    /// <summary>The items of the three rows (balls, worlds, grounds), each with a goal a player can see coming.</summary>
    static ButtonSelectProperties[][] Items()
    {
        var holder = new GameObject("MenuItems");
        // Taken by position below: 0 is the beach ball, 1 the melon, 2 the stone.
        var balls = BallObjects.Pictures();
        var ballItems = new[]
        {
            LookItem(holder, BallObjects.Beach, ItemPictures.Ball(balls[0]), CostType.nothing, 0),
            LookItem(holder, BallObjects.Melon, ItemPictures.Ball(balls[1]), CostType.games, 5),
            LookItem(holder, BallObjects.Stone, ItemPictures.Ball(balls[2]), CostType.landing, 25),
        };
        var worldItems = new[]
        {
            LookItem(holder, WorldBackgrounds.Oasis, ItemPictures.World("World_Oasis", new Color(0.24f, 0.52f, 0.86f), new Color(0.98f, 0.9f, 0.72f),
                new Color(1f, 0.95f, 0.7f), false, new Color(0.93f, 0.8f, 0.62f), new Color(0.86f, 0.67f, 0.44f)), CostType.nothing, 0),
            LookItem(holder, WorldBackgrounds.Moonlit, ItemPictures.World("World_Moonlit", new Color(0.03f, 0.05f, 0.16f), new Color(0.3f, 0.26f, 0.46f),
                new Color(0.93f, 0.94f, 0.98f), true, new Color(0.2f, 0.2f, 0.36f), new Color(0.13f, 0.13f, 0.26f)), CostType.score, BestScoreForMoonlit),
        };
        // Matched to GroundThemes.All by index: the first is free, the second costs 300 coins, the
        // third needs a lifetime score of 3000. Reordering the themes moves the prices, and a
        // fourth theme needs a fourth entry or the loop runs past the end.
        var groundCosts = new[] { (CostType.nothing, 0), (CostType.coins, 300), (CostType.lifetimescore, 3000) };
        var grounds = SceneObjects.Require("GroundThemes").transform;
        var groundItems = new ButtonSelectProperties[GroundThemes.All.Length];
        for (int i = 0; i < groundItems.Length; i++)
        {
            var theme = GroundThemes.All[i];
            // Unlike balls and worlds, a ground's item sits on the theme's own scene object, found
            // as "Ground_" plus the theme's name, and carries no ItemLook.
            var item = SceneObjects.RequireChild(grounds, "Ground_" + theme.name).gameObject.AddComponent<ButtonSelectProperties>();
            item.spriteForButtons = ItemPictures.Ground("Ground_" + theme.name, theme);
            (item.costType, item.price) = groundCosts[i];
            groundItems[i] = item;
        }
        // The order has to follow the types in Build, which pairs them by index.
        return new[] { ballItems, worldItems, groundItems };
    }

    /// <summary>An item that puts a ball or a world into the scene; the object bears the template's name, as the unlock record expects.</summary>
    static ButtonSelectProperties LookItem(GameObject holder, Prefab look, Sprite picture, CostType cost, int price)
    {
        var go = new GameObject(look.name);
        go.transform.SetParent(holder.transform, false);
        go.AddComponent<ItemLook>().look = look;
        var item = go.AddComponent<ButtonSelectProperties>();
        item.spriteForButtons = picture;
        item.costType = cost;
        // Counted in the unit of the cost type: 5 with CostType.games, 25 with CostType.landing,
        // and 0 where the cost is nothing.
        item.price = price;
        return item;
    }
}
