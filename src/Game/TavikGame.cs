using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>The game's entry point: a host with the game's scenes registered.</summary>
public static class TavikGame
{
    /// <summary>
    /// The version of the ride that recordings carry. Raise it with every change that makes the
    /// same input ride otherwise (physics, dunes, the ride's numbers, the order contacts are met
    /// in), so an older recording is refused instead of replaying wrong. 2: dune pieces keep their
    /// broadphase proxies when they are relinked. 3: each game scene starts the random source
    /// again from its ride seed, so a run's dunes come from one seed.
    /// </summary>
    public const int RideVersion = 3;

    public static GameHost CreateHeadless(HostOptions options) => Create(options, null, null);

    /// <summary>A host of the game, fed and drawn by a window when given one: its store keeps the services' tables, its scenes are the game's.</summary>
    public static GameHost Create(HostOptions options, IInputSource? windowInput, IHostBackend? backend)
    {
        if (!options.StoreTables.Contains(RunTable.Shape)) options.StoreTables.Add(RunTable.Shape);
        if (!options.StoreTables.Contains(DailyRunTable.Shape)) options.StoreTables.Add(DailyRunTable.Shape);
        // The keys and the motion a player chose decide what recorded input does.
        if (!options.SessionFiles.Contains((PlayerSettings.FileName, PlayerSettings.MaxBytes))) options.SessionFiles.Add((PlayerSettings.FileName, PlayerSettings.MaxBytes));
        var host = new GameHost(options, windowInput, backend);
        Register(host);
        return host;
    }

    /// <summary>Registers the game's resources and every scene of the game on a host.</summary>
    static void Register(GameHost host)
    {
        GameSounds.StartMaking();
        host.Services.Set(ServiceArt.Look());
        // The outfits point into the outfit sheet, which is painted on the pool while the window
        // opens: the wait for it belongs to the first scene's build, which the window runs meanwhile.
        bool content = false;
        void Content()
        {
            if (content) return;
            content = true;
            OutfitSheet.Register();
            OutfitTemplates.Register();
        }
        host.RegisterScene(GameScene.Name, () =>
        {
            Content();
            GameScene.Build();
        });
        host.RegisterScene(GameMenu.OutfitSceneName, () =>
        {
            Content();
            OutfitSelectorScene.Build();
        });
    }
}
