using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A ground theme: the pictures its dune pieces show.</summary>
public sealed class Grounds : Behaviour
{
    public Sprite[] DunesSprites = Array.Empty<Sprite>();
}
