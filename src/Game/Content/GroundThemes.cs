using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The ground themes and their dune pictures, painted once per process.</summary>
static class GroundThemes
{
    public static readonly GroundPalette GoldenSand = new("GoldenSand",
        rim: new Color(1f, 0.95f, 0.78f),
        lit: new Color(0.98f, 0.82f, 0.5f),
        shade: new Color(0.78f, 0.55f, 0.33f),
        body: new Color(0.88f, 0.68f, 0.4f),
        deep: new Color(0.6f, 0.4f, 0.24f),
        ripple: new Color(0.72f, 0.52f, 0.3f),
        grain: 0.05f);

    public static readonly GroundPalette RedCanyon = new("RedCanyon",
        rim: new Color(1f, 0.8f, 0.66f),
        lit: new Color(0.9f, 0.52f, 0.34f),
        shade: new Color(0.62f, 0.3f, 0.22f),
        body: new Color(0.76f, 0.4f, 0.26f),
        deep: new Color(0.42f, 0.2f, 0.16f),
        ripple: new Color(0.58f, 0.28f, 0.2f),
        grain: 0.06f);

    public static readonly GroundPalette WhiteGypsum = new("WhiteGypsum",
        rim: new Color(1f, 1f, 1f),
        lit: new Color(0.96f, 0.95f, 0.92f),
        shade: new Color(0.72f, 0.74f, 0.8f),
        body: new Color(0.86f, 0.85f, 0.84f),
        deep: new Color(0.62f, 0.62f, 0.68f),
        ripple: new Color(0.76f, 0.77f, 0.82f),
        grain: 0.035f);

    public static readonly GroundPalette[] All = { GoldenSand, RedCanyon, WhiteGypsum };

    static readonly Dictionary<string, Sprite[]> painted = new();

    /// <summary>
    /// The theme's pictures, laid out as the pieces look them up: the picture of the piece with
    /// index i sits at the entry that index i shows.
    /// </summary>
    public static Sprite[] Pictures(GroundPalette palette)
    {
        lock (painted)
        {
            if (painted.TryGetValue(palette.name, out var done)) return done;
            var sprites = new Sprite[DuneShapes.All.Length];
            foreach (var profile in DuneShapes.All)
                sprites[Dune.PictureEntry(profile.spriteIndex)] = DuneArt.Paint(profile, palette);
            painted[palette.name] = sprites;
            return sprites;
        }
    }
}
