/*
 * Creates the session's canvases with their screens and keeps references to them. Build runs the
 * private constructor, which makes every object; Wire then hands the screens to a GUIManager, and
 * Activate switches on the holder. The overlays share one helper and start switched off, each to
 * be shown through its own object.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The session's screens: the menus' holder "GUIs" with the heads-up and overlays, the main menu and the messages canvas.</summary>
public sealed class SessionScreens
{
    public readonly GameObject guis;
    public readonly GameObject mainMenuCanvas;
    public readonly GameObject messageCanvas;
    public readonly MainMenuGUI mainMenu;
    public readonly InGameGUI inGame;
    public readonly GameOverGUI gameOver;
    public readonly OneMoreChanceGUI oneMoreChance;
    public readonly ShopGUI shop;
    public readonly TutorialGUI tutorial;
    public readonly PauseGUI pause;

    /// <summary>
    /// Anchors at the middle of the top and bottom edges. Offsets from Top are negative to move
    /// down into the screen, and those from Bottom are positive to move up.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    SessionScreens()
    {
        guis = UiBuild.Canvas("GUIs", 10);
        // No field here keeps these two, so other code has to reach them through the guis
        // hierarchy.
        UiBuild.Fill("TaviksSelectionMenu", guis.transform);
        UiBuild.Fill("ItemsSelectionMenu", guis.transform);
        inGame = HeadsUp(guis.transform);
        gameOver = Overlay<GameOverGUI>(guis.transform, "GameOverGUI", "GAME OVER");
        oneMoreChance = Overlay<OneMoreChanceGUI>(guis.transform, "OneMoreChanceGUI", "ONE MORE CHANCE?");
        shop = Overlay<ShopGUI>(guis.transform, "ShopGUI", "SHOP");
        tutorial = Overlay<TutorialGUI>(guis.transform, "TutorialGUI", "HOLD TO DIVE\nRELEASE TO FLY");
        pause = Overlay<PauseGUI>(guis.transform, "PauseGUI", "PAUSED");

        mainMenuCanvas = UiBuild.Canvas("MainMenuGUI", 20);
        mainMenu = MainMenu(mainMenuCanvas);
        messageCanvas = UiBuild.Canvas("MessagesCanvas", 30);
    }

    /// <summary>
    /// Nothing is cached: each call creates another full set of objects.
    /// </summary>
    public static SessionScreens Build() => new();

    /// <summary>
    /// Copies references only, and does not pass on the two canvases. A new screen needs a field, a
    /// line in the constructor and an assignment here, or the manager's slot stays unset.
    /// </summary>
    public void Wire(GUIManager gui)
    {
        gui.tutorialGUI = tutorial;
        gui.pauseGUI = pause;
        gui.shopGUI = shop;
        gui.gameOverGUI = gameOver;
        gui.mainMenuGUI = mainMenu;
        gui.oneMoreChanceGUI = oneMoreChance;
        gui.inGameGUI = inGame;
    }

    /// <summary>The holder wakes now; the menu and messages are shown by the start-up component.</summary>
    public void Activate() => guis.SetActive(true);

    static InGameGUI HeadsUp(Transform parent)
    {
        var rect = UiBuild.Fill("InGameGUI", parent);
        var hud = rect.gameObject.AddComponent<InGameGUI>();
        hud.scoreText = UiBuild.Label("ScoreText", rect, Top, new Vector2(0f, -170f), new Vector2(600f, 160f), "0", 130, ScreenArt.Cream);
        hud.specialPointsText = UiBuild.Label("SpecialPointsText", rect, new Vector2(0f, 1f), new Vector2(170f, -90f), new Vector2(260f, 90f), "0", 64, ScreenArt.Sand);
        hud.cashText = UiBuild.Label("CashText", rect, new Vector2(1f, 1f), new Vector2(-190f, -90f), new Vector2(300f, 90f), "$0", 64, ScreenArt.Sand);
        // Holds the three labels placed along the top edge. A label added there later is not part
        // of this list until it is entered here too.
        hud.ObjectsToShiftForBanner = [hud.scoreText.rectTransform, hud.specialPointsText.rectTransform, hud.cashText.rectTransform];
        return hud;
    }

    /// <summary>
    /// The screen component is added before the object is switched off, and swapping those steps
    /// could change when its Awake runs. The caller gets the component and shows the screen through
    /// its gameObject, as PauseGUI.Activate does.
    /// </summary>
    static T Overlay<T>(Transform parent, string name, string title) where T : Behaviour, new()
    {
        var rect = UiBuild.Fill(name, parent);
        // No sprite is passed, only the dusk colour at alpha 0.85, so about 15 percent of what
        // lies behind shows through.
        UiBuild.Picture(rect, null, new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 0.85f));
        UiBuild.Label("Title", rect, UiBuild.Centre, new Vector2(0f, 300f), new Vector2(1000f, 400f), title, 110, ScreenArt.Cream);
        var screen = rect.gameObject.AddComponent<T>();
        rect.gameObject.SetActive(false);
        return screen;
    }

    static MainMenuGUI MainMenu(GameObject canvas)
    {
        var root = canvas.transform;
        // Added before the buttons, because their click handlers are methods bound to this
        // instance.
        var menu = canvas.AddComponent<MainMenuGUI>();
        UiBuild.Label("Title", root, Top, new Vector2(0f, -420f), new Vector2(1000f, 260f), "TavikRide", 180, ScreenArt.Ember);
        menu.highscoreText = UiBuild.Label("HighScoreText", root, Top, new Vector2(0f, -640f), new Vector2(900f, 110f), "BEST ", 80, ScreenArt.Dusk);
        menu.gamesPlayedText = UiBuild.Label("GamesPlayedText", root, Top, new Vector2(0f, -750f), new Vector2(900f, 90f), "GAMES ", 60, ScreenArt.Dusk);
        // 320 by 120 pixels shown at 640 by 240 is an even doubling, so the corners stay round.
        // The shop button keeps the same ratio; change the picture and the button size together.
        var face = ScreenArt.RoundedRect("PlayButton", 320, 120, 48, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Dusk);
        UiBuild.Button("PlayButton", root, Bottom, new Vector2(0f, 620f), new Vector2(640f, 240f), face, "PLAY", 120, menu.OnPlayButtonClick);
        var shopFace = ScreenArt.RoundedRect("ShopButton", 200, 90, 36, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Dusk);
        UiBuild.Button("ShopButton", root, Bottom, new Vector2(0f, 330f), new Vector2(400f, 180f), shopFace, "SHOP", 80, menu.OnShopButtonClick);
        return menu;
    }
}
