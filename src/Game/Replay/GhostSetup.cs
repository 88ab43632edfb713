using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The run's trace, which keeps the best run, and the ghost that rides it.</summary>
static class GhostSetup
{
    public static void Build()
    {
        new GameObject("RunTrace").AddComponent<RunTrace>();
        // Room for the ridden path, made while the scene is built rather than mid-ride.
        RunPath.Reserve();
        GhostRider.Build();
    }
}
