/*
 * Runs one reusable coin from touch to disappearance. Start finds the score store, the on-screen
 * cash text and the coin's own parts; after that Update recolours the coin from
 * scoreHandler.cashMultiplier, the same value the touch handler pays by. A touch sets the Dead
 * flag and queues a delayed deactivation instead of destroying the coin, so
 * MoneyManager.PlaceCoinCluster can clear the flag and show it again.
 */
using System.Collections;
using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// A coin of a cluster: touched, it pays the cash multiplier (at least 1), bursts and hides two
/// seconds later. Its colour tells the multiplier: white, the doubled colour, or a rainbow.
/// </summary>
public sealed class Money : Behaviour
{
    public const string DeadParameter = "Dead";
    const float HideSeconds = 2f;
    /// <summary>Below this the coin is still shrunk by a collected look that was cut short.</summary>
    const float ShrunkScale = 0.85f;
    static readonly Vector3 CashPunch = new(0.25f, 0.25f, 0f);
    const float CashPunchSeconds = 1f;
    static readonly WaitForSeconds hideDelay = new(HideSeconds);

    public Color doubleMultiplierColor = new(1f, 0.78f, 0.2f, 1f);
    public int rainbowSpeed = 10;
    public int frameCount;
    public Color oldColor = Color.white;
    public Color newColor;
    public ScoreHandler scoreHandler = null!;
    public GameObject cashText = null!;

    SpriteRenderer look = null!;
    ParticleEmitter burst = null!;
    Animator animator = null!;
    readonly SequencePool<WaitThen> hides;

    /// <summary>
    /// Set up in the constructor because a field initializer cannot refer to the instance, and the
    /// action needs this coin's gameObject when the wait ends.
    /// </summary>
    public Money() => hides = new(() => new WaitThen(hideDelay, () => gameObject.SetActive(false)));

    public override void Start()
    {
        // setCashColor divides by rainbowSpeed; at 0 the blend would be 0f / 0, which is NaN.
        if (rainbowSpeed < 1) throw new InvalidOperationException($"Coin '{name}' needs a rainbow speed of 1 frame or more");
        newColor = oldColor;
        scoreHandler = SceneObjects.RequireComponent<ScoreHandler>(SceneObjects.Require(SceneNames.NimbelManager));
        cashText = SceneObjects.RequireChild(SceneObjects.Require(SceneNames.GUIs).transform, SceneNames.InGameCashText).gameObject;
        burst = GetComponentInChildren<ParticleEmitter>() ?? throw new InvalidOperationException($"Coin '{name}' has no particle burst");
        animator = SceneObjects.RequireComponent<Animator>(gameObject);
        look = GetComponentInChildren<SpriteRenderer>() ?? throw new InvalidOperationException($"Coin '{name}' has no picture");
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        SoundsManager.instance.PlaySound(SoundTypes.CoinCollection);
        animator.SetBool(DeadParameter, true);
        int m = scoreHandler.cashMultiplier;
        // A multiplier of 0 still pays 1, while 2 and 4 pay themselves.
        scoreHandler.increaseCashCount(m > 1 ? m : 1);
        PulseScoreText();
        burst.Play();
        // The coin has to stay active during the wait, or the burst on it would vanish at once.
        StartCoroutine(HideObject());
    }

    public override void Update()
    {
        setCashColor(scoreHandler.cashMultiplier);
        // While Dead is set, a small scale belongs to the collected look and is left alone.
        if (transform.localScale.X < ShrunkScale && !animator.GetBool(DeadParameter)) transform.localScale = Vector3.One;
    }

    public void setCashColor(int multiplier)
    {
        // Values other than 4, 2 and 0 leave the last colour in place.
        switch (multiplier)
        {
            case 4:
                frameCount++;
                // With rainbowSpeed 10, the blend reaches newColor at 10/10; the next frame makes
                // that colour oldColor and restarts at 0/10, so the colour never jumps.
                if (frameCount > rainbowSpeed)
                {
                    oldColor = newColor;
                    newColor = Random.ColorHSV();
                    newColor.a = 1f;
                    frameCount = 0;
                }
                look.color = Color.Lerp(oldColor, newColor, (float)frameCount / rainbowSpeed);
                break;
            case 2:
                look.color = doubleMultiplierColor;
                break;
            case 0:
                look.color = Color.white;
                break;
        }
    }

    public void PulseScoreText() => Tween.PunchScale(cashText.transform, CashPunch, CashPunchSeconds);

    public IEnumerator HideObject() => hides.Next();
}
