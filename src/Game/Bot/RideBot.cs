using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Plays one run by the simple rule: hold while the ground under the ball slopes down, let go
/// otherwise and in the air. It keeps the figures of the run for a one-line summary.
/// </summary>
public sealed class RideBot : Behaviour
{
    const string StillRiding = "still riding";

    readonly GroundProbe ground = new();
    readonly int[] landings = new int[4];
    GameHost host = null!;
    LandingManager? judge;
    int rough;
    bool started;
    bool pressingPlay;
    bool holding;
    float startX;
    float riddenSeconds;
    float highest = float.NegativeInfinity;
    bool over;
    string ending = StillRiding;

    public float seconds => riddenSeconds;
    public float distance { get; private set; }
    public float highestPoint => highest;
    public int Landings(LandingOutcome outcome) => landings[(int)outcome];
    public int roughLandings => rough;
    public string endedBy => ending;

    /// <summary>
    /// Puts a bot into the scene the host has loaded; it presses play once the play gate opens and
    /// rides that one run.
    /// </summary>
    public static RideBot Attach(GameHost host)
    {
        var go = new GameObject("RideBot");
        var bot = go.AddComponent<RideBot>();
        bot.host = host;
        return bot;
    }

    public override void Update()
    {
        var session = NimbelGameManager.instance;
        var ball = BallManager.instance;
        if (session == null || ball == null) return;

        if (!started)
        {
            if (session.gameState == GameState.game) StartRun(ball);
            else if (session.gameState == GameState.menu && session.timeForStartGame <= 0f) ClickPlay();
            return;
        }
        if (over) return;

        riddenSeconds += Time.deltaTime;
        var p = ball.transform.position;
        distance = p.X - startX;
        if (p.Y > highest) highest = p.Y;

        if (session.gameState == GameState.gameover || ball.dead)
        {
            over = true;
            if (ending == StillRiding) ending = "crash";
            Hold(false);
            return;
        }
        Hold(WantsHold(ball));
    }

    /// <summary>Heavy down a slope to gather speed; light up the next one and through the air.</summary>
    bool WantsHold(BallManager ball) =>
        ball.isGround && ground.Sample(ball.transform.position.X, out _, out float slope) && slope < 0f;

    /// <summary>
    /// Clicks play as a player would, down one frame and up the next until the menu takes it, so
    /// the run starts through the input and a recording of the bot replays.
    /// </summary>
    void ClickPlay()
    {
        if (pressingPlay)
        {
            host.Input.Release();
            pressingPlay = false;
            return;
        }
        var target = OpenPopupClose() ?? Array.Find(MainMenuGUI.instance.GetComponentsInChildren<Button>(), b => b.name == "PlayButton")
            ?? throw new InvalidOperationException("The main menu has no play button");
        var centre = ((RectTransform)target.transform).GetScreenRect().center;
        host.Input.Press(centre.X, centre.Y);
        pressingPlay = true;
    }

    /// <summary>The close button of a pop-up over the menu (the daily prize), which a player closes before playing.</summary>
    static Button? OpenPopupClose()
    {
        var calendar = FindObjectOfType<TavikRide.Platform.DailyRewardCalendar>();
        return calendar == null ? null : Array.Find(calendar.GetComponentsInChildren<Button>(), b => b.name == "CloseButton" && b.interactable);
    }

    void StartRun(BallManager ball)
    {
        started = true;
        if (pressingPlay) host.Input.Release();
        pressingPlay = false;
        startX = ball.transform.position.X;
        ground.Collect();
        judge = LandingManager.instance;
        if (judge != null) judge.judged += OnJudged;
    }

    void OnJudged(LandingOutcome outcome, float value)
    {
        landings[(int)outcome]++;
        if (outcome is LandingOutcome.Perfect or LandingOutcome.Smooth && BallManager.instance!.lastLandingBonus == 0) rough++;
        if (outcome == LandingOutcome.Crash) ending = value >= 99f ? "sudden stop" : "crash landing";
    }

    void Hold(bool hold)
    {
        if (hold == holding) return;
        holding = hold;
        if (hold) host.Input.Press(Screen.width * 0.5f, Screen.height * 0.5f);
        else host.Input.Release();
    }

    public override void OnDestroy()
    {
        if (judge != null) judge.judged -= OnJudged;
    }

    /// <summary>One line: time, distance, height, landings by outcome, score and the end of the run.</summary>
    public string Summary()
    {
        int score = ScoreHandler.instance?.score ?? 0;
        return string.Format(CultureInfo.InvariantCulture,
            "bot: {0:0.0} s, distance {1:0.0}, highest {2:0.00}, landings perfect {3} smooth {4} bad {5} crash {6} (rough {7}), score {8}, ended: {9}",
            riddenSeconds, distance, started ? highest : 0f,
            landings[0], landings[1], landings[2], landings[3], rough, score, ending);
    }
}
