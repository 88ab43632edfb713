using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game scene: the rider and the world first, then the session and its screens.</summary>
public static class GameScene
{
    public const string Name = "scene";

    public static void Build()
    {
        // Read as the first scene builds, after a replay has put back the file it was recorded with.
        _ = PlayerSettings.Current;
        RiderSetup.Build();
        GhostBuild.Build();
        WorldSetup.Build();
        SkySetup.Build();
        ShopBuild.Build();

        ServiceArt.RegisterMoney();
        var settings = DesktopServices.Current.settings;
        var screens = SessionScreens.Build();
        var splash = SplashBuild.Build();
        var services = ServiceObjects();
        var music = AudioBuild.Music();
        var social = SocialBuild.Build();
        var ads = ServicesBuild.AdDispatcher(settings);
        var nativeAd = ServicesBuild.NativeAd(settings, screens.messageCanvas.transform);
        var manager = new GameObject("NimbelManager");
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
        ServicesBuild.SecondChance(manager, screens.gameOver, settings);

        // Everything is wired before anything wakes, as when a scene file loads.
        ads.SetActive(true);
        services.SetActive(true);
        music.SetActive(true);
        foreach (var go in social) go.SetActive(true);
        manager.SetActive(true);
        nativeAd.SetActive(true);
        screens.Activate();
    }

    static GameObject ServiceObjects()
    {
        var root = new GameObject("Services");
        root.SetActive(false);
        AudioBuild.Effects(root);
        Child<GameMenu>(root, "GameMenu");
        Child<ShopHandler>(root, "ShopHandler");
        Child<CashButton>(root, "CashButton");
        Child<IntegrationDailyRewards>(root, "IntegrationDailyRewards");
        Child<DailyPrizeOffer>(root, "DailyPrizeOffer");
        return root;
    }

    /// <summary>A child of a holder built inactive, so its component wakes with the holder once the scene is wired.</summary>
    internal static T Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        return go.AddComponent<T>();
    }
}
