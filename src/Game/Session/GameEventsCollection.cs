using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The hub through which the ride reports points and the end of a run, and a run's start reaches everyone.</summary>
public sealed class GameEventsCollection : SingleInstance<GameEventsCollection>
{
    const float CrashGameOverDelay = 0.5f;

    public override void Update()
    {
        // A sponsored video reports to the scene that showed it, so that scene stays until the video ends.
        if (Input.GetKeyDown(Key.Space) && !PlayerSettings.Current.waitingForKey && !DesktopServices.Current.videoOverlay.isPlaying) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void StartGame()
    {
        BallManager.instance.EnableMovement();
        GameMenu.instance.DetachMenuElements();
        BonusLinesManager.instance.FadeBottomLine(true);
        ScoreHandler.instance.currGameCash = 0;
    }

    public void IncreasePoint(int val) => ScoreHandler.instance.increaseScore(val);

    public void GetSpecialPoints(int value) => ScoreHandler.instance.increaseSpecialPoints(value);

    public void GameOver()
    {
        BonusLinesManager.instance.FadeBottomLine(false);
        NimbelGameManager.instance.GameOver(CrashGameOverDelay);
    }
}
