using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>Hides the toast's canvas when its time is up; real time, so a paused game still clears it.</summary>
public sealed class ToastTimer : Behaviour
{
    public float secondsLeft;

    public override void Update()
    {
        secondsLeft -= Time.unscaledDeltaTime;
        if (secondsLeft <= 0f) gameObject.SetActive(false);
    }
}
