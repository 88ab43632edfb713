using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// DAILY on the main menu, and the start of a daily scene: the day's run starts by itself as
/// soon as the scene takes a press, as if PLAY had been pressed.
/// </summary>
public sealed class DailyStart : Behaviour
{
    bool started;

    public static void OnDailyButtonClick()
    {
        if (NimbelGameManager.instance.timeForStartGame > 0f) return;
        SoundsManager.instance.PlayMenuButtonSound();
        DailyDunes.Ride();
    }

    public override void Start()
    {
        if (DailyDunes.Day is { } day) SocialServices.Current.Toast.Show("DAILY DUNES " + DailySeed.DayName(day) + "\nthe same dunes for every rider today");
    }

    public override void Update()
    {
        if (started || !DailyDunes.Riding) return;
        var session = NimbelGameManager.instance;
        if (session.gameState != GameState.menu || session.timeForStartGame > 0f) return;
        started = true;
        MainMenuGUI.instance.OnPlayButtonClick();
    }
}
