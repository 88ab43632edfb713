using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Steps the daily dunes' tests share: DAILY pressed from the menu, a daily run ended with a score.</summary>
static class DailyPlay
{
    const float Step = TestGame.Step;

    /// <summary>The names of the dune pieces of the scene in play, in strip order: what a seed's dunes are.</summary>
    public static string[] Dunes() => DunesManager.instance!.dunes.Select(d => d.name).ToArray();

    /// <summary>DAILY from the menu, past the splash: the scene loads again on the day's dunes and its run starts by itself.</summary>
    public static void PressDaily(this TestGame game)
    {
        game.Host.RunFrames(100, Step);
        game.ClickOn(MainMenuGUI.instance.Child("DailyButton"));
        game.Host.RunFrames(1, Step);
        game.Host.RunSeconds(1f, Step);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.True(DailyDunes.Riding);
    }

    /// <summary>Ends the run in play with a score and lets the game-over screen come up.</summary>
    public static void EndWith(this TestGame game, int score)
    {
        ScoreHandler.instance.score = score;
        game.EndRun();
        game.Host.RunFrames(2, Step);
        if (DesktopServices.Current.houseCard.isShowing) game.CloseInterstitial();
    }

    /// <summary>PLAY AGAIN on the game-over screen, and the run it starts.</summary>
    public static void PlayAgain(this TestGame game)
    {
        GUIManager.instance.gameOverGUI.OnPlayButtonClick();
        game.Host.RunFrames(1, Step);
        game.Host.RunSeconds(1f, Step);
    }

    public static GameObject GameOverPart(string name) => GUIManager.instance.gameOverGUI.Child(name);

    public static string GameOverText(string name) => GameOverPart(name).GetComponent<Text>()!.text;
}
