using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game's entry point: a host with the game's scenes registered.</summary>
public static class TavikGame
{
    /// <summary>
    /// The version of the ride that recordings carry. Raise it with every change that makes the
    /// same input ride otherwise (physics, dunes, the ride's numbers, the order contacts are met
    /// in), so an older recording is refused instead of replaying wrong. 2: dune pieces keep their
    /// broadphase proxies when they are relinked.
    /// </summary>
    public const int RideVersion = 2;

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
        host.Services.Set(ServiceArt.Look());
        host.RegisterScene(GameScene.Name, GameScene.Build);
        host.RegisterScene(GameMenu.OutfitSceneName, OutfitSelectorScene.Build);
    }
}
