using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Reports run scores to the games service (not wired yet: each report is only logged).</summary>
public sealed class Leaderboard : Behaviour
{
    public static Leaderboard instance = null!;

    public override void Awake() => instance = this;

    public void reportScore(int score) => Debug.Log($"{nameof(Leaderboard)}.{nameof(reportScore)} is not built yet");
}
