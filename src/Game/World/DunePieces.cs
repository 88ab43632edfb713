using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The dune piece templates: a sand picture, the piece's picture index and its collision chain.</summary>
static class DunePieces
{
    public static readonly Prefab Rolling = Template(DuneShapes.Rolling);
    public static readonly Prefab Twin = Template(DuneShapes.Twin);
    public static readonly Prefab Kicker = Template(DuneShapes.Kicker);
    public static readonly Prefab Swell = Template(DuneShapes.Swell);
    public static readonly Prefab Start = Template(DuneShapes.Start);
    /// <summary>Only seen, never ridden: the ball waits right of it and rides away from it, so it has no collision chain.</summary>
    public static readonly Prefab LeadIn = Template(DuneShapes.LeadIn, ridden: false);

    /// <summary>The templates the strip draws from.</summary>
    public static readonly Prefab[] Drawn = { Rolling, Twin, Kicker, Swell };

    static Prefab Template(DuneProfile profile, bool ridden = true) => new(profile.name, () =>
    {
        var go = new GameObject(profile.name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = GroundThemes.Pictures(GroundThemes.GoldenSand)[Dune.PictureEntry(profile.spriteIndex)];
        go.AddComponent<Dune>().spriteIndex = profile.spriteIndex;
        if (ridden) go.AddComponent<EdgeCollider2D>().points = profile.ChainPoints();
        return go;
    });
}
