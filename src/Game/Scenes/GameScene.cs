using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game scene: the rider and the world first, then the session and its screens.</summary>
public static class GameScene
{
    public const string Name = "scene";

    public static void Build()
    {
        RiderSetup.Build();
        GhostBuild.Build();
        WorldSetup.Build();
        SkySetup.Build();
        ShopBuild.Build();

        var screens = SessionScreens.Build();
        var splash = SplashBuild.Build();
        var services = ServiceObjects();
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

        // Everything is wired before anything wakes, as when a scene file loads.
        services.SetActive(true);
        manager.SetActive(true);
        screens.Activate();
    }

    static GameObject ServiceObjects()
    {
        var root = new GameObject("Services");
        root.SetActive(false);
        Child<SoundsManager>(root, "SoundsManager");
        Child<AdNetworks>(root, "AdNetworks");
        Child<Leaderboard>(root, "Leaderboard");
        Child<GameMenu>(root, "GameMenu");
        Child<ShopHandler>(root, "ShopHandler");
        return root;
    }

    /// <summary>A child of a holder built inactive, so its component wakes with the holder once the scene is wired.</summary>
    internal static void Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.AddComponent<T>();
    }
}
