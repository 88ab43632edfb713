using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game-over screen's short line on why the run ended, with what to do about it.</summary>
public sealed class RunEndNote : Behaviour
{
    public const string HardLanding = "A hard landing!\nCome down along a falling slope.";
    public const string RanIntoDune = "You ran into a dune face!\nDive sooner to land before it.";

    public Text note = null!;
    RunEnding shown = (RunEnding)(-1);

    public override void Update()
    {
        var ending = LandingManager.instance?.ending ?? RunEnding.None;
        if (ending == shown) return;
        shown = ending;
        note.text = ending switch
        {
            RunEnding.HardLanding => HardLanding,
            RunEnding.RanIntoDune => RanIntoDune,
            _ => "",
        };
    }
}
