using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The session's screens: the menus' holder "GUIs" with the heads-up and after-run screens, the main menu, the messages canvas, the overlays above them all, and the links and hint they rely on.</summary>
public sealed class SessionScreens
{
    public readonly GameObject guis;
    public readonly GameObject mainMenuCanvas;
    public readonly GameObject messageCanvas;
    public readonly GameObject itemsMenu;
    public readonly GameObject taviksMenu;
    public readonly MainMenuGUI mainMenu;
    public readonly InGameGUI inGame;
    public readonly GameOverGUI gameOver;
    public readonly OneMoreChanceGUI oneMoreChance;
    public readonly ShopGUI shop;
    public readonly TutorialGUI tutorial;
    public readonly PauseGUI pause;
    public readonly RunChartGUI runChart;

    readonly GameObject overlays;
    readonly GameObject links;
    readonly GameObject likeOffer;
    readonly GameObject jumpHint;

    SessionScreens()
    {
        guis = UiBuild.Canvas("GUIs", 10);
        taviksMenu = OutfitMenuBuild.Build(guis.transform);
        itemsMenu = ItemsMenuBuild.Build(guis.transform);
        // Later siblings draw on top: the heads-up first, the overlays over it.
        inGame = ScreensBuildHud.Build(guis.transform);
        gameOver = ScreensBuildGameOver.GameOver(guis.transform);
        oneMoreChance = ScreensBuildGameOver.OneMoreChance(guis.transform);
        shop = ScreensBuildOverlays.Shop(guis.transform);

        mainMenuCanvas = UiBuild.Canvas("MainMenuGUI", 20);
        mainMenu = ScreensBuildMenu.Build(mainMenuCanvas);
        messageCanvas = UiBuild.Canvas("MessagesCanvas", 30);

        // The heads-up's overlays also open in the menu: they lie above every screen, so nothing shows or clicks through them.
        overlays = UiBuild.Canvas("Overlays", 40);
        tutorial = ScreensBuildOverlays.Tutorial(overlays.transform);
        pause = ScreensBuildOverlays.Pause(overlays.transform);
        ScreensBuildHud.BindPauseKey(inGame, pause, tutorial);
        runChart = ScreensBuildChart.Build(overlays.transform);

        links = ScreensBuildServices.Links();
        likeOffer = ScreensBuildServices.LikeOffer();
        jumpHint = ScreensBuildServices.JumpHint(messageCanvas.transform);
    }

    public static SessionScreens Build() => new();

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

    /// <summary>The menus the camera glides to, and the screens they hide while open.</summary>
    public void WireMenus(GameMenu menu)
    {
        menu.selectMenu = itemsMenu;
        menu.tavMenu = taviksMenu;
        menu.mainMenu = mainMenuCanvas;
        menu.inGameGui = inGame.gameObject;
        menu.buttonsCompound = SceneObjects.RequireChild(inGame.transform, ScreensBuildHud.RunButtons).gameObject;
    }

    /// <summary>The links, the holder and the overlays' canvas wake now; the menu and messages are shown by the start-up component.</summary>
    public void Activate()
    {
        links.SetActive(true);
        likeOffer.SetActive(true);
        jumpHint.SetActive(true);
        guis.SetActive(true);
        overlays.SetActive(true);
    }
}
