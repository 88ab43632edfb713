using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Steps the menu tests share: the item menu opened from the main menu, a row's position, finger paths.</summary>
static class MenusPlay
{
    /// <summary>Frames of a 60 Hz window, as the scroller's numbers are tuned for.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>Where the rows sit on a 1080 × 1920 screen: the canvas centre plus the row's offset, inside the drag zone.</summary>
    public const float RowY = 1020f;

    /// <summary>A game in the menu with the item menu open on the given row, its glide done.</summary>
    public static TestGame OpenItems(int row, string? dataDirectory = null, Action<PreferenceStore>? before = null)
    {
        var game = new TestGame(dataDirectory: dataDirectory);
        before?.Invoke(game.Host.Prefs);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("ItemsButton"));
        game.Host.RunFrames(30, Frame);
        Menu.ActivateMenu(row);
        game.Host.RunFrames(2, Frame);
        return game;
    }

    public static ItemSelectionMenu Menu => GameMenu.instance.selectMenu.GetComponent<ItemSelectionMenu>()!;

    public static ItemMenu Row => Menu.currentMenu;

    public static float RowX => ((RectTransform)Row.transform).anchoredPosition.X;

    public static void SetRowX(float x)
    {
        var rect = (RectTransform)Row.transform;
        rect.anchoredPosition = new System.Numerics.Vector2(x, rect.anchoredPosition.Y);
    }

    /// <summary>Presses in the drag zone and moves the finger by dx pixels every frame for a number of frames, still held.</summary>
    public static void Drag(this TestGame game, float dxPerFrame, int frames, float startX = 540f)
    {
        game.Host.Input.Press(startX, RowY);
        game.Host.RunFrames(1, Frame);
        for (int i = 1; i <= frames; i++)
        {
            game.Host.Input.Move(startX + dxPerFrame * i, RowY);
            game.Host.RunFrames(1, Frame);
        }
    }

    public static void Lift(this TestGame game, int settleFrames = 60)
    {
        game.Host.Input.Release();
        game.Host.RunFrames(settleFrames, Frame);
    }
}
