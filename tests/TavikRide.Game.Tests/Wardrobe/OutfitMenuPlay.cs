using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Steps the outfit menu's tests share: the menu opened from the main menu, a row stepped to an item, the rider's shirt.</summary>
static class OutfitMenuPlay
{
    public const int Shirts = 0, Pants = 1, Shoes = 2;

    /// <summary>A game in the menu with the outfit menu opened by its button, the glide done.</summary>
    public static TestGame Open(string? dataDirectory = null, int cash = 0, string? record = null)
    {
        var game = new TestGame(dataDirectory: dataDirectory);
        if (cash != 0) game.Host.Prefs.SetInt(ScoreHandler.cashKey, cash);
        if (record != null) game.Host.Prefs.SetString(ScoreHandler.unlockedOutfits, record);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("OutfitsButton"));
        game.Host.RunFrames(30, MenusPlay.Frame);
        return game;
    }

    public static DripItemSelctor Menu => GameMenu.instance.tavMenu.GetComponent<DripItemSelctor>()!;

    public static GameObject SelectButton => Menu.selectButton.gameObject;

    public static string Label => SelectButton.GetComponentInChildren<Text>()!.text;

    /// <summary>Steps the current row with the right arrow until the item rests at the slot.</summary>
    public static void StepTo(this TestGame game, int element)
    {
        for (int i = Menu.currentMenu.currentMenuItem; i < element; i++)
        {
            game.Host.Input.TapKey(Key.Right);
            game.Host.RunFrames(45, MenusPlay.Frame);
        }
        Assert.Equal(element, Menu.currentMenu.currentMenuItem);
        Assert.True(Menu.currentMenu.menuScroller.isOnItemElement);
    }

    /// <summary>The index and price of an outfit in its row, as the catalogue lists it.</summary>
    public static (int index, int price) Outfit(ClothingLook[] category, string id)
    {
        int i = Array.FindIndex(category, l => l.id == id);
        return (i, category[i].price);
    }

    public static string? RiderChest => BallManager.taviksAnimator!.transform.Find("Body/Chests/Normal")!.GetComponent<SpriteRenderer>()!.sprite?.name;
}
