using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The main menu: emblem and title, best score and games played, play, shop, rate and the like button.</summary>
static class ScreensBuildMenu
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>How long the menu stays up, its buttons gone, when it leaves through its disappear step.</summary>
    public const float SecondsToLeave = 0.2f;

    public static MainMenuGUI Build(GameObject canvas)
    {
        var root = canvas.transform;
        var emblem = UiBuild.Node("Emblem", root, Top, new Vector2(0f, -380f), new Vector2(540f, 270f));
        UiBuild.Picture(emblem, ScreenPictures.Emblem, Color.white).raycastTarget = false;
        emblem.gameObject.AddComponent<AspectRatioFitter>().aspectRatio = 2f;
        emblem.gameObject.AddComponent<ImageScreenFitter>();
        // The emblem reaches 515 down from the top; the title's box starts there.
        // The menu's words sit on the sky and the dunes: each has a ring to stand off them.
        UiBuild.Outlined(UiBuild.Label("Title", root, Top, new Vector2(0f, -610f), new Vector2(1000f, 190f), "TavikRide", 170, ScreenArt.Ember), 6f, ScreenArt.Cream);
        var menu = canvas.AddComponent<MainMenuGUI>();
        // The labels' scene texts are their captions; the numbers follow them directly.
        menu.highscoreText = UiBuild.Outlined(UiBuild.Label("HighScoreText", root, Top, new Vector2(0f, -750f), new Vector2(900f, 110f), "BEST ", 80, ScreenArt.Dusk), 4f, ScreenArt.Cream);
        // The best score greets the player with a kick when the menu first shows.
        menu.highscoreText.gameObject.AddComponent<PulseObject>();
        menu.gamesPlayedText = UiBuild.Outlined(UiBuild.Label("GamesPlayedText", root, Top, new Vector2(0f, -845f), new Vector2(900f, 90f), "GAMES ", 56, ScreenArt.Dusk), 4f, ScreenArt.Cream);

        // Tavik waits left of the middle, 540 to 930 above the bottom: the play button is
        // narrow enough to pass him and the rows below stay under his ball.
        var play = ScreensKit.TextButton("PlayButton", root, Bottom, new Vector2(0f, 860f), new Vector2(440f, 240f), "PLAY", 120, menu.OnPlayButtonClick);
        var shop = ScreensKit.TextButton("ShopButton", root, Bottom, new Vector2(-230f, 290f), new Vector2(400f, 140f), "SHOP", 76, menu.OnShopButtonClick, warm: false);
        var outfits = ScreensKit.TextButton("OutfitsButton", root, Bottom, new Vector2(-250f, 450f), new Vector2(470f, 140f), "OUTFITS", 50, () =>
        {
            SoundsManager.instance.PlayMenuButtonSound();
            GameMenu.instance.ActivateTaviksMenu();
        }, warm: false);
        var items = ScreensKit.TextButton("ItemsButton", root, Bottom, new Vector2(250f, 450f), new Vector2(470f, 140f), "BALLS & WORLDS", 50, () =>
        {
            SoundsManager.instance.PlayMenuButtonSound();
            GameMenu.instance.ActivateSelectMenu();
        }, warm: false);
        var rate = ScreensKit.TextButton("RateButton", root, Bottom, new Vector2(230f, 290f), new Vector2(400f, 140f), "RATE", 76, menu.OnRateButtonClick, warm: false);
        var like = LikeButton(root);
        // The posters of the sky billboard, up close.
        var posters = canvas.AddComponent<BillboardExtraRev>();
        var postersButton = ScreensKit.IconButton("PostersButton", root, Bottom, new Vector2(330f, 150f), ScreenIcons.Star, posters.OnShowDialog, size: 130f);

        // The buttons pop in one after another; the play caption then breathes.
        ScreensBuildEffects.AnimatedScreen(canvas, SecondsToLeave);
        ScreensBuildEffects.Breathe(ScreensBuildEffects.PopIn(play, 0.1f), play.transform.Find("Label")!);
        ScreensBuildEffects.PopIn(shop, 0.2f);
        ScreensBuildEffects.PopIn(outfits, 0.15f);
        ScreensBuildEffects.PopIn(items, 0.15f);
        ScreensBuildEffects.PopIn(rate, 0.3f);
        ScreensBuildEffects.PopIn(like, 0.4f);
        ScreensBuildEffects.PopIn(postersButton, 0.45f);
        // The rest goes with the buttons, so nothing of the menu lingers over the screen opened next.
        foreach (var part in new[] { "Emblem", "Title", "HighScoreText", "GamesPlayedText" }) ScreensBuildEffects.LeavesWithScreen(root.Find(part)!);
        return menu;
    }

    static Button LikeButton(Transform root)
    {
        var like = ScreensKit.IconButton("LikeUsButton", root, Bottom, new Vector2(-150f, 140f), ScreenIcons.Heart, () => FBLikeToUnlock.instance.LikePage(), size: 130f);
        // Red on the sand of the dunes: the outline lifts it off them.
        var caption = UiBuild.Label("Description", like.transform, new Vector2(1f, 0.5f), new Vector2(200f, 0f), new Vector2(320f, 100f), "LIKE US!", 60, ScreenArt.Sand);
        UiBuild.Outlined(caption, 6f);
        caption.raycastTarget = false;
        var widget = like.gameObject.AddComponent<LikeUsButton>();
        widget.descriptionText = caption;
        return like;
    }
}
