using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// A person at the window: knows the ride's rules by feel, but sees only what the camera shows,
/// and every change of mind reaches the finger late, 120 to 250 ms give or take 60; one press in
/// ten is held 100 to 300 ms too long or too short. Time runs as the player's, real time, and
/// the seed makes its slips the same on every run of that seed.
/// </summary>
sealed class HumanPilot(List<Animator> coins, int seed) : PlanningPilot(coins)
{
    const float QuickestReaction = 0.12f;
    const float SlowestReaction = 0.25f;
    const float ReactionNoise = 0.06f;
    const double MisSizedShare = 0.1;
    const float LeastMisSize = 0.1f;
    const float MostMisSize = 0.3f;

    readonly System.Random random = new(seed);
    /// <summary>Changes of the finger on their way, in the order they were meant: at most a few.</summary>
    readonly Queue<(float at, bool hold)> onTheirWay = new();
    float clock;
    float lastChangeAt;
    bool meant;
    bool finger;
    /// <summary>This press ends early by so much (the player lets go before meaning to), or late.</summary>
    float shortBy, longBy;
    /// <summary>Game time at which the moments this flight's dive aims at began, or were first seen; NaN while none are in sight.</summary>
    float windowOpened = float.NaN;
    /// <summary>The dive of this flight has been begun: a person holds it to the ground.</summary>
    bool diving;

    public override void StartRun()
    {
        base.StartRun();
        onTheirWay.Clear();
        meant = finger = false;
        windowOpened = float.NaN;
        diving = false;
    }

    public override bool Hold(BallManager ball)
    {
        clock += Time.unscaledDeltaTime;
        var cam = Camera.main!;
        var seen = cam.viewBounds;
        ground.view = new Rect(seen.min.X, seen.min.Y, seen.size.X, seen.size.Y);

        bool now = Means(ball);
        if (now != meant)
        {
            meant = now;
            float delay = Between(QuickestReaction, SlowestReaction) + Between(-ReactionNoise, ReactionNoise);
            if (!now) delay += longBy;
            // A finger does the changes in the order they were meant.
            lastChangeAt = MathF.Max(clock + MathF.Max(0f, delay), lastChangeAt);
            onTheirWay.Enqueue((lastChangeAt, now));
        }
        while (onTheirWay.Count > 0 && onTheirWay.Peek().at <= clock)
        {
            bool press = onTheirWay.Dequeue().hold;
            if (press && !finger) SizeThisPress();
            finger = press;
        }
        return finger;
    }

    /// <summary>
    /// On the ground: down the slope heavy, up the next one light. In the air a person aims a dive
    /// at the comfortable middle of the moments that land well, the widest stretch of them in
    /// sight, or of those that at least do not crash, and holds it to the ground; with neither in
    /// sight, the dive the ride's rules favour.
    /// A press that will end early is let go as if the ball were already further on.
    /// </summary>
    bool Means(BallManager ball)
    {
        if (ball.isGround)
        {
            windowOpened = float.NaN;
            diving = false;
            float x = ball.transform.position.X + ball.rigid.velocity.X * (finger ? shortBy : 0f);
            return HeadsDownhill(x);
        }
        if (diving) return true;
        planner.Survey(ball, ball.rigid.position, ball.rigid.velocity);
        var judge = LandingManager.instance;
        if (!planner.WidestStarts(judge.smooth_landing_val, out int first, out int last)
            && !planner.WidestStarts(judge.bad_landing_val, out first, out last))
        {
            windowOpened = float.NaN;
            return planner.BestStartIsNow();
        }
        // In game time, as the flight runs: the first run's slow motion stretches the window for the eye too.
        float now = Time.time;
        if (first > 0 || float.IsNaN(windowOpened)) windowOpened = now + first * Time.fixedDeltaTime;
        float closes = now + last * Time.fixedDeltaTime;
        diving = now >= (windowOpened + closes) / 2f;
        return diving;
    }

    void SizeThisPress()
    {
        shortBy = longBy = 0f;
        if (random.NextDouble() >= MisSizedShare) return;
        float by = Between(LeastMisSize, MostMisSize);
        if (random.NextDouble() < 0.5) shortBy = by;
        else longBy = by;
    }

    float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
}
