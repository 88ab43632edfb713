using TavikRide.Engine;
using TavikRide.Game;
using TavikRide.Platform;

namespace TavikRide.Testing;

/// <summary>A headless game on a throwaway data folder (or one given), removed again on dispose.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>A frame of one physics step, as the screens' and the ride's tests play.</summary>
    public const float Step = 0.02f;

    public GameHost Host { get; }
    public string DataDirectory { get; }

    /// <param name="newPlayer">Start as a new player would, with the prize offered, how to play and no interstitials to come.</param>
    public TestGame(int seed = 1, string? dataDirectory = null, int width = 1080, int height = 1920, bool newPlayer = false)
    {
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("tavikride-test-").FullName;
        Host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = DataDirectory, Seed = seed, ScreenWidth = width, ScreenHeight = height });
        // A new player is offered the daily prize in a pop-up over the menu, the first run opens with
        // how to play, and the first game overs show no interstitial; the games start past all three.
        if (dataDirectory == null && !newPlayer)
        {
            ClaimTodaysPrize();
            Host.Prefs.SetInt(TutorialGUI.ShownKey, 1);
            Host.Prefs.SetInt(AdNetworks.InitialAdBufferPref, new ServiceSettings().HideInitialAdCount);
        }
    }

    public void ClaimTodaysPrize()
    {
        Host.Prefs.SetInt(DailyRewardCalendar.LastDayKey, 1);
        Host.Prefs.SetString(DailyRewardCalendar.LastDateKey, DateTime.Now.ToString(CalendarDays.DateFormat));
    }

    /// <summary>The game scene, loaded and run for one frame so every Start has happened.</summary>
    public static TestGame InScene(int seed = 1)
    {
        var game = new TestGame(seed);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>The game scene in the menu past the splash and the play gate, so the pointer reaches the screens.</summary>
    public static TestGame InMenu()
    {
        var game = InScene();
        game.Host.RunFrames(100, Step);
        return game;
    }

    public void Dispose()
    {
        Host.Dispose();
        TempFolder.Remove(DataDirectory);
    }
}
