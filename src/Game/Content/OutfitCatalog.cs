using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>How a piece of clothing is painted over its main colour.</summary>
enum ClothingPattern
{
    Plain,
    Stripes,
    Emblem,
}

/// <summary>One piece of clothing: its id, its price in cash and the colours it is painted in.</summary>
sealed record ClothingLook(string id, int price, Color main, Color trim, ClothingPattern pattern = ClothingPattern.Plain);

/// <summary>
/// Tavik's wardrobe: every clothing id of each category, in menu order, with its price. The outfit
/// sheet paints exactly these, and the wardrobe's templates are made from exactly these. The black
/// outfits cost nothing: every player owns them from the first start.
/// </summary>
static class OutfitCatalog
{
    public const string ShirtWord = "Shirt";
    public const string PantsWord = "Pants";
    public const string ShoesWord = "Shoes";
    public const string DefaultId = "Black";

    public static readonly ClothingLook[] Shirts =
    {
        new(DefaultId, 0, new Color(0.17f, 0.17f, 0.2f), new Color(0.95f, 0.76f, 0.2f)),
        new("Red", 150, new Color(0.86f, 0.2f, 0.2f), new Color(1f, 0.92f, 0.85f)),
        new("Blue", 150, new Color(0.2f, 0.45f, 0.88f), new Color(0.95f, 0.95f, 1f)),
        new("Green", 250, new Color(0.25f, 0.68f, 0.33f), new Color(0.98f, 0.95f, 0.6f)),
        new("Sunny", 500, new Color(1f, 0.78f, 0.18f), new Color(0.9f, 0.35f, 0.1f), ClothingPattern.Emblem),
        new("Sailor", 750, new Color(0.96f, 0.96f, 0.98f), new Color(0.16f, 0.3f, 0.7f), ClothingPattern.Stripes),
        new("Grape", 1200, new Color(0.56f, 0.3f, 0.78f), new Color(1f, 0.75f, 0.9f), ClothingPattern.Stripes),
    };

    public static readonly ClothingLook[] Pants =
    {
        new(DefaultId, 0, new Color(0.14f, 0.14f, 0.17f), new Color(0.35f, 0.35f, 0.4f)),
        new("Denim", 150, new Color(0.26f, 0.42f, 0.7f), new Color(0.85f, 0.65f, 0.3f)),
        new("Khaki", 200, new Color(0.74f, 0.64f, 0.42f), new Color(0.5f, 0.42f, 0.26f)),
        new("Red", 350, new Color(0.78f, 0.18f, 0.2f), new Color(0.45f, 0.08f, 0.1f)),
        new("White", 600, new Color(0.94f, 0.93f, 0.9f), new Color(0.7f, 0.7f, 0.72f)),
        new("Plaid", 1000, new Color(0.2f, 0.5f, 0.36f), new Color(0.9f, 0.3f, 0.25f), ClothingPattern.Stripes),
    };

    public static readonly ClothingLook[] Shoes =
    {
        new(DefaultId, 0, new Color(0.12f, 0.12f, 0.14f), new Color(0.92f, 0.92f, 0.92f)),
        new("White", 100, new Color(0.96f, 0.96f, 0.96f), new Color(0.85f, 0.2f, 0.2f)),
        new("Red", 200, new Color(0.88f, 0.18f, 0.18f), new Color(0.98f, 0.98f, 0.98f)),
        new("Blue", 300, new Color(0.2f, 0.42f, 0.9f), new Color(1f, 0.85f, 0.2f)),
        new("Lime", 500, new Color(0.55f, 0.85f, 0.2f), new Color(0.15f, 0.15f, 0.15f)),
        new("Gold", 1500, new Color(0.95f, 0.75f, 0.2f), new Color(0.6f, 0.38f, 0.08f)),
    };

    /// <summary>An outfit's name: its category word, an underscore and its clothing id.</summary>
    public static string OutfitName(string categoryWord, string id) => categoryWord + "_" + id;
}
