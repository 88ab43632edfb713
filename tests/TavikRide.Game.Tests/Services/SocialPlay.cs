using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Steps the social services' tests share: a game on a given folder, and a press of a pop-up's button.</summary>
static class SocialPlay
{
    /// <summary>A game scene on a data folder prepared before it loads (settings file, stored keys).</summary>
    public static TestGame InScene(Action<TestGame>? prepare = null, string? dataDirectory = null)
    {
        var game = new TestGame(dataDirectory: dataDirectory);
        prepare?.Invoke(game);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        return game;
    }

    public static void WriteSettings(this TestGame game, string socialSection) =>
        File.WriteAllText(Path.Combine(game.DataDirectory, "services.json"), "{ \"social\": " + socialSection + " }");

    /// <summary>Presses a button of an open pop-up by its path under the pop-up, as a click does.</summary>
    public static void Press(string popup, string buttonPath)
    {
        var button = GameObject.Find(popup)?.transform.Find(buttonPath)?.GetComponent<Button>()
            ?? throw new InvalidOperationException($"No open button {popup}/{buttonPath}");
        button.onClick.Invoke();
    }

    /// <summary>Ends a run with a score through the game-over sequence.</summary>
    public static void EndRunWith(this TestGame game, int score)
    {
        MainMenuGUI.instance.OnPlayButtonClick();
        ScoreHandler.instance.score = score;
        game.EndRun();
    }
}
