using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Follows a flight ahead under the ride's air rules, for the choice of letting go now and
/// holding from a later physics step on, and rates where it meets the ground by the speed that
/// landing would cost, as the landing judge measures it.
/// </summary>
internal sealed class FlightPlanner
{
    const int MaxSteps = 400;
    /// <summary>Physics steps between two moments the plan may start holding.</summary>
    const int HoldChoiceSpacing = 4;
    const float RoughPenalty = 5f;
    const float CrashPenalty = 20f;
    const float NoLandingCost = 50f;
    /// <summary>
    /// Touching down let go costs nothing at the impact, but the step after pushes only gently,
    /// and the stop check that watches two steps may then see a sudden stop.
    /// </summary>
    const float LetGoPenalty = 1f;
    /// <summary>What a coin on the way is worth against speed lost at the landing: enough to wait for it, never a rough landing.</summary>
    const float CoinReward = 0.2f;
    /// <summary>Ball and coin touch within this distance of their centres.</summary>
    const float CoinReach = RiderSetup.BallRadius + CoinArt.Diameter / 2f;

    readonly GroundProbe ground;
    readonly List<Animator> coins;
    /// <summary>Coins still to take this flight, at most 64 so one bit each marks them taken.</summary>
    readonly List<Vector2> coinsAhead = new();
    float lowestCoin;
    BallManager ball = null!;
    FlightConditions flight;
    float crashLoss;
    /// <summary>The step at which the latest followed flight met the ground.</summary>
    int landedAt;
    /// <summary>What each start of holding of the latest survey costs, the start now first.</summary>
    readonly float[] costs = new float[MaxSteps / HoldChoiceSpacing + 1];
    int startCount;

    public FlightPlanner(GroundProbe ground, List<Animator> coins)
    {
        this.ground = ground;
        this.coins = coins;
    }

    /// <summary>True when holding from now on lands better than every later start of holding.</summary>
    public bool HoldNow(BallManager ball) => HoldNow(ball, ball.rigid.position, ball.rigid.velocity);

    /// <summary>The same choice for the ball seen at p with velocity v.</summary>
    public bool HoldNow(BallManager ball, Vector2 p, Vector2 v)
    {
        Survey(ball, p, v);
        return BestStartIsNow();
    }

    /// <summary>
    /// Follows the flight of the ball seen at p with velocity v for every start of holding, one
    /// every <see cref="HoldChoiceSpacing"/> steps, up to the first one past its landing, and keeps
    /// what each would cost.
    /// </summary>
    public void Survey(BallManager ball, Vector2 p, Vector2 v)
    {
        this.ball = ball;
        flight = ball.Flight();
        crashLoss = LandingManager.instance.bad_landing_val;
        FindCoinsAhead(p.X);
        startCount = 0;
        for (int from = 0; from <= MaxSteps; from += HoldChoiceSpacing)
        {
            costs[startCount++] = Landing(p, v, from);
            // Holding from past the landing is the same flight as never holding.
            if (landedAt < from) break;
        }
    }

    /// <summary>Of the surveyed starts, true when holding now costs less than every later one.</summary>
    public bool BestStartIsNow()
    {
        float later = float.MaxValue;
        for (int i = 1; i < startCount; i++) later = MathF.Min(later, costs[i]);
        return costs[0] < later;
    }

    /// <summary>
    /// Of the surveyed starts, the widest run in a row whose landing costs at most mostLoss (the
    /// earliest of equally wide runs), in physics steps from now; false when no start does.
    /// </summary>
    public bool WidestStarts(float mostLoss, out int first, out int last)
    {
        first = last = -1;
        int runFrom = -1;
        for (int i = 0; i <= startCount; i++)
        {
            if (i < startCount && costs[i] <= mostLoss)
            {
                if (runFrom < 0) runFrom = i;
                continue;
            }
            if (runFrom >= 0 && (first < 0 || (i - 1 - runFrom) * HoldChoiceSpacing > last - first))
            {
                first = runFrom * HoldChoiceSpacing;
                last = (i - 1) * HoldChoiceSpacing;
            }
            runFrom = -1;
        }
        return first >= 0;
    }

    void FindCoinsAhead(float x)
    {
        coinsAhead.Clear();
        lowestCoin = float.MaxValue;
        for (int i = 0; i < coins.Count && coinsAhead.Count < 64; i++)
        {
            var coin = coins[i];
            if (!coin.gameObject.activeInHierarchy || coin.GetBool(Money.DeadParameter)) continue;
            var at = new Vector2(coin.transform.position.X, coin.transform.position.Y);
            if (at.X < x || !ground.Sees(at)) continue;
            coinsAhead.Add(at);
            lowestCoin = MathF.Min(lowestCoin, at.Y);
        }
    }

    /// <summary>The coins this flight would take, each once, as a reward against its landing.</summary>
    float CoinsTaken(Vector2 p, ref ulong taken)
    {
        if (p.Y < lowestCoin - CoinReach) return 0f;
        float reward = 0f;
        for (int i = 0; i < coinsAhead.Count; i++)
        {
            ulong bit = 1UL << i;
            if ((taken & bit) != 0 || Vector2.DistanceSquared(p, coinsAhead[i]) > CoinReach * CoinReach) continue;
            taken |= bit;
            reward += CoinReward;
        }
        return reward;
    }

    /// <summary>The cost of the flight let go until step holdFrom and held after it, less the coins it takes.</summary>
    float Landing(Vector2 p, Vector2 v, int holdFrom)
    {
        ulong taken = 0;
        float coinsReward = 0f;
        float radius = RiderSetup.BallRadius;
        for (int i = 0; i < MaxSteps; i++)
        {
            bool hold = i >= holdFrom;
            float before = RideRules.Cap(v, flight.forwardCap, flight.maxYvel).Length();
            RideRules.FlyStep(ref p, ref v, hold, flight);
            if (coinsAhead.Count > 0) coinsReward += CoinsTaken(p, ref taken);
            if (!ground.Sample(p.X, out float h, out float slope)) continue;
            var tangent = Vector2.Normalize(new Vector2(1f, slope));
            if ((p.Y - h) * tangent.X > radius) continue;
            landedAt = i;
            return Impact(before, v, tangent) + (hold ? 0f : LetGoPenalty) - coinsReward;
        }
        landedAt = MaxSteps;
        return NoLandingCost - coinsReward;
    }

    /// <summary>
    /// The impact keeps the speed along the ground and loses the rest; the judge compares the
    /// speed before it, as capped, with that. Holding makes no difference until the next step.
    /// </summary>
    float Impact(float before, Vector2 v, Vector2 tangent)
    {
        var u = tangent * MathF.Max(Vector2.Dot(v, tangent), 0f);
        float loss = before - u.Length();
        if (u.X <= ball.minMagnitudeForLandingBonus) return loss + RoughPenalty;
        if (u.Y >= ball.minYVelocityForLandingBonus) loss += RoughPenalty;
        if (loss > crashLoss) loss += CrashPenalty;
        return loss;
    }
}
