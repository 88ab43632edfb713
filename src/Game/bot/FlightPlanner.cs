using System.Numerics;

namespace TavikRide.Game;

/// <summary>
/// Follows the ball's flight ahead under one choice, held or let go for the rest of the flight,
/// and rates where it meets the ground by the speed that landing would cost.
/// </summary>
internal static class FlightPlanner
{
    const float Step = 0.02f;
    const int MaxSteps = 250;
    const float Gravity = -7.5f;
    const float MaxFall = 13f;
    // A landing that leaves the ball going down slower than this counts as rough.
    const float RoughVy = -2f;
    const float RoughPenalty = 5f;
    const float NoLandingCost = 50f;

    /// <summary>The expected speed lost at the landing, plus a penalty when it would be rough.</summary>
    public static float LandingCost(GroundProbe ground, Vector2 p, Vector2 v, bool hold, float radius, float upperPoint)
    {
        for (int i = 0; i < MaxSteps; i++)
        {
            float scale = hold ? (p.Y >= upperPoint ? 4f : 5f) : (v.Y > 0f ? 0.5f : 0.5f - v.Y / 15f);
            v.Y = Math.Clamp(v.Y + Gravity * scale * Step, -MaxFall, MaxFall);
            p += v * Step;
            if (!ground.Sample(p.X, out float h, out float slope) || p.Y - radius > h) continue;
            var tangent = Vector2.Normalize(new Vector2(1f, slope));
            float along = Vector2.Dot(v, tangent);
            float cost = v.Length() - MathF.Max(along, 0f);
            if (along * tangent.Y >= RoughVy) cost += RoughPenalty;
            return cost;
        }
        return NoLandingCost;
    }
}
