using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

/// <summary>A headless game on a fresh temporary data folder, removed again on dispose.</summary>
public sealed class TestGame : IDisposable
{
    public GameHost Host { get; }
    public string DataDirectory { get; }

    public TestGame(int seed = 1, string? dataDirectory = null, int width = 1080, int height = 1920, DateTimeOffset? startTime = null)
    {
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("tavikride-test-").FullName;
        Host = TavikGame.CreateHeadless(new HostOptions
        {
            DataDirectory = DataDirectory, Seed = seed, ScreenWidth = width, ScreenHeight = height, StartTime = startTime ?? DateTimeOffset.Now,
        });
        // A new player is offered the daily prize in a pop-up over the menu, the first run opens with
        // how to play, and the first game overs show no interstitial; the games start past all three.
        if (dataDirectory == null)
        {
            ClaimTodaysPrize();
            Host.Prefs.SetInt(TutorialGUI.ShownKey, 1);
            Host.Prefs.SetInt(AdNetworks.InitialAdBufferPref, new ServiceSettings().HideInitialAdCount);
        }
    }

    public void ClaimTodaysPrize()
    {
        Host.Prefs.SetInt(DailyRewardCalendar.LastDayKey, 1);
        Host.Prefs.SetString(DailyRewardCalendar.LastDateKey, Host.Options.StartTime.DateTime.ToString(CalendarDays.DateFormat));
    }

    /// <summary>The game scene, loaded and run for one frame so every Start has happened.</summary>
    public static TestGame InScene(int seed = 1)
    {
        var game = new TestGame(seed);
        game.Host.LoadScene("scene");
        game.Host.RunFrames(1);
        return game;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDirectory, true); } catch (IOException) { }
    }
}
