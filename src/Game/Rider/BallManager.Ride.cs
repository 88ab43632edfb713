using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The physics step and the ground contacts of the ride.</summary>
public sealed partial class BallManager
{
    public override void FixedUpdate()
    {
        if (dead || !rigid.simulated) return;

        float cap = RideRules.ForwardCap(landingBonus);
        if (rigid.velocity.Length() < minMagnitudeForLandingBonus && landingBonus != 0)
        {
            landingBonus = 0;
            SpecialEffectManager.instance.TriggerSpecialEffect(false);
        }

        var step = RideRules.Force(RideHold.IsHeld, isGround, transform.position.Y >= upperPoint, rigid.velocity.Y, PushDirection(), acceleration);
        rigid.gravityScale = step.gravityScale;
        if (step.force != Vector2.Zero) rigid.AddForce(step.force, ForceMode2D.Force);

        var v = RideRules.Cap(rigid.velocity, cap, maxYvel);
        rigid.velocity = v;
        savedMagnitude = v.Length();
    }

    /// <summary>Along the tip's right axis, never backwards.</summary>
    internal Vector2 PushDirection()
    {
        // Only X is made positive and the slope is kept: (-0.8, 0.6) becomes (0.8, 0.6).
        Vector3 r = ballTip.right;
        return new Vector2(Mathf.Abs(r.X), r.Y);
    }

    /// <summary>What the ball's next steps in the air depend on, for a forecast of its flight.</summary>
    internal FlightConditions Flight() => new(PushDirection(), rigid.mass, Physics2D.gravity.Y, RideRules.ForwardCap(landingBonus),
        maxYvel, upperPoint, Time.fixedDeltaTime);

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
