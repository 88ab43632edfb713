using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The main menu: best score and games played, and the play, shop and rate buttons; play and shop hide it at once.</summary>
public sealed partial class MainMenuGUI : SingleInstance<MainMenuGUI>
{
    public Text highscoreText = null!;
    public Text gamesPlayedText = null!;

    string originalHighScoreText = "";
    string originalGamesPlayedText = "";
    ShownNumber shownHighScore = null!;
    ShownNumber shownGamesPlayed = null!;

    public override void Awake()
    {
        base.Awake();
        // The labels' scene texts are their captions; the numbers follow them directly.
        originalHighScoreText = highscoreText.text;
        originalGamesPlayedText = gamesPlayedText.text;
        shownHighScore = new ShownNumber(originalHighScoreText);
        shownGamesPlayed = new ShownNumber(originalGamesPlayedText);
    }

    public override void Update()
    {
        shownHighScore.Show(highscoreText, ScoreHandler.instance.highScore);
        shownGamesPlayed.Show(gamesPlayedText, ScoreHandler.instance.numberOfGames);
    }

    public void OnPlayButtonClick()
    {
        if (NimbelGameManager.instance.timeForStartGame > 0f) return;
        SoundsManager.instance.PlayMenuButtonSound();
        NimbelGameManager.instance.StartGame();
        gameObject.SetActive(false);
    }

    public void OnShopButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        gameObject.SetActive(false);
        GUIManager.instance.ShowShopGUI();
    }

    public void OnRateButtonClick()
    {
        SoundsManager.instance.PlayMenuButtonSound();
        RateManager.instance.rateGame();
    }
}
