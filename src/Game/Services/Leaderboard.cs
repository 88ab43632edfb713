using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Reports run scores to the games service (not wired yet: each report is only logged, and never uploads).</summary>
public sealed class Leaderboard : Behaviour
{
    public static Leaderboard instance = null!;

    /// <summary>A report is under way; the game-over screen hides play-again meanwhile.</summary>
    public bool isUploadingScore;
    /// <summary>Outcome of the last report: empty or null after success, else the failure text.</summary>
    public string? scoreUploadMessage;

    public override void Awake() => instance = this;

    public void reportScore(int score) => Debug.Log($"{nameof(Leaderboard)}.{nameof(reportScore)} is not built yet");

    public void showLeaderboard() => Debug.Log($"{nameof(Leaderboard)}.{nameof(showLeaderboard)} is not built yet");
}
