/*
 * Plays one whole round by clicking at window coordinates, so each step also proves that the
 * button lies where it is clicked. The steps form a chain: each starts from the screen the last
 * one left, from menu to run, pause, how to play, game over and back to a reloaded menu.
 * Time.timeScale is checked at each overlay, since that is what stops and restarts the world.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class ScreenLoopTests
{
    const float W = 1080f, H = 1920f;

    [Fact]
    public void MenuToRunToPauseToGameOverToPlayAgainByClicks()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt("HIGHSCORE", 3);
        game.Host.Prefs.SetInt(JumpTutorial.firstGameId, 1);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunSeconds(SplashScreen.SplashSeconds + 0.2f);

        game.Click(W / 2f, 860f); // play
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);

        game.Click(110f, H - 110f); // pause, top left
        Assert.True(GUIManager.instance.pauseGUI.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // With the time scale at 0 the frames still run, so the ball must be at exactly the same
        // position 30 frames later.
        var ball = BallManager.instance!.transform.position;
        game.Host.RunFrames(30, TestGame.Step);
        Assert.Equal(ball, BallManager.instance.transform.position);

        game.Click(W / 2f, H / 2f + 80f); // resume
        Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        game.Click(W - 110f, H - 110f); // how to play, top right
        Assert.True(GUIManager.instance.tutorialGUI.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        game.Click(W / 2f + 280f, H / 2f - 480f); // close
        Assert.False(GUIManager.instance.tutorialGUI.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // A score of 8 beats the stored 3, so both texts read 8 and the notification shows.
        ScoreHandler.instance.increaseScore(8);
        GameEventsCollection.instance.GameOver();
        game.Host.RunSeconds(0.6f);
        var screen = GUIManager.instance.gameOverGUI;
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal("8", screen.scoreText.text);
        Assert.Equal("8", screen.highScoreText.text);
        Assert.True(screen.highScoreNotification.activeSelf);

        // Kept to prove that play again rebuilt the scene: the menu afterwards must be another
        // object.
        var oldMenu = MainMenuGUI.instance;
        game.CloseInterstitial();
        game.Host.RunSeconds(GameOverGUI.SecondsToSpawn); // its buttons pop in
        game.Click(W / 2f, H / 2f - 300f); // play again
        game.Host.RunFrames(1, TestGame.Step);
        Assert.NotSame(oldMenu, MainMenuGUI.instance);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        Assert.Equal(1, ScoreHandler.instance.numberOfGames);
        Assert.Equal(8, ScoreHandler.instance.highScore);
    }
}
