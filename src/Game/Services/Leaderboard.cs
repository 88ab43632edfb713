using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>Signs the player in to the games service, reports each run's score and opens the best runs. One per process.</summary>
public sealed class Leaderboard : SingleInstance<Leaderboard>
{
    public const string FailedUploadText = "Failed upload score";
    public const string UploadErrorText = "Error During Upload?";

    public string leaderboardID = "";
    public IGamesService gamesService = null!;

    public bool isLogged;
    /// <summary>A report is under way; the game-over screen hides play-again meanwhile.</summary>
    public bool isUploadingScore;
    /// <summary>Outcome of the last report: empty or null after success, else the failure text.</summary>
    public string? scoreUploadMessage;

    string leaderboardIdToUse = "";

    protected override bool OutlivesScenes => true;

    public override void Awake()
    {
        base.Awake();
        if (!IsPublished) return;
        Initialize();
        gamesService.Authenticate(success => isLogged = success);
    }

    void Initialize()
    {
        gamesService.Activate();
        leaderboardIdToUse = leaderboardID;
    }

    public void reportScore(int score)
    {
        isUploadingScore = true;
        try
        {
            gamesService.ReportScore(score, leaderboardIdToUse, success =>
            {
                isUploadingScore = false;
                scoreUploadMessage = success ? null : FailedUploadText;
            });
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            isUploadingScore = false;
            scoreUploadMessage = UploadErrorText;
            Debug.LogWarning($"The score report could not be started: {e.Message}");
        }
    }

    public void showLeaderboard() => gamesService.ShowLeaderboardUI(leaderboardIdToUse);
}
