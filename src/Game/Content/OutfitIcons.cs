/*
 * Paints one centred 128-pixel button picture per clothing look, which OutfitSheet packs and
 * OutfitTemplates later finds by name. Shirts and trousers are polygons filled through Shape,
 * while shoes are built from discs and ellipses. OutfitSheet calls these methods in parallel, so
 * each paints a canvas of its own and only reads the shared corner arrays.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The wardrobe's button pictures: a shirt, a pair of trousers or a shoe, named by outfit name.</summary>
static class OutfitIcons
{
    const int Size = 128;
    static readonly Color Outline = new(0.2f, 0.12f, 0.1f);
    const float Line = 4f;

    static readonly Vector2[] ShirtShape =
    {
        new(34, 14), new(94, 14), new(94, 78), new(112, 70), new(122, 92), new(88, 114),
        new(76, 108), new(64, 104), new(52, 108), new(40, 114), new(6, 92), new(16, 70), new(34, 78),
    };

    static readonly Vector2[] PantsShape =
    {
        new(32, 114), new(96, 114), new(104, 12), new(72, 12), new(64, 70), new(56, 12), new(24, 12),
    };

    public static PartPicture Shirt(ClothingLook shirt)
    {
        var c = new PixelCanvas(Size, Size);
        // Rows 0 to 8 of every 20, counted from the bottom, take the trim colour.
        Shape(c, ShirtShape, (_, y) => shirt.pattern == ClothingPattern.Stripes && y % 20 < 9 ? shirt.trim : shirt.main);
        c.FillEllipse(64f, 106f, 14f, 6f, shirt.trim);
        if (shirt.pattern == ClothingPattern.Emblem) c.FillDisc(64f, 60f, 14f, shirt.trim);
        return Named(OutfitCatalog.ShirtWord, shirt, c);
    }

    public static PartPicture Pants(ClothingLook pants)
    {
        var c = new PixelCanvas(Size, Size);
        Shape(c, PantsShape, (x, y) => pants.pattern == ClothingPattern.Stripes && (x % 16 < 4 || y % 16 < 4)
            ? Color.Lerp(pants.main, pants.trim, 0.7f) : pants.main);
        for (int x = 30; x < 98; x++)
            for (int y = 100; y < 112; y++)
                if (c[x, y].a > 0.9f) c[x, y] = pants.trim;
        return Named(OutfitCatalog.PantsWord, pants, c);
    }

    public static PartPicture Shoes(ClothingLook shoes)
    {
        var c = new PixelCanvas(Size, Size);
        // Both outline shapes go down before either fill, so no dark seam crosses the shoe where
        // they overlap.
        c.FillEllipse(66f, 48f, 52f + Line, 24f + Line, Outline);
        c.FillDisc(40f, 66f, 24f + Line, Outline);
        c.FillEllipse(66f, 48f, 52f, 24f, shoes.main);
        c.FillDisc(40f, 66f, 24f, shoes.main);
        // The sole recolours solid pixels in rows 24 to 35; fully covered rim pixels still equal
        // Outline exactly and are skipped.
        for (int x = 0; x < Size; x++)
            for (int y = 24; y < 36; y++)
                if (c[x, y].a > 0.9f && c[x, y] != Outline) c[x, y] = shoes.trim;
        c.FillEllipse(92f, 54f, 16f, 9f, Color.Lerp(shoes.main, Color.white, 0.35f));
        for (int i = 0; i < 3; i++) c.FillDisc(52f + i * 12f, 66f - i * 4f, 5f, shoes.trim);
        return Named(OutfitCatalog.ShoesWord, shoes, c);
    }

    /// <summary>
    /// Fills a copy with each corner pushed Line pixels away from the corners' average, then the
    /// real shape over it, leaving a rim. No corner may lie on that average, as a zero vector has
    /// no direction.
    /// </summary>
    static void Shape(PixelCanvas c, Vector2[] corners, Func<int, int, Color> paint)
    {
        Span<Vector2> grown = stackalloc Vector2[corners.Length];
        var centre = Vector2.Zero;
        foreach (var p in corners) centre += p / corners.Length;
        for (int i = 0; i < corners.Length; i++) grown[i] = corners[i] + Vector2.Normalize(corners[i] - centre) * Line;
        c.FillPolygon(grown, (_, _) => Outline);
        c.FillPolygon(corners, paint);
    }

    /// <summary>
    /// The name, such as Shirt_Red, must match what OutfitTemplates asks the sheet for, or its
    /// registration throws.
    /// </summary>
    static PartPicture Named(string word, ClothingLook look, PixelCanvas c) =>
        new(OutfitCatalog.OutfitName(word, look.id), c, new Vector2(0.5f, 0.5f));
}
