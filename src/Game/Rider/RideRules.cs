using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The gravity scale and the continuous force of one physics step.</summary>
readonly record struct RideForce(float gravityScale, Vector2 force);

/// <summary>What a step of flight depends on besides the ball's position and velocity.</summary>
readonly record struct FlightConditions(Vector2 push, float mass, float gravity, float forwardCap, float maxYvel, float upperPoint, float dt);

/// <summary>
/// The ride's rules, once: how the hold and the ball's situation set its weight and push, and how
/// its speed is capped. The ball rides by them and every bot forecasts a flight by them, so a
/// forecast is the flight the ball will fly.
/// </summary>
static class RideRules
{
    /// <summary>On the ground the ball is heavy whether held or not, so it hugs the slope.</summary>
    public const float GroundGravityScale = 5f;
    /// <summary>Held low in the air: as heavy as on the ground, a dive straight down.</summary>
    public const float HeldLowGravityScale = 5f;
    public const float HeldHighGravityScale = 4f;
    /// <summary>Held high up the ball is also pushed a little against its push direction.</summary>
    public const float HeldHighPush = -1.5f;
    public const float ReleasedGroundPush = 6.5f;
    /// <summary>Released and rising the ball is light, so a jump carries.</summary>
    public const float RisingGravityScale = 0.5f;
    /// <summary>Released and falling, the ball gets one gravity heavier per this much speed down.</summary>
    public const float FallSpeedPerExtraGravity = 15f;
    public const float ReleasedAirPush = -0.4f;

    const float NoBonusForwardCap = 10f;
    const float BonusCapDivisor = 1.75f;
    const float BackwardCap = 1f;

    /// <summary>The weight and push of a step, from the hold, the contact, the height and the vertical speed at its start.</summary>
    public static RideForce Force(bool held, bool onGround, bool high, float vy, Vector2 push, float acceleration)
    {
        if (held)
        {
            if (onGround) return new(GroundGravityScale, push * acceleration);
            return high ? new(HeldHighGravityScale, push * HeldHighPush) : new(HeldLowGravityScale, Vector2.Zero);
        }
        if (onGround) return new(GroundGravityScale, push * ReleasedGroundPush);
        float scale = vy > 0f ? RisingGravityScale : RisingGravityScale - vy / FallSpeedPerExtraGravity;
        return new(scale, push * ReleasedAirPush);
    }

    /// <summary>The forward speed cap grows with the streak of good landings.</summary>
    public static float ForwardCap(int bonus) => bonus >= 1 ? bonus / BonusCapDivisor + NoBonusForwardCap : NoBonusForwardCap;

    public static Vector2 Cap(Vector2 v, float forwardCap, float maxYvel) =>
        new(Mathf.Clamp(v.X, -BackwardCap, forwardCap), Mathf.Clamp(v.Y, -maxYvel, maxYvel));

    /// <summary>
    /// One physics step of a ball in the air: the ride sets weight and push from the speed before
    /// its cap, caps the speed, then the world integrates (velocity first, position with the new velocity).
    /// </summary>
    public static void FlyStep(ref Vector2 p, ref Vector2 v, bool held, in FlightConditions c)
    {
        var step = Force(held, onGround: false, p.Y >= c.upperPoint, v.Y, c.push, acceleration: 0f);
        v = Cap(v, c.forwardCap, c.maxYvel);
        v += (new Vector2(0f, c.gravity * step.gravityScale) + step.force / c.mass) * c.dt;
        p += v * c.dt;
    }
}
