/*
 * Checks the path-keyed resource registry: listing a folder, listing a sheet's sprites, loading by
 * exact path and kind, and refusing malformed paths. The registry is static and so shared between
 * tests, which is why the constructor and Dispose both empty it. A test registers its own entries
 * first and then loads them back.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    public ResourcesTests() => Resources.UnloadAll();
    public void Dispose() => Resources.UnloadAll();

    /// <summary>
    /// The factory throws, so a test fails if registering or looking up a prefab ever builds it.
    /// </summary>
    static Prefab Outfit(string name) => new(name, () => throw new InvalidOperationException("not built in these tests"));

    [Fact]
    public void Load_all_returns_the_direct_entries_of_a_folder_in_ordinal_name_order()
    {
        // Ordinal order goes by character code: 'B' (66) comes before 'a' (97), and "a10" before
        // "a2" because '1' is below '2'.
        foreach (var n in new[] { "b", "a2", "B", "a10" })
            Resources.Register("Outfits/Shirts/" + n, Outfit(n));
        // Three near misses the listing must leave out: an entry one level deeper, a sibling
        // folder that shares the prefix, and a string where prefabs are asked for.
        Resources.Register("Outfits/Shirts/Old/z", Outfit("nested"));
        Resources.Register("Outfits/ShirtsExtra", Outfit("sibling"));
        Resources.Register("Outfits/Shirts/readme", "not a prefab");

        var names = Array.ConvertAll(Resources.LoadAll<Prefab>("Outfits/Shirts"), p => p.name);
        Assert.Equal(new[] { "B", "a10", "a2", "b" }, names);
        Assert.Empty(Resources.LoadAll<Prefab>("Outfits/Pants"));
    }

    [Fact]
    public void Loading_all_sprites_of_a_sheet_gives_them_in_sheet_order()
    {
        var tex = new Texture2D(30, 10);
        var sheet = new SpriteSheet("OutfitsNew", tex);
        // The names run in descending order, so sorting them like folder entries would put
        // Arm_Black first and fail the test.
        foreach (var (n, x) in new[] { ("Shirt_Red", 0), ("Chest_Black", 10), ("Arm_Black", 20) })
        {
            var s = Sprite.Create(tex, new Rect(x, 0, 10, 10), new Vector2(0.5f, 0.5f));
            s.name = n;
            sheet.Add(s);
        }
        Resources.Register("OutfitsTexture/OutfitsNew", sheet);

        var names = Array.ConvertAll(Resources.LoadAll<Sprite>("OutfitsTexture/OutfitsNew"), s => s.name);
        Assert.Equal(new[] { "Shirt_Red", "Chest_Black", "Arm_Black" }, names);
        // One slash at either end is ignored, and the path that lists the sprites still gives the
        // sheet itself.
        Assert.Same(sheet, Resources.Load<SpriteSheet>("/OutfitsTexture/OutfitsNew/"));
    }

    [Fact]
    public void Load_gives_null_for_missing_or_other_kinds_and_registering_again_replaces()
    {
        var first = Outfit("first");
        var second = Outfit("second");
        Resources.Register("Prefabs/Coin", first);
        Assert.Same(first, Resources.Load<Prefab>("Prefabs/Coin"));
        Assert.Null(Resources.Load<Sprite>("Prefabs/Coin"));
        // Paths are case-sensitive.
        Assert.Null(Resources.Load<Prefab>("Prefabs/coin"));

        Resources.Register("Prefabs/Coin", second);
        Assert.Same(second, Resources.Load<Prefab>("Prefabs/Coin"));
        Resources.UnloadAll();
        Assert.Null(Resources.Load<Prefab>("Prefabs/Coin"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("Outfits//Shirts")]
    public void Malformed_paths_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => Resources.Register(path, "x"));
        Assert.Throws<ArgumentException>(() => Resources.Load<string>(path));
    }
}
