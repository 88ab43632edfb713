using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Steps the screens' tests share: a run under way, a screen's leave run out, a run ended, the interstitial closed.</summary>
static class ScreensPlay
{
    /// <summary>A scene past its play gate with a run started from the menu.</summary>
    public static TestGame Running()
    {
        var game = TestGame.InScene();
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        return game;
    }

    /// <summary>Runs out a screen's disappear step: its buttons refuse at once, the screen switches off after its delay.</summary>
    public static void RunOutLeaving(this TestGame game, float seconds) => game.Host.RunSeconds(seconds + TestGame.Step, TestGame.Step);

    /// <summary>The run ends at once, as after declining the second chance.</summary>
    public static void EndRun(this TestGame game)
    {
        NimbelGameManager.instance.StartCoroutine(NimbelGameManager.instance.GameOverSequence(0f));
        game.Host.RunFrames(1, TestGame.Step);
    }

    /// <summary>The game over's interstitial covers the screen until its close button is clicked.</summary>
    public static void CloseInterstitial(this TestGame game)
    {
        var card = DesktopServices.Current.houseCard;
        Assert.True(card.isShowing);
        game.ClickOn(card.transform.Find("Cover/Card/CloseButton")!.gameObject);
        Assert.False(card.isShowing);
    }

    public static int LogCount(this TestGame game, string line) => game.Host.Log.Count(l => l.Contains(line));

    public static GameObject Child(this Component owner, string path) => owner.transform.Find(path)!.gameObject;
}

/// <summary>A video service with a video always ready, ending with the result it is given.</summary>
sealed class ReadyVideos(ShowResult result) : IRewardedVideoService
{
    public readonly List<string> shown = new();

    public bool IsReady(string placementId) => true;

    public void Show(string placementId, ShowOptions options)
    {
        shown.Add(placementId);
        options.resultCallback!(result);
    }
}
