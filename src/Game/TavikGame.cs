using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>The game's entry point: a host with the game's scenes registered.</summary>
public static class TavikGame
{
    public static GameHost CreateHeadless(HostOptions options) => Create(options, null, null);

    /// <summary>A host of the game, fed and drawn by a window when given one: its store keeps the services' tables, its scenes are the game's.</summary>
    public static GameHost Create(HostOptions options, IInputSource? windowInput, IHostBackend? backend)
    {
        if (!options.StoreTables.Contains(RunTable.Shape)) options.StoreTables.Add(RunTable.Shape);
        var host = new GameHost(options, windowInput, backend);
        Register(host);
        return host;
    }

    /// <summary>Registers the game's resources and every scene of the game on a host.</summary>
    static void Register(GameHost host)
    {
        GameSounds.StartMaking();
        OutfitSheet.Register();
        OutfitTemplates.Register();
        DesktopServices.look = ServiceArt.Look();
        host.RegisterScene(GameScene.Name, GameScene.Build);
        host.RegisterScene(GameMenu.OutfitSceneName, OutfitSelectorScene.Build);
    }
}
