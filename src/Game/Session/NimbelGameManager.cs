using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The session: whether a run is on, its start, its reset for a second chance and its end.</summary>
public sealed class NimbelGameManager : SingleInstance<NimbelGameManager>
{
    public const string splashScreenKey = StoreKeys.SplashPlayed;
    const int TargetFrameRate = 60;
    const float CountdownFloor = -1f;

    public GameState gameState = GameState.menu;
    public bool oneMoreChanceUsed;
    /// <summary>Seconds left before the play button is accepted; so a tap during loading does not start a run.</summary>
    public float timeForStartGame = 0.5f;

    public override void Start()
    {
        var guis = SceneObjects.Require(SceneNames.GUIs).transform;
        SceneObjects.RequireChild(guis, SceneNames.TaviksSelectionMenu).gameObject.SetActive(false);
        SceneObjects.RequireChild(guis, SceneNames.ItemsSelectionMenu).gameObject.SetActive(true);
        Application.targetFrameRate = TargetFrameRate;
        // The scene opens on the menu, which makes no room for a banner: a run left by a home button keeps none.
        AdNetworks.instance.HideBanner();
    }

    public override void Update()
    {
        if (timeForStartGame > CountdownFloor) timeForStartGame -= Time.deltaTime;
    }

    /// <summary>The next launch plays the splash again.</summary>
    public override void OnApplicationQuit() => StoredValues.Set(splashScreenKey, 0);

    public void StartGame()
    {
        ResetGame(true, true);
        ScoreHandler.instance.incrementNumberOfGames();
        GUIManager.instance.ShowInGameGUI();
        AdNetworks.instance.ShowBanner();
        GameEventsCollection.instance.StartGame();
        gameState = GameState.game;
        // A player's very first run opens with how to play.
        GUIManager.instance.tutorialGUI.ShowIfNeverAppeared();
    }

    /// <summary>Puts the ball, the camera and the heads-up back in running order; the ball is not moved.</summary>
    public void ResetGame(bool resetScore, bool resetOneMoreChance)
    {
        var camera = Camera.main ?? throw new InvalidOperationException("The scene has no main camera");
        SceneObjects.RequireComponent<CameraManager>(camera.gameObject).isDead = false;
        var ball = FindObjectOfType<BallManager>() ?? throw new InvalidOperationException("The scene has no BallManager");
        ball.dead = false;
        var events = FindObjectOfType<GameEventsCollection>() ?? throw new InvalidOperationException("The scene has no GameEventsCollection");
        events.StartGame();
        SceneObjects.RequireComponent<GUIManager>(gameObject).ShowInGameGUI();
        if (resetOneMoreChance) oneMoreChanceUsed = false;
        if (resetScore) ScoreHandler.instance.score = 0;
    }

    public void GameOver(float delay) => StartCoroutine(GameOverSequence(delay));

    public IEnumerator GameOverSequence(float delay)
    {
        gameState = GameState.gameover;
        // No wait at all when declining: the screen must come up in the same frame.
        if (delay > 0f) yield return new WaitForSeconds(delay);
        SoundsManager.instance.PlayGameOverSound();
        AdNetworks.instance.HideBanner();
        Leaderboard.instance.reportScore(ScoreHandler.instance.score);
        GUIManager.instance.ShowGameOverGUI();
        InGameGUI.instance.gameObject.SetActive(false);
        AdNetworks.instance.ShowInterstitial();
    }
}
