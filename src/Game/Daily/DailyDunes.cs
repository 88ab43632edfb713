using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Whether the scene rides a day's dunes: DAILY (and play again after a daily run) asks for
/// today's, and the scene built next rides them. A run belongs to the day its scene was built
/// on, also when midnight passes during it.
/// </summary>
public static class DailyDunes
{
    static GameHost? host;
    static DateOnly? pending;
    static DateOnly? riding;

    /// <summary>The day whose dunes this scene rides, or null for a scene of the usual dunes.</summary>
    public static DateOnly? Day
    {
        get
        {
            Follow();
            return riding;
        }
    }

    public static bool Riding => Day != null;

    /// <summary>Today's date on the game's clock.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(Clock.now);

    /// <summary>Loads the scene again on today's dunes; its run starts as soon as the scene takes a press.</summary>
    public static void Ride()
    {
        Follow();
        pending = Today;
        SceneManager.LoadScene(GameScene.Name);
    }

    /// <summary>Called as a game scene is built: the day asked for, if any, is the one it rides.</summary>
    internal static DateOnly? TakePending()
    {
        Follow();
        riding = pending;
        pending = null;
        return riding;
    }

    // A new host (the next launch or test) starts on the usual dunes.
    static void Follow()
    {
        if (host == GameHost.Current) return;
        host = GameHost.Current;
        pending = riding = null;
    }
}
