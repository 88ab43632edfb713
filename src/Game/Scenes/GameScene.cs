using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game scene: the rider and the world first, then the session and its screens.</summary>
public static class GameScene
{
    public const string Name = "scene";

    public static void Build() => Compose();

    /// <summary>What a scene made on top of this one rearranges.</summary>
    internal sealed record Parts(SessionScreens Screens, SupriseTaviks Popup);

    internal static Parts Compose()
    {
        // Before anything draws from the random source: the dunes come from the ride's seed.
        RideSeed.Choose();
        // Read as the first scene builds, after a replay has put back the file it was recorded with.
        _ = PlayerSettings.Current;
        var (ball, popup) = RiderSetup.Build();
        GhostSetup.Build();
        var grounds = WorldSetup.Build();
        ball.moneyManager = SkySetup.Build();
        ShopSetup.Build();

        ServiceArt.RegisterMoney();
        var settings = DesktopServices.Current.settings;
        var screens = new SessionScreens(grounds, popup);
        var splash = SplashScreen.Build();
        var services = ServiceObjects();
        var music = AudioSetup.Music();
        var social = SocialSetup.Build();
        var ads = ServicesSetup.AdDispatcher(settings);
        var nativeAd = ServicesSetup.NativeAd(settings, screens.messageCanvas.transform);
        var manager = new GameObject(SceneNames.NimbelManager);
        manager.SetActive(false);
        manager.AddComponent<NimbelGameManager>();
        manager.AddComponent<GameEventsCollection>();
        var gui = manager.AddComponent<GUIManager>();
        screens.Wire(gui);
        screens.WireMenus(services.GetComponentInChildren<GameMenu>(true)!);
        var store = manager.AddComponent<ScoreHandler>();
        store.cashText = screens.inGame.cashText.gameObject;
        var initializer = manager.AddComponent<GUIInitializer>();
        initializer.showSplashScreen = true;
        initializer.mainMenuGui = screens.mainMenuCanvas;
        initializer.splashScreen = splash;
        initializer.messageCanvas = screens.messageCanvas;
        initializer.inGameGui = screens.inGame.gameObject;
        initializer.gameOverGui = screens.gameOver.gameObject;
        ServicesSetup.SecondChance(manager, screens.gameOver, screens.oneMoreLife, settings);

        // Everything is wired before anything wakes, as when a scene file loads.
        ads.SetActive(true);
        services.SetActive(true);
        music.SetActive(true);
        foreach (var go in social) go.SetActive(true);
        manager.SetActive(true);
        nativeAd.SetActive(true);
        screens.Activate();
        return new Parts(screens, popup);
    }

    static GameObject ServiceObjects()
    {
        var root = new GameObject("Services");
        root.SetActive(false);
        AudioSetup.Effects(root);
        SceneObjects.Child<GameMenu>(root, "GameMenu");
        SceneObjects.Child<ShopHandler>(root, "ShopHandler");
        SceneObjects.Child<CashButton>(root, "CashButton");
        SceneObjects.Child<IntegrationDailyRewards>(root, "IntegrationDailyRewards");
        SceneObjects.Child<DailyPrizeOffer>(root, "DailyPrizeOffer");
        return root;
    }
}
