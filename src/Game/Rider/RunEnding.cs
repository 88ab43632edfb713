namespace TavikRide.Game;

/// <summary>What ended a run: a landing that cost too much speed, or a sudden stop against the sand.</summary>
public enum RunEnding
{
    None,
    HardLanding,
    RanIntoDune,
}
