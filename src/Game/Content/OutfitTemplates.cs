using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The wardrobe's resource folders: one template per clothing id of the catalogue, bought with
/// cash at the catalogue's price. Entries are keyed by their place in the catalogue, because a
/// folder yields its entries in name order.
/// </summary>
static class OutfitTemplates
{
    public const string ShirtsFolder = "Outfits/Shirts";
    public const string PantsFolder = "Outfits/Pants";
    public const string ShoesFolder = "Outfits/Shoes";

    public static void Register()
    {
        Fill(ShirtsFolder, OutfitCatalog.ShirtWord, OutfitCatalog.Shirts);
        Fill(PantsFolder, OutfitCatalog.PantsWord, OutfitCatalog.Pants);
        Fill(ShoesFolder, OutfitCatalog.ShoesWord, OutfitCatalog.Shoes);
    }

    static void Fill(string folder, string word, ClothingLook[] looks)
    {
        for (int i = 0; i < looks.Length; i++)
        {
            var name = OutfitCatalog.OutfitName(word, looks[i].id);
            var picture = OutfitSheet.Sheet.Get(name) ?? throw new InvalidOperationException($"The outfit sheet has no button picture \"{name}\"");
            Resources.Register($"{folder}/{i:D2}_{looks[i].id}", new OutfitTemplate(picture, CostType.coins, looks[i].price));
        }
    }
}
