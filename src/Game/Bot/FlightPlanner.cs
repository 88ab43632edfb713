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

    readonly GroundProbe ground;
    BallManager ball = null!;
    float dt, mass, cap, gravity, crashLoss;
    Vector2 push;
    /// <summary>The step at which the latest followed flight met the ground.</summary>
    int landedAt;

    public FlightPlanner(GroundProbe ground) => this.ground = ground;

    /// <summary>True when holding from now on lands better than every later start of holding.</summary>
    public bool HoldNow(BallManager ball)
    {
        this.ball = ball;
        dt = Time.fixedDeltaTime;
        mass = ball.rigid.mass;
        cap = BallManager.ForwardCap(ball.landingBonus);
        gravity = Physics2D.gravity.Y;
        push = ball.PushDirection();
        crashLoss = LandingManager.instance!.bad_landing_val;
        var p = ball.rigid.position;
        var v = ball.rigid.velocity;

        float now = Landing(p, v, 0);
        float later = float.MaxValue;
        for (int from = HoldChoiceSpacing; from <= MaxSteps; from += HoldChoiceSpacing)
        {
            float cost = Landing(p, v, from);
            if (cost < later) later = cost;
            // Holding from past the landing is the same flight as never holding.
            if (landedAt < from) break;
        }
        return now < later;
    }

    /// <summary>The cost of the flight let go until step holdFrom and held after it.</summary>
    float Landing(Vector2 p, Vector2 v, int holdFrom)
    {
        float upper = ball.upperPoint, maxY = ball.maxYvel, radius = RiderSetup.BallRadius;
        for (int i = 0; i < MaxSteps; i++)
        {
            bool hold = i >= holdFrom;
            bool high = p.Y >= upper;
            float scale;
            Vector2 force;
            if (hold)
            {
                scale = high ? 4f : 5f;
                force = high ? push * -1.5f : Vector2.Zero;
            }
            else
            {
                scale = v.Y > 0f ? 0.5f : 0.5f - v.Y / 15f;
                force = push * -0.4f;
            }
            v = Clamp(v, maxY);
            float before = v.Length();
            v += (new Vector2(0f, gravity * scale) + force / mass) * dt;
            p += v * dt;
            if (!ground.Sample(p.X, out float h, out float slope)) continue;
            var tangent = Vector2.Normalize(new Vector2(1f, slope));
            if ((p.Y - h) * tangent.X > radius) continue;
            landedAt = i;
            return Impact(before, v, tangent, slope);
        }
        landedAt = MaxSteps;
        return NoLandingCost;
    }

    /// <summary>
    /// The impact keeps the speed along the ground; the step after it pushes along the ground as
    /// the bot then does (held down a slope), and the judge compares the two speeds.
    /// </summary>
    float Impact(float before, Vector2 v, Vector2 tangent, float slope)
    {
        var u = tangent * MathF.Max(Vector2.Dot(v, tangent), 0f);
        u = Clamp(u, ball.maxYvel);
        var d = new Vector2(MathF.Abs(tangent.X), tangent.Y);
        float pushForce = slope < 0f ? 50f : 6.5f;
        float alongGround = Vector2.Dot(d * pushForce / mass + new Vector2(0f, gravity * 5f), tangent);
        u += tangent * alongGround * dt;
        float loss = before - u.Length();
        float cost = loss;
        if (u.X <= ball.minMagnitudeForLandingBonus) return cost + RoughPenalty;
        if (u.Y >= ball.minYVelocityForLandingBonus) cost += RoughPenalty;
        if (loss > crashLoss) cost += CrashPenalty;
        return cost;
    }

    Vector2 Clamp(Vector2 v, float maxY) => new(Mathf.Clamp(v.X, -1f, cap), Mathf.Clamp(v.Y, -maxY, maxY));
}
