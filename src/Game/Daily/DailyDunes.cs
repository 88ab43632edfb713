using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Whether the scene rides a day's dunes: DAILY (and play again after a daily run) asks for
/// today's, and the scene built next rides them. A run belongs to the day its scene was built
/// on, also when midnight passes during it. One per host: a new host starts on the usual dunes.
/// </summary>
public sealed class DailyDunes
{
    DateOnly? pending;
    DateOnly? riding;

    static DailyDunes Of => GameHost.Current.Services.Get(() => new DailyDunes());

    /// <summary>The day whose dunes this scene rides, or null for a scene of the usual dunes.</summary>
    public static DateOnly? Day => Of.riding;

    public static bool Riding => Day != null;

    /// <summary>Today's date on the game's clock.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(Clock.now);

    /// <summary>Loads the scene again on today's dunes; its run starts as soon as the scene takes a press.</summary>
    public static void Ride()
    {
        Of.pending = Today;
        SceneManager.LoadScene(GameScene.Name);
    }

    /// <summary>Called as a game scene is built: the day asked for, if any, is the one it rides.</summary>
    internal static DateOnly? TakePending()
    {
        var of = Of;
        (of.riding, of.pending) = (of.pending, null);
        return of.riding;
    }
}
