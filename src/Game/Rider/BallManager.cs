using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Drives the ball Tavik rides: one touch makes it heavy and pushes it along the ground, letting
/// go makes it light in the air. Every physics step ends by capping the speed.
/// </summary>
public sealed partial class BallManager : SingleInstance<BallManager>
{
    public static TaviksAnimator? taviksAnimator;

    public Transform ballTip = null!;
    public Rigidbody2D rigid = null!;
    public ParticleEmitter hitparticle = null!;
    public MoneyManager moneyManager = null!;
    internal float acceleration = 50f;
    public float maxYvel = 13f;
    internal float upperPoint = 1.8f;
    internal int landingBonus;
    internal int maxLandingBonus = 6;
    internal float minMagnitudeForLandingBonus = 4.5f;
    internal float minYVelocityForLandingBonus = -2f;
    public bool isGround;
    internal bool prepareForLanding;
    internal bool jumped;
    internal float savedMagnitude;
    public Text landingBonusDebugText = null!;
    public bool dead;
    public int lastLandingBonus;

    static readonly Vector2 Gravity = new(0f, -7.5f);
    static readonly Vector2 FirstPush = new(0.1f, 0f);
    const float BoostSeconds = 0.25f;

    readonly ShownNumber shownLandingBonus = new();
    // The sequences of every climb and landing, made once: a ride allocates none.
    readonly SequencePool<ClimbBoost> boosts;
    readonly SequencePool<LandingCheck> landingChecks;

    public BallManager()
    {
        // A climb can dip under the line and rise again while its boost still eases in.
        boosts = new(() => new ClimbBoost(this), ready: 2);
        landingChecks = new(() => new LandingCheck(this));
    }

    public override void Start()
    {
        RiderContent.Require(this, ballTip, nameof(ballTip));
        RiderContent.Require(this, rigid, nameof(rigid));
        RiderContent.Require(this, hitparticle, nameof(hitparticle));
        RiderContent.Require(this, moneyManager, nameof(moneyManager));
        RiderContent.Require(this, landingBonusDebugText, nameof(landingBonusDebugText));
        Physics2D.gravity = Gravity;
        StartCoroutine(CheckStoppingCrash());
    }

    /// <summary>Starts the ride: the body simulates and gets a nudge forward.</summary>
    public void EnableMovement()
    {
        rigid.simulated = true;
        rigid.AddForce(FirstPush, ForceMode2D.Force);
    }

    public override void Update()
    {
        shownLandingBonus.Show(landingBonusDebugText, landingBonus);
        landingBonus = Mathf.Clamp(landingBonus, 0, maxLandingBonus);
        CheckLandingStatus();
    }

    void CheckLandingStatus()
    {
        float y = transform.position.Y;
        if (!prepareForLanding && y >= upperPoint) prepareForLanding = true;
        if (y >= upperPoint && !jumped)
        {
            jumped = true;
            StartCoroutine(BoostRoutine());
        }
        if (y < upperPoint && jumped) jumped = false;
    }

    /// <summary>Reshapes a climb once: no streak halves it, the full streak raises it by half.</summary>
    IEnumerator BoostRoutine() => boosts.Next();

    /// <summary>The climb's boost, eased in over <see cref="BoostSeconds"/> at the end of each frame.</summary>
    sealed class ClimbBoost(BallManager ball) : Sequence
    {
        Vector2 from, target;
        float t;
        bool begun;

        protected override void Restart()
        {
            from = ball.rigid.velocity;
            target = new Vector2(from.X, from.Y * ((float)ball.landingBonus / ball.maxLandingBonus + 0.5f));
            t = 0f;
            begun = false;
        }

        public override bool MoveNext()
        {
            if (begun && t > 1f) return false;
            begun = true;
            ball.rigid.velocity = Vector2.Lerp(from, target, Mathf.Clamp01(t));
            t += Time.deltaTime / BoostSeconds;
            Current = WaitForEndOfFrame.Instance;
            return true;
        }
    }

    /// <summary>
    /// Every two physics steps: a loss of more than the crash margin is a crash. It ends with the
    /// ball's death, so a run continued by a second chance is not stopped by a sudden stop again.
    /// </summary>
    IEnumerator CheckStoppingCrash()
    {
        while (true)
        {
            float before = rigid.velocity.Length();
            yield return WaitForFixedUpdate.Instance;
            yield return WaitForFixedUpdate.Instance;
            float now = rigid.velocity.Length();
            if (now < before - LandingManager.instance.stoppingCrashMagnitude) LandingManager.instance.Landing(LandingManager.SuddenStop);
            if (dead) yield break;
        }
    }

    IEnumerator DeathRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        rigid.velocity = Vector2.Zero;
        rigid.gravityScale = 0.25f;
        dead = true;
    }
}
