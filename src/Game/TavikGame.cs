using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game's entry point: a host with the game's scenes registered.</summary>
public static class TavikGame
{
    public static GameHost CreateHeadless(HostOptions options)
    {
        var host = GameHost.CreateHeadless(options);
        Register(host);
        return host;
    }

    /// <summary>Registers the game's resources and every scene of the game on a host.</summary>
    public static void Register(GameHost host)
    {
        GameSounds.StartMaking();
        OutfitSheet.Register();
        OutfitTemplates.Register();
        DesktopServices.look = ServiceArt.Look();
        host.RegisterScene(GameScene.Name, GameScene.Build);
        host.RegisterScene(GameMenu.OutfitSceneName, OutfitSelectorScene.Build);
    }
}
