using System.Collections;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>What a judged landing does to the ride, the coins, the figure and the run.</summary>
public sealed partial class BallManager
{
    const int PerfectMultiplier = 4;
    const int SmoothMultiplier = 2;

    /// <summary>True once the ball has crashed and until the ride is freed again.</summary>
    internal bool HasCrashed => dead || (rigid.constraints & RigidbodyConstraints2D.FreezePosition) == RigidbodyConstraints2D.FreezePosition;

    /// <summary>Judges the speed one impact cost: the speed before it against one physics step later.</summary>
    IEnumerator CheckContactOnlanding() => landingChecks.Next();

    sealed class LandingCheck(BallManager ball) : Sequence
    {
        float before;
        bool waited;

        protected override void Restart() => waited = false;

        public override bool MoveNext()
        {
            if (!waited)
            {
                before = ball.savedMagnitude;
                waited = true;
                Current = WaitForFixedUpdate.Instance;
                return true;
            }
            float now = ball.rigid.velocity.Length();
            if (ball.rigid.velocity.X > ball.minMagnitudeForLandingBonus) LandingManager.instance.Landing(before - now);
            return false;
        }
    }

    public void Land(bool smooth, bool perfect, bool crash, bool bad)
    {
        bool fiery = false;
        if (smooth)
        {
            moneyManager.CreateAirCoins();
            lastLandingBonus = SmoothMultiplier;
            landingBonus += 1;
            GameEventsCollection.instance.GetSpecialPoints(1);
        }
        if (perfect)
        {
            moneyManager.CreateAirCoins();
            lastLandingBonus = PerfectMultiplier;
            landingBonus += 3;
            GameEventsCollection.instance.GetSpecialPoints(1);
            fiery = true;
        }
        // Flat or uphill ground: the impact was not a real landing, so the streak goes.
        if (rigid.velocity.Y >= minYVelocityForLandingBonus)
        {
            RoughHit();
            landingBonus = 0;
            lastLandingBonus = 0;
            fiery = false;
        }
        if (crash)
        {
            rigid.constraints = RigidbodyConstraints2D.FreezePosition;
            taviksAnimator!.DeathBlow();
            RoughHit();
            landingBonus = 0;
            CameraManager.instance.Die();
            StartCoroutine(DeathRoutine());
            SpecialEffectManager.instance.TriggerSpecialEffect(false);
            if (VibrationButton.vibrationEnabled) Haptics.HeavyImpact();
            return;
        }
        if (bad)
        {
            taviksAnimator!.BadLanding();
            RoughHit();
            landingBonus = 0;
            lastLandingBonus = 0;
        }
        if (fiery)
        {
            SoundsManager.instance.PlaySound(SoundTypes.FireIgnition);
            taviksAnimator!.AirFlip();
            SpecialEffectManager.instance.TriggerSpecialEffect(true);
        }
        else
        {
            SpecialEffectManager.instance.TriggerSpecialEffect(false);
        }
        Messages.instance.TriggerLandingMessage(lastLandingBonus);
    }

    /// <summary>The impact effect: hit particles and, when vibration is on, a medium pulse.</summary>
    public void RoughHit()
    {
        hitparticle.Play();
        // Only a stored 1 pulses: an installation whose switch was never touched feels no rough hit.
        if (StoredValues.Number(StoreKeys.VibrationMode, ifAbsent: 0) == 1) Haptics.MediumImpact();
    }
}
