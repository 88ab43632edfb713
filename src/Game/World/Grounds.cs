using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A ground theme: the pictures its dune pieces show.</summary>
public sealed class Grounds : Behaviour
{
    internal GroundPalette? palette;
    Sprite[]? sprites;

    /// <summary>Painted the first time the theme is shown: most runs never show the other themes, so they cost no start-up time or memory.</summary>
    public Sprite[] DunesSprites
    {
        get => sprites ??= palette == null ? Array.Empty<Sprite>() : GroundThemes.Pictures(palette);
        set => sprites = value;
    }
}
