using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// The seed a game scene's dunes come from. The random source starts again from it as the scene
/// is built, so a run's dunes are the seed's wherever the run falls in a launch: a day's dunes for
/// a daily run, a handed ghost's for a race, the launch's seed for the first scene, and a seed
/// drawn from the source for each scene after it. One per host.
/// </summary>
public sealed class RideSeed
{
    int scenes;
    int current;

    static RideSeed Of => GameHost.Current.Services.Get(() => new RideSeed());

    /// <summary>The seed of the scene in play.</summary>
    public static int Current => Of.current;

    internal static void Choose()
    {
        var host = GameHost.Current;
        var of = Of;
        int seed = DailyDunes.TakePending() is { } day ? DailySeed.For(day)
            : host.HandedSeed ?? (of.scenes == 0 ? host.Options.Seed : Random.Range(int.MinValue, int.MaxValue));
        of.scenes++;
        of.current = seed;
        Random.InitState(seed);
    }
}
