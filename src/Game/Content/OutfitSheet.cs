using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The sprite sheet of every outfit: Tavik's body parts for each clothing id of the catalogue and
/// the wardrobe's button pictures, packed row by row into one texture.
/// </summary>
static class OutfitSheet
{
    public const string ResourcePath = "OutfitsTexture/OutfitsNew";

    const int SheetWidth = 1024;
    const int Gap = 2;

    sealed record Painted(SpriteSheet sheet, Dictionary<Sprite, Color> centres);

    static readonly Lazy<Painted> painted = new(Paint);

    public static SpriteSheet Sheet => painted.Value.sheet;

    /// <summary>
    /// The colour at the centre of one of the sheet's pictures, read while it was packed: the sheet
    /// itself keeps no pixels once it is on the card.
    /// </summary>
    public static Color CentreColour(Sprite part) =>
        painted.Value.centres.TryGetValue(part, out var c) ? c : throw new ArgumentException($"'{part.name}' is not a picture of the outfit sheet", nameof(part));

    /// <summary>Puts the sheet where the rider figure and the daily prize load it from.</summary>
    public static void Register() => Resources.Register(ResourcePath, Sheet);

    // The pictures are independent of each other, so they are painted side by side: the sheet is
    // needed by the first frame of the game scene.
    static Painted Paint()
    {
        var jobs = new List<Func<PartPicture>>();
        foreach (var shirt in OutfitCatalog.Shirts)
        {
            jobs.Add(() => TavikArt.Chest(shirt, sad: false));
            jobs.Add(() => TavikArt.Chest(shirt, sad: true));
            jobs.Add(() => TavikArt.Arm(shirt, left: true));
            jobs.Add(() => TavikArt.Arm(shirt, left: false));
            jobs.Add(() => OutfitIcons.Shirt(shirt));
        }
        foreach (var pants in OutfitCatalog.Pants)
        {
            jobs.Add(() => TavikArt.Leg(pants, left: true));
            jobs.Add(() => TavikArt.Leg(pants, left: false));
            jobs.Add(() => TavikArt.SadLegs(pants));
            jobs.Add(() => OutfitIcons.Pants(pants));
        }
        foreach (var shoes in OutfitCatalog.Shoes)
        {
            jobs.Add(() => TavikArt.Foot(shoes));
            jobs.Add(() => OutfitIcons.Shoes(shoes));
        }
        var parts = new PartPicture[jobs.Count];
        Parallel.For(0, jobs.Count, i => parts[i] = jobs[i]());
        return Pack("OutfitsNew", parts);
    }

    /// <summary>Shelf packing: pictures left to right, a new row when the width is used up.</summary>
    static Painted Pack(string name, PartPicture[] parts)
    {
        var spots = new (int x, int y)[parts.Length];
        int x = Gap, y = Gap, rowHeight = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            var c = parts[i].canvas;
            if (x + c.width + Gap > SheetWidth)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            spots[i] = (x, y);
            x += c.width + Gap;
            rowHeight = Mathf.Max(rowHeight, c.height);
        }
        var texture = new Texture2D(SheetWidth, y + rowHeight + Gap) { name = name };
        var result = new SpriteSheet(name, texture);
        var centres = new Dictionary<Sprite, Color>();
        for (int i = 0; i < parts.Length; i++)
        {
            var (px, py) = spots[i];
            var c = parts[i].canvas;
            c.CopyTo(texture, px, py);
            var sprite = Sprite.Create(texture, new Rect(px, py, c.width, c.height), parts[i].pivot, TavikArt.PixelsPerUnit);
            sprite.name = parts[i].name;
            result.Add(sprite);
            var centre = sprite.rect.center;
            centres.Add(sprite, texture.GetPixel((int)centre.X, (int)centre.Y));
        }
        texture.Apply(makeNoLongerReadable: true);
        return new Painted(result, centres);
    }
}
