using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>
/// The outfit catalogue and the unlock record: the outfit names the player owns, space-separated in
/// the order they were unlocked, in one stored string that only grows. Every read goes to the store,
/// so no copy can fall behind; these need no score store to exist.
/// </summary>
public sealed partial class ScoreHandler
{
    public const string unlockedOutfits = StoreKeys.UnlockedOutfits;
    /// <summary>What every player owns from the first start.</summary>
    public const string startingOutfits = "Shirt_Black Pants_Black Shoes_Black";

    /// <summary>The unlock record as stored; the empty string before anything was unlocked.</summary>
    public static string ReadUnlockRecord() => StoredValues.Text(unlockedOutfits);

    /// <summary>An absent or empty record becomes the three black outfits; one already kept is left as it is.</summary>
    public static void SeedUnlockRecord()
    {
        if (ReadUnlockRecord() == "") StoredValues.Set(unlockedOutfits, startingOutfits);
    }

    /// <summary>Appends one space and the name, written at once; an empty record thus begins with a space, which readers skip.</summary>
    public static void unlockDripClothingItem(string spriteName) =>
        StoredValues.Set(unlockedOutfits, ReadUnlockRecord() + " " + spriteName);

    /// <summary>Every outfit of the three resource folders, in folder order, read afresh.</summary>
    public static OutFitSelection GetAllOutfits()
    {
        var all = new OutFitSelection();
        AddNames(OutfitTemplates.ShirtsFolder, all.shirts);
        AddNames(OutfitTemplates.PantsFolder, all.pants);
        AddNames(OutfitTemplates.ShoesFolder, all.shoes);
        return all;
    }

    /// <summary>The record's names by the first category word each contains (Shirt, Pants, Shoes); other tokens are dropped, duplicates kept.</summary>
    public static OutFitSelection GetUnlockedOutfits()
    {
        var unlocked = new OutFitSelection();
        foreach (var token in ReadUnlockRecord().Split(' '))
        {
            if (token.Contains(OutfitCatalog.ShirtWord, StringComparison.Ordinal)) unlocked.shirts.Add(token);
            else if (token.Contains(OutfitCatalog.PantsWord, StringComparison.Ordinal)) unlocked.pants.Add(token);
            else if (token.Contains(OutfitCatalog.ShoesWord, StringComparison.Ordinal)) unlocked.shoes.Add(token);
        }
        return unlocked;
    }

    /// <summary>The catalogue's outfits that the record does not name, in catalogue order.</summary>
    public static OutFitSelection GetLockedOutfits()
    {
        var all = GetAllOutfits();
        var unlocked = GetUnlockedOutfits();
        var locked = new OutFitSelection();
        AddMissing(all.shirts, unlocked.shirts, locked.shirts);
        AddMissing(all.pants, unlocked.pants, locked.pants);
        AddMissing(all.shoes, unlocked.shoes, locked.shoes);
        return locked;
    }

    /// <summary>
    /// One draw of a category, then one of its locked outfits; none when that category has none
    /// left, even if another has. The daily prize then pays cash instead.
    /// </summary>
    public static string? GetRandomLockedOutfit()
    {
        var locked = GetLockedOutfits();
        var category = Random.Range(0, 3) switch
        {
            0 => locked.shirts,
            1 => locked.pants,
            _ => locked.shoes,
        };
        return category.Count == 0 ? null : category[Random.Range(0, category.Count)];
    }

    static void AddNames(string folder, List<string> names)
    {
        foreach (var template in Resources.LoadAll<OutfitTemplate>(folder)) names.Add(template.spriteForButtons.name);
    }

    static void AddMissing(List<string> all, List<string> unlocked, List<string> locked)
    {
        foreach (var name in all)
            if (!unlocked.Contains(name)) locked.Add(name);
    }
}
