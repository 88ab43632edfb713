namespace TavikRide.Engine;

/// <summary>
/// The date and time of day as the game sees them: the host's start plus the real time its frames
/// were given. A recorded session keeps its start, so a replay sees the same days and hours.
/// </summary>
public static class Clock
{
    static GameHost H => GameHost.Current;

    public static DateTimeOffset utcNow => (H.Options.StartTime + TimeSpan.FromSeconds(H.RealTime)).ToUniversalTime();

    /// <summary>The local date and time in the zone the host started in.</summary>
    public static DateTime now => (H.Options.StartTime + TimeSpan.FromSeconds(H.RealTime)).DateTime;
}
