namespace TavikRide.Platform;

/// <summary>The games service: the local player's sign-in, score reports and the leaderboard display.</summary>
public interface IGamesService
{
    void Activate();

    /// <summary>Signs the local player in; <paramref name="done"/> tells whether it succeeded.</summary>
    void Authenticate(Action<bool> done);

    /// <summary>Reports a score; <paramref name="done"/> tells whether the service kept it. Throws when the report cannot be started.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Shows the leaderboard's all-time view.</summary>
    void ShowLeaderboardUI(string leaderboardId);
}
