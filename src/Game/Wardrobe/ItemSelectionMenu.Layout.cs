using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The menu of balls, worlds and grounds: its items with their unlock goals, a background that
/// fades, and the content: three tabs with counters and fill bars, three rows, the message and
/// the select and back buttons.
/// </summary>
public sealed partial class ItemSelectionMenu
{
    public static readonly string[] SavedKeys = { StoreKeys.SelectedBall, StoreKeys.SelectedWorld, StoreKeys.SelectedGround };
    const float RowY = 60f;
    static readonly string[] TabNames = { "BALLS", "WORLDS", "GROUNDS" };
    /// <summary>A best run a player who has learnt the dives makes within the first hours.</summary>
    const int BestScoreForMoonlit = 50;

    /// <summary>Built inactive: the session wakes it at start-up, when it applies the saved choices and closes.</summary>
    /// <param name="grounds">The world's ground themes, which are this menu's third row.</param>
    public static GameObject Build(Transform guis, Grounds[] grounds)
    {
        var items = Items(grounds);
        var rect = UiBuild.Fill(SceneNames.ItemsSelectionMenu, guis);
        rect.gameObject.SetActive(false);
        UiBuild.Picture(UiBuild.Fill("Background", rect), color: ScreenArt.Dusk with { a = 0f });
        var content = UiBuild.Fill("Content", rect);
        ScreenWidgets.MenuFooter(content);
        var menu = rect.gameObject.AddComponent<ItemSelectionMenu>();
        menu.savedMenuSelectPrefs = SavedKeys;

        UiBuild.Label("Title", content, "PICK YOUR RIDE", 100, ScreenArt.Cream, at: new(0f, 640f), size: new(1000f, 150f));
        var panel = ScreenWidgets.Panel("Panel", content, new Color(0.36f, 0.22f, 0.42f, 0.92f), new Color(0.24f, 0.14f, 0.3f, 0.92f), at: new(0f, 180f), size: new(1040f, 640f));
        UiBuild.Picture("RestSlot", content, ScreenArt.RoundedRect("RestSlot", 120, 120, 26, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Cream),
            at: new(0f, RowY), size: new(ButtonSize + 40f, ButtonSize + 40f), catchesPointer: false);

        menu.menus = new ItemMenu[3];
        menu.navigationButtons = new Button[3];
        menu.infoTextButtons = new Text[3];
        menu.fillImageButtons = new Image[3];
        var types = new[] { MenuType.balls, MenuType.worlds, MenuType.grounds };
        for (int i = 0; i < 3; i++)
        {
            int tab = i;
            float x = -340f + 340f * i;
            menu.navigationButtons[i] = ScreenWidgets.TextButton(TabNames[i] + "Tab", content, TabNames[i], 50, () => menu.ActivateMenu(tab), at: new(x, 400f), size: new(310f, 130f), warm: false);
            menu.infoTextButtons[i] = UiBuild.Label(TabNames[i] + "Counter", content, "", 40, ScreenArt.Cream, at: new(x, 235f), size: new(300f, 50f), catchesPointer: false);
            menu.fillImageButtons[i] = FillBar(TabNames[i] + "Fill", content, new Vector2(x, 280f));
            menu.menus[i] = Row(TabNames[i] + "Row", content, panel, types[i], items[i], RowY);
        }

        // Between the panel, which ends 140 below the middle, and the use button.
        menu.infoMessage = UiBuild.Label("InfoMessage", content, "", 46, ScreenArt.Cream, at: new(0f, -225f), size: new(1000f, 130f), catchesPointer: false);
        menu.selectButton = SelectButton(content, new Vector2(0f, -380f), () => menu.SetItem(true));
        ScreenWidgets.IconButton("BackButton", content, ScreenIcons.House, () => GameMenu.instance.DeactivateMainStore(), at: new(0f, -640f), caption: "BACK");
        return rect.gameObject;
    }

    /// <summary>The items of the three rows (balls, worlds, grounds), each with a goal a player can see coming.</summary>
    static ButtonSelectProperties[][] Items(Grounds[] grounds)
    {
        var holder = new GameObject("MenuItems");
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
        var groundCosts = new[] { (CostType.nothing, 0), (CostType.coins, 300), (CostType.lifetimescore, 3000) };
        var groundItems = new ButtonSelectProperties[grounds.Length];
        for (int i = 0; i < groundItems.Length; i++)
        {
            var item = grounds[i].gameObject.AddComponent<ButtonSelectProperties>();
            item.spriteForButtons = ItemPictures.Ground(grounds[i].name, GroundThemes.All[i]);
            (item.costType, item.price) = groundCosts[i];
            groundItems[i] = item;
        }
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
        item.price = price;
        return item;
    }
}
