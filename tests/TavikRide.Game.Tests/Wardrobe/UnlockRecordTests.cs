/*
 * Checks the unlock record, a single preference string of outfit names separated by spaces, and
 * the lists that ScoreHandler derives from it. Most tests write the record into a game without a
 * loaded scene, so nothing seeds it and the static methods see exactly that text. The owned lists
 * come from the record's tokens, the locked ones from the catalogue without the owned names, and
 * random draws pick from the locked ones.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class UnlockRecordTests
{
    /// <summary>
    /// Builds full names such as Shirt_Red from category word and id, in catalogue order, which the
    /// list comparisons rely on.
    /// </summary>
    static string[] Names(string word, ClothingLook[] looks) => Array.ConvertAll(looks, l => OutfitCatalog.OutfitName(word, l.id));

    static readonly string[] AllShirts = Names(OutfitCatalog.ShirtWord, OutfitCatalog.Shirts);
    static readonly string[] AllPants = Names(OutfitCatalog.PantsWord, OutfitCatalog.Pants);
    static readonly string[] AllShoes = Names(OutfitCatalog.ShoesWord, OutfitCatalog.Shoes);

    /// <summary>
    /// With null the key stays absent, which is a different case from an empty record.
    /// </summary>
    static TestGame WithRecord(string? record)
    {
        var game = new TestGame();
        if (record != null) game.Host.Prefs.SetString(ScoreHandler.unlockedOutfits, record);
        return game;
    }

    [Fact]
    public void The_first_start_owns_the_black_outfits_and_every_other_outfit_is_locked()
    {
        using var game = TestGame.InScene();
        Assert.Equal("Shirt_Black Pants_Black Shoes_Black", ScoreHandler.ReadUnlockRecord());
        var unlocked = ScoreHandler.GetUnlockedOutfits();
        Assert.Equal(new[] { "Shirt_Black" }, unlocked.shirts);
        Assert.Equal(new[] { "Pants_Black" }, unlocked.pants);
        Assert.Equal(new[] { "Shoes_Black" }, unlocked.shoes);
        var locked = ScoreHandler.GetLockedOutfits();
        // Black is the first entry of each category, so the slice from 1 is everything still
        // locked.
        Assert.Equal(AllShirts[1..], locked.shirts);
        Assert.Equal(AllPants[1..], locked.pants);
        Assert.Equal(AllShoes[1..], locked.shoes);
    }

    [Fact]
    public void The_catalogue_lists_every_template_in_catalogue_order_and_needs_no_score_store()
    {
        // No scene is loaded, so the catalogue has to be readable without a ScoreHandler in the
        // scene.
        using var game = new TestGame();
        var all = ScoreHandler.GetAllOutfits();
        Assert.Equal(AllShirts, all.shirts);
        Assert.Equal(AllPants, all.pants);
        Assert.Equal(AllShoes, all.shoes);
    }

    /// <summary>
    /// Each row holds a record and the shirts, pants and shoes expected from it. Category words are
    /// matched with their case, so shirt_Red is dropped like Hat_Blue, and repeated tokens are
    /// kept.
    /// </summary>
    public static TheoryData<string?, string[], string[], string[]> Records() => new()
    {
        { null, new string[0], new string[0], new string[0] },
        { " Shirt_Red", new[] { "Shirt_Red" }, new string[0], new string[0] },
        { " Shirt_Red  Pants_Denim ", new[] { "Shirt_Red" }, new[] { "Pants_Denim" }, new string[0] },
        { "Shirt_Red Shirt_Red Shoes_Gold", new[] { "Shirt_Red", "Shirt_Red" }, new string[0], new[] { "Shoes_Gold" } },
        { "Hat_Blue Shoes_Lime shirt_Red", new string[0], new string[0], new[] { "Shoes_Lime" } },
        { "Shoes_Pants_Shirt Pants_Shoes", new[] { "Shoes_Pants_Shirt" }, new[] { "Pants_Shoes" }, new string[0] },
    };

    // Leading and doubled spaces give empty tokens, stray tokens have no category word, and a
    // token with several words goes to the first of Shirt, Pants, Shoes.
    [Theory]
    [MemberData(nameof(Records))]
    public void The_record_is_read_token_by_token(string? record, string[] shirts, string[] pants, string[] shoes)
    {
        using var game = WithRecord(record);
        var unlocked = ScoreHandler.GetUnlockedOutfits();
        Assert.Equal(shirts, unlocked.shirts);
        Assert.Equal(pants, unlocked.pants);
        Assert.Equal(shoes, unlocked.shoes);
    }

    [Fact]
    public void An_outfit_unlocked_twice_is_listed_twice_but_locked_lists_are_as_after_one()
    {
        using var game = WithRecord(ScoreHandler.startingOutfits);
        ScoreHandler.unlockDripClothingItem("Shirt_Red");
        // Taken between the two unlocks: a second token for the same shirt must leave the locked
        // list as it is.
        var once = ScoreHandler.GetLockedOutfits();
        ScoreHandler.unlockDripClothingItem("Shirt_Red");
        Assert.Equal(ScoreHandler.startingOutfits + " Shirt_Red Shirt_Red", ScoreHandler.ReadUnlockRecord());
        Assert.Equal(new[] { "Shirt_Black", "Shirt_Red", "Shirt_Red" }, ScoreHandler.GetUnlockedOutfits().shirts);
        Assert.Equal(once.shirts, ScoreHandler.GetLockedOutfits().shirts);
        Assert.DoesNotContain("Shirt_Red", once.shirts);
    }

    [Fact]
    public void An_append_to_an_absent_record_starts_with_a_space_and_the_seed_then_leaves_it()
    {
        using var game = WithRecord(null);
        ScoreHandler.unlockDripClothingItem("Pants_Plaid");
        Assert.Equal(" Pants_Plaid", ScoreHandler.ReadUnlockRecord());
        // Seeding fills only an absent record. This one already has a token, so the black outfits
        // are not added and Plaid remains the only pants.
        ScoreHandler.SeedUnlockRecord();
        Assert.Equal(" Pants_Plaid", ScoreHandler.ReadUnlockRecord());
        Assert.Equal(new[] { "Pants_Plaid" }, ScoreHandler.GetUnlockedOutfits().pants);
    }

    [Fact]
    public void With_every_shoe_owned_one_draw_in_three_finds_nothing()
    {
        using var game = WithRecord(string.Join(" ", AllShoes) + " Shirt_Black Pants_Black");
        const int draws = 3000;
        int none = 0;
        var locked = ScoreHandler.GetLockedOutfits();
        for (int i = 0; i < draws; i++)
        {
            var name = ScoreHandler.GetRandomLockedOutfit();
            if (name == null) none++;
            else Assert.True(locked.shirts.Contains(name) || locked.pants.Contains(name), name);
        }
        // A draw picks the category first, so an empty shoes list gives null in about 1000 of 3000
        // draws. The bounds of 840 and 1170 lie more than six standard deviations away, so chance
        // hardly ever fails the test.
        Assert.InRange(none, draws * 0.28, draws * 0.39);
    }

    [Fact]
    public void With_nothing_locked_no_draw_finds_an_outfit()
    {
        using var game = WithRecord(string.Join(" ", AllShirts) + " " + string.Join(" ", AllPants) + " " + string.Join(" ", AllShoes));
        // 100 draws make it all but certain that each of the three empty categories is picked, and
        // each must give null without an exception.
        for (int i = 0; i < 100; i++) Assert.Null(ScoreHandler.GetRandomLockedOutfit());
    }

    /// <summary>
    /// Only the last underscore counts, so Shirt_Deep_Sea gives Sea. A name without one comes back
    /// whole, and one that ends in it gives an empty id.
    /// </summary>
    [Theory]
    [InlineData("Shirt_Black", "Black")]
    [InlineData("Shirt_Deep_Sea", "Sea")]
    [InlineData("Black", "Black")]
    [InlineData("Shoes_", "")]
    [InlineData("", "")]
    public void The_clothing_id_is_what_follows_the_last_underscore(string name, string id) =>
        Assert.Equal(id, DripItemSelctor.CompressClothingID(name));
}
