using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The main menu's layout: emblem and title, best score and games played, play, daily, shop, outfits, items, rate, like and the posters.</summary>
public sealed partial class MainMenuGUI
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>How long the menu stays up, its buttons gone, when it leaves through its disappear step.</summary>
    public const float SecondsToLeave = 0.2f;

    /// <summary>The menu on its own canvas, which it fills.</summary>
    public static MainMenuGUI Build(GameObject canvas)
    {
        var root = canvas.transform;
        var emblem = UiBuild.Picture("Emblem", root, ScreenPictures.Emblem, at: new(0f, -380f), size: new(540f, 270f), anchor: Top, catchesPointer: false).gameObject;
        emblem.AddComponent<AspectRatioFitter>().aspectRatio = 2f;
        emblem.AddComponent<ImageScreenFitter>();
        // The emblem reaches 515 down from the top; the title's box starts there.
        // The menu's words sit on the sky and the dunes: each has a ring to stand off them.
        var title = ScreenWidgets.Outlined(UiBuild.Label("Title", root, "TavikRide", 170, ScreenArt.Ember, at: new(0f, -610f), size: new(1000f, 190f), anchor: Top), 6f, ScreenArt.Cream);
        var menu = canvas.AddComponent<MainMenuGUI>();
        // The labels' scene texts are their captions; the numbers follow them directly.
        menu.highscoreText = ScreenWidgets.Outlined(UiBuild.Label("HighScoreText", root, "BEST ", 80, ScreenArt.Dusk, at: new(0f, -750f), size: new(900f, 110f), anchor: Top), 4f, ScreenArt.Cream);
        // The best score greets the player with a kick when the menu first shows.
        menu.highscoreText.gameObject.AddComponent<PulseObject>();
        menu.gamesPlayedText = ScreenWidgets.Outlined(UiBuild.Label("GamesPlayedText", root, "GAMES ", 56, ScreenArt.Dusk, at: new(0f, -845f), size: new(900f, 90f), anchor: Top), 4f, ScreenArt.Cream);

        // Tavik waits left of the middle, 540 to 930 above the bottom: the play button is
        // narrow enough to pass him and the rows below stay under his ball.
        var play = ScreenWidgets.TextButton(SceneNames.PlayButton, root, "PLAY", 120, menu.OnPlayButtonClick, at: new(0f, 860f), size: new(440f, 240f), anchor: Bottom);
        // The day's dunes, right of play, clear of Tavik on the left and inside the narrowest window.
        var daily = ScreenWidgets.TextButton(SceneNames.DailyButton, root, "DAILY", 64, DailyStart.OnDailyButtonClick, at: new(385f, 860f), size: new(280f, 200f), anchor: Bottom, warm: false);
        new GameObject("DailyStart").AddComponent<DailyStart>();
        var shop = ScreenWidgets.TextButton("ShopButton", root, "SHOP", 76, menu.OnShopButtonClick, at: new(-230f, 290f), size: new(400f, 140f), anchor: Bottom, warm: false);
        var outfits = ScreenWidgets.TextButton("OutfitsButton", root, "OUTFITS", 50, OnOutfitsButtonClick, at: new(-250f, 450f), size: new(470f, 140f), anchor: Bottom, warm: false);
        var items = ScreenWidgets.TextButton("ItemsButton", root, "BALLS & WORLDS", 50, OnItemsButtonClick, at: new(250f, 450f), size: new(470f, 140f), anchor: Bottom, warm: false);
        var rate = ScreenWidgets.TextButton("RateButton", root, "RATE", 76, menu.OnRateButtonClick, at: new(230f, 290f), size: new(400f, 140f), anchor: Bottom, warm: false);
        var like = LikeUsButton.Build(root, at: new(-150f, 140f), anchor: Bottom);
        // The posters of the sky billboard, up close.
        var posters = canvas.AddComponent<BillboardExtraRev>();
        var postersButton = ScreenWidgets.IconButton("PostersButton", root, ScreenIcons.Star, posters.OnShowDialog, at: new(330f, 150f), anchor: Bottom, size: 130f);

        // The buttons pop in one after another; the play caption then breathes.
        ScreenEffects.AnimatedScreen(canvas, SecondsToLeave);
        ScreenEffects.Breathe(ScreenEffects.PopIn(play, 0.1f), play.GetComponentInChildren<Text>(true)!.transform);
        ScreenEffects.PopIn(daily, 0.15f);
        ScreenEffects.PopIn(shop, 0.2f);
        ScreenEffects.PopIn(outfits, 0.15f);
        ScreenEffects.PopIn(items, 0.15f);
        ScreenEffects.PopIn(rate, 0.3f);
        ScreenEffects.PopIn(like, 0.4f);
        ScreenEffects.PopIn(postersButton, 0.45f);
        // The rest goes with the buttons, so nothing of the menu lingers over the screen opened next.
        foreach (var part in new Component[] { emblem.transform, title, menu.highscoreText, menu.gamesPlayedText }) ScreenEffects.LeavesWithScreen(part.transform);
        return menu;
    }

    static void OnOutfitsButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GameMenu.instance.ActivateTaviksMenu();
    }

    static void OnItemsButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        GameMenu.instance.ActivateSelectMenu();
    }
}
