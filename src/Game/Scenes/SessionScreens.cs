using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The session's screens: the menus' holder "GUIs" with the heads-up and after-run screens, the main menu, the messages canvas, the overlays above them all, and the links and hint they rely on.</summary>
public sealed class SessionScreens
{
    public readonly GameObject guis;
    public readonly GameObject mainMenuCanvas;
    public readonly GameObject messageCanvas;
    public readonly GameObject itemsMenu;
    public readonly DripItemSelctor.Parts outfitMenu;
    public readonly MainMenuGUI mainMenu;
    public readonly InGameGUI inGame;
    public readonly GameOverGUI gameOver;
    public readonly Button oneMoreLife;
    public readonly OneMoreChanceGUI oneMoreChance;
    public readonly ShopGUI shop;
    public readonly TutorialGUI tutorial;
    public readonly PauseGUI pause;
    public readonly RunChartGUI runChart;

    readonly GameObject runButtons;
    readonly GameObject overlays;
    readonly GameObject links;
    readonly GameObject likeOffer;
    readonly GameObject jumpHint;

    /// <param name="grounds">The world's ground themes, which the item menus offer.</param>
    /// <param name="popup">The rider's pop-up, which the landing messages call.</param>
    public SessionScreens(Grounds[] grounds, SupriseTaviks popup)
    {
        guis = UiBuild.Canvas(SceneNames.GUIs, 10, hidden: true).gameObject;
        outfitMenu = DripItemSelctor.Build(guis.transform);
        itemsMenu = ItemSelectionMenu.Build(guis.transform, grounds);
        // Later siblings draw on top: the heads-up first, the overlays over it.
        inGame = InGameGUI.Build(guis.transform, popup, out runButtons);
        gameOver = GameOverGUI.Build(guis.transform, out oneMoreLife);
        oneMoreChance = OneMoreChanceGUI.Build(guis.transform);
        shop = ShopGUI.Build(guis.transform);

        mainMenuCanvas = UiBuild.Canvas("MainMenuGUI", 20, hidden: true).gameObject;
        mainMenu = MainMenuGUI.Build(mainMenuCanvas);
        messageCanvas = UiBuild.Canvas("MessagesCanvas", 30, hidden: true).gameObject;

        // The heads-up's overlays also open in the menu: they lie above every screen, so nothing shows or clicks through them.
        overlays = UiBuild.Canvas("Overlays", 40, hidden: true).gameObject;
        tutorial = TutorialGUI.Build(overlays.transform);
        pause = PauseGUI.Build(overlays.transform);
        inGame.BindPauseKey(pause, tutorial);
        runChart = RunChartGUI.Build(overlays.transform);

        links = ServicesSetup.Links();
        likeOffer = ServicesSetup.LikeOffer();
        jumpHint = JumpTutorial.Build(messageCanvas.transform);
    }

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
        menu.tavMenu = outfitMenu.Menu;
        menu.mainMenu = mainMenuCanvas;
        menu.inGameGui = inGame.gameObject;
        menu.buttonsCompound = runButtons;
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
