/*
 * Each physics step sets the gravity scale and push from the touch, the ground contact and the
 * height, then clamps the velocity and keeps its length in savedMagnitude. The contact callbacks
 * set isGround for the steps that follow and start the landing check, which takes savedMagnitude
 * as the speed before the impact.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The physics step and the ground contacts of the ride.</summary>
public sealed partial class BallManager
{
    const float NoBonusForwardCap = 10f;
    /// <summary>
    /// A streak of 1 lifts the cap to about 10.57, a streak of 6 to about 13.43.
    /// </summary>
    const float BonusCapDivisor = 1.75f;
    const float BackwardCap = 1f;

    public override void FixedUpdate()
    {
        if (dead || !rigid.simulated) return;

        // Read before the streak can be cleared below, so the step that ends a streak still uses
        // its higher cap.
        float cap = ForwardCap(landingBonus);
        if (rigid.velocity.Length() < minMagnitudeForLandingBonus && landingBonus != 0)
        {
            landingBonus = 0;
            SpecialEffectManager.instance!.TriggerSpecialEffect(false);
        }

        ApplyInput(RideHold.IsHeld, PushDirection());

        Vector2 v = rigid.velocity;
        v.X = Mathf.Clamp(v.X, -BackwardCap, cap);
        v.Y = Mathf.Clamp(v.Y, -maxYvel, maxYvel);
        rigid.velocity = v;
        savedMagnitude = v.Length();
    }

    /// <summary>The forward speed cap grows with the streak of good landings.</summary>
    internal static float ForwardCap(int bonus) => bonus >= 1 ? bonus / BonusCapDivisor + NoBonusForwardCap : NoBonusForwardCap;

    /// <summary>Along the tip's right axis, never backwards.</summary>
    internal Vector2 PushDirection()
    {
        // Only X is made positive and the slope is kept: (-0.8, 0.6) becomes (0.8, 0.6).
        Vector3 r = ballTip.right;
        return new Vector2(Mathf.Abs(r.X), r.Y);
    }

    void ApplyInput(bool held, Vector2 d)
    {
        bool high = transform.position.Y >= upperPoint;
        if (held)
        {
            if (isGround)
            {
                rigid.gravityScale = 5f;
                rigid.AddForce(d * acceleration, ForceMode2D.Force);
            }
            else if (high)
            {
                rigid.gravityScale = 4f;
                // The negative factor pushes against the tip's direction, so holding on above
                // upperPoint slows the ball.
                rigid.AddForce(d * -1.5f, ForceMode2D.Force);
            }
            else
            {
                rigid.gravityScale = 5f;
            }
        }
        else if (isGround)
        {
            rigid.gravityScale = 5f;
            rigid.AddForce(d * 6.5f, ForceMode2D.Force);
        }
        else
        {
            // Falling at 6 gives 0.5 + 6 / 15 = 0.9.
            float vy = rigid.velocity.Y;
            // Light while rising, heavier the faster it falls.
            rigid.gravityScale = vy > 0f ? 0.5f : 0.5f - vy / 15f;
            rigid.AddForce(d * -0.4f, ForceMode2D.Force);
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision) => OnGroundContact(collision);
    public override void OnCollisionStay2D(Collision2D collision) => OnGroundContact(collision);
    public override void OnCollisionExit2D(Collision2D collision) => isGround = false;

    void OnGroundContact(Collision2D collision)
    {
        // Armed in Update once the ball reaches upperPoint and cleared at the first contact, so
        // the repeated stay callbacks do not judge the same landing again.
        if (prepareForLanding)
        {
            prepareForLanding = false;
            StartCoroutine(CheckContactOnlanding());
        }
        // Facing the contact point turns the tip's right axis along the ground.
        transform.LookAt2D(collision.GetContact(0).point.ToVector3());
        isGround = true;
    }
}
