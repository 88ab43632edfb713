using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Gives its object a punch of scale, once or every time it has settled back to rest.</summary>
public sealed class PulseObject : Behaviour
{
    const float PulseRestSeconds = 1f;

    public bool loop;
    public float pulseMultiplier = 0.15f;
    public float pulseTime = 1f;

    Vector3 startScale;
    readonly WaitForSeconds rest = new(PulseRestSeconds);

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
        // One swell: a punch that wobbles through its rest would restart the loop at every swing.
        Tween.PunchScale(transform, new Vector3(pulseMultiplier, pulseMultiplier, 0f), pulseTime, vibrato: 1);
        yield return rest;
    }
}
