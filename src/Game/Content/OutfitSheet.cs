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

    static readonly Lazy<SpriteSheet> sheet = new(Paint);

    public static SpriteSheet Sheet => sheet.Value;

    /// <summary>Puts the sheet where the rider figure and the daily prize load it from.</summary>
    public static void Register() => Resources.Register(ResourcePath, Sheet);

    // The pictures are independent of each other, so they are painted side by side: the sheet is
    // needed by the first frame of the game scene.
    static SpriteSheet Paint()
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
    static SpriteSheet Pack(string name, PartPicture[] parts)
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
        for (int i = 0; i < parts.Length; i++)
        {
            var (px, py) = spots[i];
            var c = parts[i].canvas;
            c.CopyTo(texture, px, py);
            var sprite = Sprite.Create(texture, new Rect(px, py, c.width, c.height), parts[i].pivot, TavikArt.PixelsPerUnit);
            sprite.name = parts[i].name;
            result.Add(sprite);
        }
        texture.Apply();
        return result;
    }
}
