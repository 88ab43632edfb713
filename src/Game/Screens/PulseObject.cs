using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Kicks its object's scale once when it first shows, or again each time the last kick has settled back to rest.</summary>
public sealed class PulseObject : Behaviour
{
    static readonly WaitForSeconds AfterPulse = new(1f);

    public bool loop;
    public float pulseMultiplier = 0.15f;
    public float pulseTime = 1f;

    Vector3 startScale;

    public override void Start()
    {
        startScale = transform.localScale;
        if (!loop) StartCoroutine(Pulse());
    }

    public override void Update()
    {
        if (loop && transform.localScale == startScale) StartCoroutine(Pulse());
    }

    IEnumerator Pulse()
    {
        Tween.PunchScale(transform, new Vector3(pulseMultiplier, pulseMultiplier, 0f), pulseTime);
        yield return AfterPulse;
    }
}
