using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Follows the ball through every physics step: a hash of each position it takes, for the summary
/// a replay is checked by, and the run's path, holds, landings and lines, kept as the best run
/// when the run beats it.
/// </summary>
public sealed class RunTrace : SingleInstance<RunTrace>
{
    const ulong HashStart = 14695981039346656037UL;
    const ulong HashPrime = 1099511628211UL;

    /// <summary>The run of this scene, from the play button on; null before it.</summary>
    public RunPath? run { get; private set; }

    ulong pathHash = HashStart;
    long tracedSteps;
    int runSteps;
    bool held;
    bool overSeen;
    bool bottom, top, sky;
    LandingManager? judge;

    public override void Start()
    {
        judge = LandingManager.instance;
        if (judge != null) judge.judged += OnJudged;
    }

    public override void OnDestroy()
    {
        if (judge != null) judge.judged -= OnJudged;
        // Saved to its files by now; only the best run is still read, by the next scene's ghost.
        if (run != null && !BestRun.Keeps(run)) run.Recycle();
        base.OnDestroy();
    }

    public override void FixedUpdate()
    {
        var ball = BallManager.instance;
        if (ball == null || !ball.rigid.simulated) return;
        var p = ball.rigid.position;
        Mix(BitConverter.SingleToUInt32Bits(p.X));
        Mix(BitConverter.SingleToUInt32Bits(p.Y));
        tracedSteps++;

        var session = NimbelGameManager.instance;
        if (session.gameState == GameState.game) Ride(ball, p.X, p.Y);
        else if (session.gameState == GameState.gameover && run != null && !overSeen) Over();
    }

    void Ride(BallManager ball, float x, float y)
    {
        if (run == null)
        {
            run = RunPath.Ridden();
            run.seed = GameHost.Current.Options.Seed;
        }
        overSeen = false;
        bool hold = RideHold.IsHeld;
        if (hold != held)
        {
            held = hold;
            run.holdChanges.Add(runSteps);
        }
        if (runSteps % RunPath.StepsPerPoint == 0)
        {
            float lean = BallManager.taviksAnimator != null ? BallManager.taviksAnimator.transform.eulerAngles.Z : 0f;
            run.points.Add(new PathPoint(Millimetres(x), Millimetres(y), (int)MathF.Round(lean)));
        }
        runSteps++;
        NoteLines();
    }

    /// <summary>The lines' flags are raised in their own update: a crossing is noted at the next step.</summary>
    void NoteLines()
    {
        var lines = BonusLinesManager.instance;
        if (lines == null) return;
        if (lines.bottomTaken && !bottom) Cross(0);
        if (lines.topTaken && !top) Cross(1);
        if (lines.skyTaken && !sky) Cross(2);
        (bottom, top, sky) = (lines.bottomTaken, lines.topTaken, lines.skyTaken);
    }

    void Cross(int line) => run!.lines.Add(new LineCrossing(LastPoint, line));

    int LastPoint => Math.Max(0, run!.points.Count - 1);

    void OnJudged(LandingOutcome outcome, float value)
    {
        if (run != null && run.points.Count > 0) run.landings.Add(new RunLanding(LastPoint, outcome));
    }

    /// <summary>A run has ended (a second chance may still go on with it): it becomes the best run if it beats it.</summary>
    void Over()
    {
        overSeen = true;
        var r = run!;
        r.score = ScoreHandler.instance.score;
        r.coins = ScoreHandler.instance.currGameCash;
        BestRun.Offer(r);
    }

    static int Millimetres(float v) => (int)MathF.Round(Math.Clamp(v, -2e6f, 2e6f) * PathPoint.PerUnit);

    void Mix(uint bits)
    {
        for (int i = 0; i < 4; i++)
        {
            pathHash = (pathHash ^ (bits & 0xff)) * HashPrime;
            bits >>= 8;
        }
    }

    /// <summary>
    /// One line on the scene's ride: score, coins, the ball's end position to the last bit, the
    /// steps it moved and a hash of every position it took. Two runs with the same line rode the same.
    /// </summary>
    public string Summary()
    {
        var ball = BallManager.instance;
        var p = ball != null ? ball.rigid.position : default;
        return string.Format(CultureInfo.InvariantCulture, "run: score {0}, coins {1}, ball at {2} {3}, {4} steps, path {5:x16}",
            ScoreHandler.instance?.score ?? 0, ScoreHandler.instance?.currGameCash ?? 0,
            RecordReader.Write(p.X), RecordReader.Write(p.Y), tracedSteps, pathHash);
    }
}
