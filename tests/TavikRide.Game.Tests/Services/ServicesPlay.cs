using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Games whose outside services run from a given settings file, and the steps their tests share.</summary>
static class ServicesPlay
{
    /// <summary>A game on a folder holding this settings file, past today's daily prize, not yet in a scene.</summary>
    public static TestGame WithSettings(string json, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("tavikride-services-").FullName;
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), json);
        var game = new TestGame(dataDirectory: folder);
        game.ClaimTodaysPrize();
        // Past the first game, whose jump hint slows time down and which opens with how to play.
        game.Host.Prefs.SetInt("FIRSTGAME", 1);
        game.Host.Prefs.SetInt(TutorialGUI.ShownKey, 1);
        return game;
    }

    /// <summary>A run under way with these settings, its ads loaded.</summary>
    public static TestGame Running(string json = "{}")
    {
        var game = WithSettings(json);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunSeconds(1.1f);
        return game;
    }

    /// <summary>A real crash, and the game-over screen up with its interstitial closed.</summary>
    public static void Crash(this TestGame game)
    {
        LandingManager.instance!.Landing(7f);
        game.Host.RunSeconds(0.7f);
        Assert.True(GUIManager.instance.gameOverGUI.gameObject.activeSelf);
        DesktopServices.Current.houseCard.Close();
    }

    public static GameObject SkipButton => DesktopServices.Current.videoOverlay.transform.Find("VideoCover/Card/SkipButton")!.gameObject;

    /// <summary>Sits through the sponsored video, skipping it when asked as soon as the skip button is there.</summary>
    public static void Watch(this TestGame game, bool skip)
    {
        if (skip)
        {
            game.Host.RunSeconds(2.1f);
            game.ClickOn(SkipButton);
        }
        else game.Host.RunSeconds(6.1f);
        Assert.False(DesktopServices.Current.videoOverlay.isPlaying);
    }
}
