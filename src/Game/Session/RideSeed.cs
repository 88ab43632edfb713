using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// The seed a game scene's dunes come from. The random source starts again from it as the scene
/// is built, so a run's dunes are the seed's wherever the run falls in a launch: a day's dunes for
/// a daily run, a handed ghost's for a race, the launch's seed for the first scene, and a seed
/// drawn from the source for each scene after it.
/// </summary>
public static class RideSeed
{
    static GameHost? host;
    static int scenes;

    /// <summary>The seed of the scene in play.</summary>
    public static int Current { get; private set; }

    internal static void Choose()
    {
        var h = GameHost.Current;
        if (h != host) (host, scenes) = (h, 0);
        int seed = DailyDunes.TakePending() is { } day ? DailySeed.For(day)
            : h.HandedSeed ?? (scenes == 0 ? h.Options.Seed : Random.Range(int.MinValue, int.MaxValue));
        scenes++;
        Current = seed;
        Random.InitState(seed);
    }
}
