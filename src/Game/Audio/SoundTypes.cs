namespace TavikRide.Game;

/// <summary>The game's sound effects; the value is the index into the effect clips.</summary>
public enum SoundTypes
{
    FireIgnition = 0,
    CoinCollection = 1,
    DeathBump = 2,
    OhMyGawd = 3,
}
