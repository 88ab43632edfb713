/*
 * Polls shared state rather than waiting for events: each frame it copies the score, best score
 * and run cash from ScoreHandler into the labels, then sets the play and retry buttons from the
 * Leaderboard's upload state. Start looks up the leaderboard and the cash label that Update relies
 * on, so the public references must be assigned before then. The button handlers pass their work
 * to shared managers, and a watched video reports back through HandleShowResult.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game-over screen: the run's score and the best, a new best announced once, the upload status and the after-run buttons.</summary>
public sealed partial class GameOverGUI : Behaviour
{
    const string UploadingText = "Uploading score...";
    static readonly Vector3 BadgePunch = new(0.25f, 0.25f, 0f);
    const float BadgePunchSeconds = 1f;

    public Text scoreText = null!;
    public Text highScoreText = null!;
    public GameObject highScoreNotification = null!;
    public Text submitingScoreText = null!;
    public GameObject retrySubmitButton = null!;
    public GameObject playButton = null!;
    public GameObject collectCashButtonText = null!;

    Leaderboard leaderboard = null!;
    Text collectCashLabel = null!;
    readonly ShownNumber shownScore = new();
    readonly ShownNumber shownHighScore = new();
    readonly ShownNumber shownCash = new("collect $");

    public override void Start()
    {
        // Stops with a named cause here, since ShowUploadStatus reads the leaderboard every frame
        // without a null check.
        leaderboard = FindObjectOfType<Leaderboard>() ?? throw new InvalidOperationException("The scene has no Leaderboard");
        collectCashLabel = SceneObjects.RequireComponent<Text>(collectCashButtonText);
    }

    public override void Update()
    {
        var store = ScoreHandler.instance;
        shownScore.Show(scoreText, store.score);
        shownHighScore.Show(highScoreText, store.highScore);
        shownCash.Show(collectCashLabel, store.currGameCash);
        if (StoredValues.Number(ScoreHandler.didGetHighScore) == 1)
        {
            // A one-shot flag: consumed here so the next screen does not announce it again.
            StoredValues.Set(ScoreHandler.didGetHighScore, 0);
            DidGetHighscore();
        }
        ShowUploadStatus();
    }

    void ShowUploadStatus()
    {
        if (leaderboard.isUploadingScore)
        {
            // With the button hidden, a click cannot reload the scene while the score is still
            // being sent.
            playButton.SetActive(false);
            submitingScoreText.text = UploadingText;
            return;
        }
        playButton.SetActive(true);
        // A null message becomes empty text, so the length test below works on it. The message
        // also decides the retry button: empty hides it, any other text shows it.
        submitingScoreText.text = leaderboard.scoreUploadMessage ?? "";
        retrySubmitButton.SetActive(submitingScoreText.text.Length != 0);
    }

    public void DidGetHighscore()
    {
        highScoreText.gameObject.SetActive(true);
        highScoreNotification.SetActive(true);
        Tween.PunchScale(highScoreNotification.transform, BadgePunch, BadgePunchSeconds);
    }

    /// <summary>
    /// Play again reloads the running scene by name, so this screen and the other objects of the
    /// scene are built anew.
    /// </summary>
    public void OnPlayButtonClick() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    public void OnBallShopClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        // Once inactive, the screen gets no Update, so its labels and the new-best flag wait until
        // it is shown again.
        Deactivate();
        GUIManager.instance.ShowShopGUI();
    }

    public void OnLeaderboardButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        Leaderboard.instance.showLeaderboard();
    }

    public void OnShareButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        ShareManager.instance.share();
    }

    /// <summary>Sends the run's score again after a failed upload.</summary>
    public void OnRetrySubmitButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        // Only starts the upload; its progress and outcome reach the player through the polling in
        // ShowUploadStatus.
        Leaderboard.instance.reportScore(ScoreHandler.instance.score);
    }

    public void OnGetCoinButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        RewardVideoAds.instance.ShowRewardedAd(HandleShowResult);
    }

    /// <summary>
    /// For 25 points the second line reads "+25 special points".
    /// </summary>
    public static string FreePointsNote(int points) => "Thanks for watching!\n+" + points + " special points";

    /// <summary>The get-coin video pays in special points, not cash.</summary>
    public void HandleShowResult(ShowResult result)
    {
        // Only a finished video pays; a failed or skipped one is just logged.
        switch (result)
        {
            case ShowResult.Failed:
                Debug.LogError("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Debug.Log("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished:
                // Asked for once and kept, so the points added and the points announced are the
                // same number.
                int points = RewardVideoAds.instance.GetCoinsToRewardOnVideoWatched();
                ScoreHandler.instance.increaseSpecialPoints(points);
                // The counter moves only on the heads-up, which the game-over screen hides: say what was paid.
                SocialServices.Current.Toast.Show(FreePointsNote(points));
                break;
        }
    }

    public void Deactivate() => gameObject.SetActive(false);
}
