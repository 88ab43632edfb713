using System.Numerics;
using TavikRide.Engine;
using Xunit.Abstractions;

namespace TavikRide.Game.Tests;

/// <summary>
/// The moments a dive lands well, as the bots forecast them, and where the model of a person
/// aims inside them. The fixture is a flight off the lip of a twin dune: dives begun too early come
/// down on the rise to its crest, dives begun too late past its face, in the trough.
/// </summary>
public class DiveAimTests
{
    readonly ITestOutputHelper output;
    public DiveAimTests(ITestOutputHelper output) => this.output = output;

    static readonly Vector2 OffTheLip = new(7f, 3f);
    static readonly Vector2 Velocity = new(10f, 4f);

    static void Launch(RideScene ride)
    {
        // The first run's slow motion near the sign would stretch the flight's steps over many frames.
        GameObject.FindObjectOfType<JumpTutorial>()!.gameObject.SetActive(false);
        var twin = DunesManager.instance!.dunes.Find(d => d.name.StartsWith(DuneShapes.Twin.name))
            ?? throw new InvalidOperationException("the strip drew no twin dune");
        ride.Place(new Vector2(twin.position.X, 0f) + OffTheLip, Velocity);
        ride.Ball.transform.rotation = Quaternion.Identity;
        // Already above the fixed height, past its climb reshaping, with the landing check armed.
        ride.Ball.jumped = true;
        ride.Ball.prepareForLanding = true;
    }

    static (int first, int last) GoodStarts(RideScene ride)
    {
        Launch(ride);
        var ground = new GroundProbe();
        ground.Collect();
        var planner = new FlightPlanner(ground, new List<Animator>());
        planner.Survey(ride.Ball, ride.Ball.rigid.position, ride.Ball.rigid.velocity);
        Assert.True(planner.WidestStarts(LandingManager.instance!.smooth_landing_val, out int first, out int last), "no start lands well");
        return (first, last);
    }

    /// <summary>Flies the fixture let go for so many steps, then held, and says how it was judged.</summary>
    static (LandingOutcome? outcome, bool kept) DiveFrom(int steps)
    {
        using var ride = new RideScene();
        LandingOutcome? outcome = null;
        LandingManager.instance!.judged += (o, _) => outcome ??= o;
        Launch(ride);
        ride.Steps(steps);
        ride.Host.Input.Press(540f, 960f);
        for (int i = 0; i < 300 && outcome == null; i++) ride.Steps(1);
        return (outcome, ride.Ball.lastLandingBonus != 0);
    }

    [Fact]
    public void The_forecast_window_of_good_dives_is_where_the_ride_lands_well_and_no_wider()
    {
        (int first, int last) = GoodStarts(new RideScene());
        output.WriteLine($"good starts: steps {first} to {last}");
        Assert.True(first >= 8 && last - first >= 24, $"the fixture should open a wide window a little later: {first}..{last}");

        // Its ends and its middle land well; a start just outside it, on either side, does not.
        foreach (var (start, good) in new[] { (first, true), ((first + last) / 2, true), (last, true), (first - 4, false), (last + 4, false) })
        {
            var (outcome, kept) = DiveFrom(start);
            bool landedWell = outcome is LandingOutcome.Perfect or LandingOutcome.Smooth && kept;
            Assert.True(landedWell == good, $"a dive from step {start} was judged {outcome?.ToString() ?? "never"}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_person_aims_the_middle_of_the_window_and_presses_a_reaction_later(int seed)
    {
        (int first, int last) = GoodStarts(new RideScene());
        using var ride = new RideScene();
        LandingOutcome? outcome = null;
        LandingManager.instance!.judged += (o, _) => outcome ??= o;
        var person = RidePilot.For(BotModel.human, seed, new List<Animator>());
        person.StartRun();
        Launch(ride);
        int pressedAt = -1;
        for (int step = 0; step < 300 && outcome == null; step++)
        {
            bool hold = person.Hold(ride.Ball);
            if (hold && pressedAt < 0) pressedAt = step;
            if (hold) ride.Host.Input.Press(540f, 960f);
            else ride.Host.Input.Release();
            ride.Steps(1);
        }
        output.WriteLine($"seed {seed}: window {first}..{last}, pressed at step {pressedAt}, {outcome}");

        // Meant at the middle, the finger follows 60 to 310 ms later: 3 to 16 steps.
        int middle = (first + last) / 2;
        Assert.InRange(pressedAt, middle + 2, middle + 16);
        Assert.True(outcome is LandingOutcome.Perfect or LandingOutcome.Smooth, $"the dive was judged {outcome?.ToString() ?? "never"}");
    }
}
