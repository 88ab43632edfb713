using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Heavy down a slope and through the trough, light up the next one to fly off its lip, and in
/// the air the dive that lands with the least speed lost, as the ride's own rules forecast it.
/// </summary>
class PlanningPilot : RidePilot
{
    /// <summary>Rise over run past which the ground counts as the next ramp.</summary>
    const float TroughRise = 0.1f;

    protected readonly GroundProbe ground = new();
    protected readonly FlightPlanner planner;

    public PlanningPilot(List<Animator> coins) => planner = new FlightPlanner(ground, coins);

    public override void StartRun() => ground.Collect();

    public override bool Hold(BallManager ball) =>
        ball.isGround ? HeadsDownhill(ball.transform.position.X) : planner.HoldNow(ball);

    /// <summary>
    /// Letting go where the ground still runs level would drop the push the speed rides on,
    /// which the stop check could take for a sudden stop.
    /// </summary>
    protected bool HeadsDownhill(float x) => ground.Sample(x, out _, out float slope) && slope < TroughRise;
}
