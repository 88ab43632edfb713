/*
 * Plays the outfit menu by clicks, across scene loads and a relaunch, and checks that what the
 * rider wears and where each row stands agree. The first test goes from the wardrobe to the
 * close-up scene, buys a shirt there and walks back out to the main menu. The second writes worn
 * outfits into one launch's prefs and opens the wardrobe in another on the same folder. The
 * helpers that open the game and reach the menu come from OutfitMenuPlay.
 */
using TavikRide.Engine;
using static TavikRide.Game.Tests.OutfitMenuPlay;

namespace TavikRide.Game.Tests;

public class DressingRoomTests
{
    [Fact]
    public void The_close_up_opens_on_the_outfit_menu_dresses_Tavik_at_once_and_leads_back_to_the_wardrobe()
    {
        var (sailor, price) = Outfit(OutfitCatalog.Shirts, "Sailor");
        // The player starts with exactly the price, so the zero checked after the purchase shows
        // the shirt was charged in full, and once.
        using var game = Open(cash: price);
        game.ClickOn(Menu.Child("Content/DressingRoomButton"));
        game.Host.RunFrames(3, MenusPlay.Frame);
        Assert.Equal("OutfitSelector", SceneManager.GetActiveScene().name);
        Assert.True(Menu.gameObject.activeSelf);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.False(Menu.Child("Content/DressingRoomButton").activeSelf);

        game.StepTo(sailor);
        game.ClickOn(SelectButton);
        game.Host.RunFrames(1, MenusPlay.Frame);
        Assert.Equal("Chest_Sailor", RiderChest);
        Assert.Equal(0, ScoreHandler.instance.cash);

        game.ClickOn(Menu.Child("Content/BackButton"));
        game.Host.RunFrames(30, MenusPlay.Frame);
        Assert.Equal("scene", SceneManager.GetActiveScene().name);
        Assert.Equal("Chest_Sailor", RiderChest);
        // Back where the player came from: the wardrobe, its shirt row on the shirt worn.
        Assert.True(Menu.gameObject.activeSelf);
        Assert.True(Menu.Child("Content").activeSelf);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Equal(sailor, Menu.menus[Shirts].currentMenuItem);
        Assert.True(Menu.menus[Shirts].menuScroller.isOnItemElement);

        // Its own BACK then leads to the main menu, and a later load of the game opens on the menu.
        game.ClickOn(Menu.Child("Content/BackButton"));
        game.Host.RunFrames(30, MenusPlay.Frame);
        Assert.False(Menu.gameObject.activeSelf);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        // The earlier return landed in the wardrobe. Loading the game scene once more shows that
        // this was good for that one return and does not stick.
        GameMenu.instance.GoToMainGame();
        game.Host.RunFrames(30, MenusPlay.Frame);
        Assert.False(Menu.gameObject.activeSelf);
    }

    /// <summary>Every row of the wardrobe opens on the outfit worn, after a relaunch too.</summary>
    [Fact]
    public void After_a_relaunch_each_row_rests_on_the_outfit_worn()
    {
        string folder = Directory.CreateTempSubdirectory("tavikride-worn-").FullName;
        var worn = new[] { OutfitCatalog.Shirts[^1].id, OutfitCatalog.Pants[^1].id, OutfitCatalog.Shoes[^1].id };
        // The launch before, which owned and chose them; its host goes, its folder stays.
        var first = new TestGame(dataDirectory: folder);
        // TestGame skips its own setup when it is handed a folder, so the prize has to be claimed
        // here.
        first.ClaimTodaysPrize();
        first.Host.LoadScene(GameScene.Name);
        first.Host.RunFrames(1);
        var all = ScoreHandler.GetAllOutfits();
        string record = string.Join(" ", all.shirts.Concat(all.pants).Concat(all.shoes));
        // The saved keys run in the order shirts, pants, shoes, the same as worn, rows and
        // Menu.menus. A change to one order must be made in all of them.
        for (int i = 0; i < worn.Length; i++) first.Host.Prefs.SetString(DripItemSelctor.savedOutfitKeys[i], worn[i]);
        // Prefs are set before this, while the host still lives. Disposing first itself would
        // delete the folder the next launch needs.
        first.Host.Dispose();
        using var game = Open(dataDirectory: folder, record: record);
        Assert.True(Menu.gameObject.activeSelf);
        var rows = new[] { OutfitCatalog.Shirts, OutfitCatalog.Pants, OutfitCatalog.Shoes };
        for (int row = 0; row < rows.Length; row++)
        {
            int index = Array.FindIndex(rows[row], l => l.id == worn[row]);
            Assert.Equal(index, Menu.menus[row].currentMenuItem);
            // Items sit 225 units apart and the row slides left to show them: the outfit at index
            // 2 puts the row at -450.
            Assert.Equal(-225f * index, ((RectTransform)Menu.menus[row].transform).anchoredPosition.X);
            Assert.True(Menu.menus[row].buttonsList[index].isSelected);
        }
        Assert.True(Menu.currentMenu.menuScroller.isOnItemElement);
        Assert.Equal("Use", Label);
    }
}
