using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Plays one run by a simple rule: hold on the ground and on the way down onto a downslope, let
/// go on the way up. It keeps the figures of the run for a one-line summary.
/// </summary>
public sealed class RideBot : Behaviour
{
    const float SlopeDownThreshold = -0.05f;
    // How much steeper than the ground below the fall may get before the bot lets it float.
    const float SteepestFall = 2f;

    readonly GroundProbe ground = new();
    readonly int[] landings = new int[4];
    GameHost host = null!;
    LandingManager? judge;
    int rough;
    bool started;
    bool holding;
    float startX;
    float riddenSeconds;
    float highest = float.NegativeInfinity;
    string ending = "still riding";

    public float seconds => riddenSeconds;
    public float distance { get; private set; }
    public float highestPoint => highest;
    public int Landings(LandingOutcome outcome) => landings[(int)outcome];
    public int roughLandings => rough;
    public string endedBy => ending;

    /// <summary>Puts a bot into the current scene of the host; it presses play once the gate opens.</summary>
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
            if (session.gameState == GameState.menu && session.timeForStartGame <= 0f) StartRun(session, ball);
            return;
        }
        if (ending != "still riding") return;

        riddenSeconds += Time.deltaTime;
        var p = ball.transform.position;
        distance = p.X - startX;
        if (p.Y > highest) highest = p.Y;

        if (session.gameState == GameState.gameover || ball.dead)
        {
            if (ending == "still riding") ending = "crash";
            Hold(false);
            return;
        }
        Hold(WantsHold(ball, ground.SlopeAt(p.X)));
    }

    /// <summary>
    /// On the ground: hold, to drive hard along it. In the air: let go while rising so the ball
    /// flies light; on the way down hold over a downslope until the fall is as steep as the
    /// ground, so the ball meets it along its slope.
    /// </summary>
    static bool WantsHold(BallManager ball, float slope)
    {
        if (ball.isGround) return true;
        var v = ball.rigid.velocity;
        if (v.Y > 0f || slope >= SlopeDownThreshold) return false;
        return v.X <= 0f || v.Y / v.X > slope * SteepestFall;
    }

    void StartRun(NimbelGameManager session, BallManager ball)
    {
        started = true;
        startX = ball.transform.position.X;
        ground.Collect();
        judge = LandingManager.instance;
        if (judge != null) judge.judged += OnJudged;
        session.StartGame();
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
