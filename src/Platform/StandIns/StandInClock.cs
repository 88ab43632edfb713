using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// Real time for the stand-ins: loads finish and results arrive on the main loop after their
/// delay, whatever the time scale.
/// </summary>
public sealed class StandInClock : Behaviour
{
    readonly List<(double due, Action action)> pending = new();
    readonly List<Action> due = new();

    /// <summary>Seconds of real time since the stand-ins started.</summary>
    public double now { get; private set; }

    public void After(float seconds, Action action) => pending.Add((now + Math.Max(0f, seconds), action));

    public override void Update()
    {
        now += Time.unscaledDeltaTime;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].due > now) continue;
            due.Add(pending[i].action);
            pending.RemoveAt(i);
        }
        // In the order they were asked for; an action may ask for more.
        for (int i = due.Count - 1; i >= 0; i--) due[i]();
        due.Clear();
    }
}
