/*
 * Checks what the rider's figure wears and how its pictures are found. SceneWith puts strings in
 * the store, loads the game scene and runs a frame; Dressed then reads the sprite names off the
 * figure's parts, and Trail gives the renderer whose colours should follow the shirt. Later outfit
 * changes go through the store and LoadTaviksOutfit, as a changed string is worn only once it is
 * read again. The catalogue tests skip the scene and ask the animator for pictures by name.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class FigureOutfitTests
{
    /// <summary>
    /// The order is the contract: Dressed returns names at these positions, so the expected arrays
    /// below follow it and single checks rely on it (0 the normal chest, 2 the left arm, 4 the left
    /// leg, 5 its foot).
    /// </summary>
    static readonly string[] Parts =
    {
        "Body/Chests/Normal", "Body/Chests/Sad", "Body/LeftArm", "Body/RightArm", "Body/LeftLeg", "Body/LeftLeg/Foot",
        "Body/RightLeg", "Body/RightLeg/Foot", "Body/SadLegs", "Body/SadLegs/R_Foot", "Body/SadLegs/L_Foot",
    };

    /// <summary>The game scene started on a store that already holds these strings.</summary>
    static TestGame SceneWith(params (string key, string value)[] stored)
    {
        // The strings go in before the scene loads because the outfit is dressed from the store at
        // start-up; written later, they would need a LoadTaviksOutfit call to show.
        var game = new TestGame();
        foreach (var (key, value) in stored) game.Host.Prefs.SetString(key, value);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Static, so it stands for the figure of the scene now running: call SceneWith first.
    /// </summary>
    static TaviksAnimator Figure => BallManager.taviksAnimator!;

    /// <summary>
    /// A part without a picture gives null in its place, while a missing part or renderer makes the
    /// test fail with an exception.
    /// </summary>
    static string?[] Dressed()
    {
        var names = new string?[Parts.Length];
        for (int i = 0; i < Parts.Length; i++)
            names[i] = Figure.transform.Find(Parts[i])!.gameObject.GetComponent<SpriteRenderer>()!.sprite?.name;
        return names;
    }

    static TrailRenderer Trail => Figure.transform.Find("Trail")!.gameObject.GetComponent<TrailRenderer>()!;

    [Fact]
    public void A_fresh_install_dresses_Tavik_in_black_and_owns_the_black_outfits()
    {
        using var game = SceneWith();
        Assert.Equal(new[]
        {
            "Chest_Black", "Chest_Sad_Black", "L_Arm_Black", "R_Arm_Black", "L_Leg_Black", "Foot_Black",
            "R_Leg_Black", "Foot_Black", "Pants_Sad_Black", "Foot_Black", "Foot_Black",
        }, Dressed());
        Assert.Equal("Shirt_Black Pants_Black Shoes_Black", game.Host.Prefs.GetString(ScoreHandler.unlockedOutfits));
        Assert.Equal(new[] { "Black", "Black", "Black" }, Figure.savedOutfitNames);
    }

    /// <summary>
    /// The leading space and the absence of any black outfit make a change visible: trimming,
    /// rewriting or adding the starting outfits would each break the exact match.
    /// </summary>
    [Fact]
    public void An_unlock_record_already_kept_is_left_as_it_is()
    {
        using var game = SceneWith((ScoreHandler.unlockedOutfits, " Shirt_Red"));
        Assert.Equal(" Shirt_Red", game.Host.Prefs.GetString(ScoreHandler.unlockedOutfits));
    }

    [Fact]
    public void The_stored_outfit_is_worn_and_read_again_when_the_outfit_menu_closes()
    {
        using var game = SceneWith(("shirt", "Sunny"), ("pants", "Denim"), ("shoes", "Red"));
        Assert.Equal(new[]
        {
            "Chest_Sunny", "Chest_Sad_Sunny", "L_Arm_Sunny", "R_Arm_Sunny", "L_Leg_Denim", "Foot_Red",
            "R_Leg_Denim", "Foot_Red", "Pants_Sad_Denim", "Foot_Red", "Foot_Red",
        }, Dressed());

        // Only the pants change, so the leg at position 4 must turn to Khaki while the shirt and
        // shoes keep their stored names.
        game.Host.Prefs.SetString("pants", "Khaki");
        Figure.LoadTaviksOutfit();
        Assert.Equal("L_Leg_Khaki", Dressed()[4]);
        Assert.Equal(new[] { "Sunny", "Khaki", "Red" }, Figure.savedOutfitNames);
    }

    public static TheoryData<string> ShirtIds()
    {
        var ids = new TheoryData<string>();
        foreach (var shirt in OutfitCatalog.Shirts) ids.Add(shirt.id);
        return ids;
    }

    // The trail is read from the chest picture in the shared sheet: every shirt must give its own colour.
    [Theory]
    [MemberData(nameof(ShirtIds))]
    public void The_trail_wears_the_shirt_colour(string id)
    {
        using var game = SceneWith(("shirt", id));
        var main = Array.Find(OutfitCatalog.Shirts, s => s.id == id)!.main;
        var start = Trail.startColor;
        Assert.Equal(main.r, start.r, 0.01f);
        Assert.Equal(main.g, start.g, 0.01f);
        Assert.Equal(main.b, start.b, 0.01f);
        Assert.Equal(1f, start.a, 0.01f);
        // The end colour is the start colour at half alpha, compared exactly because both come
        // from the same reading; only the comparison with the catalogue needs the 0.01 tolerance.
        Assert.Equal(new Color(start.r, start.g, start.b, 0.5f), Trail.endColor);
    }

    [Fact]
    public void A_shirt_the_sheet_lacks_leaves_the_top_bare_and_the_trail_as_it_was()
    {
        // Set after the start: at start-up the outfit menu puts an id its row lacks back to the first outfit.
        using var game = SceneWith(("shoes", "Blue"));
        // Taken while the default shirt is worn, so the last colour check shows that a failed
        // chest lookup leaves the trail alone.
        var before = Trail.startColor;
        game.Host.Prefs.SetString("shirt", "Gone");
        Figure.LoadTaviksOutfit();
        var names = Dressed();
        Assert.Null(names[0]);
        Assert.Null(names[2]);
        Assert.Equal("L_Leg_Black", names[4]);
        Assert.Equal("Foot_Blue", names[5]);
        Assert.Equal(before, Trail.startColor);
        static bool Told(string l) => l.Contains("Cannot find the chest sprite for the shirt \"Gone\"");
        Assert.Single(game.Host.Log, Told);
        // Another 120 frames must add no second message: the failure is logged when the outfit is
        // loaded, not on each frame.
        game.Host.RunFrames(120);
        Assert.Single(game.Host.Log, Told);
    }

    /// <summary>
    /// Builds the names by prefix and id, one test case each: five per shirt, four per pair of
    /// pants and two per pair of shoes. The shirt "Black" gives Chest_Black, Chest_Sad_Black,
    /// L_Arm_Black, R_Arm_Black and Shirt_Black.
    /// </summary>
    public static TheoryData<string> OutfitPictures()
    {
        var names = new TheoryData<string>();
        foreach (var s in OutfitCatalog.Shirts)
            foreach (var n in new[] { "Chest_", "Chest_Sad_", "L_Arm_", "R_Arm_", "Shirt_" }) names.Add(n + s.id);
        foreach (var p in OutfitCatalog.Pants)
            foreach (var n in new[] { "L_Leg_", "R_Leg_", "Pants_Sad_", "Pants_" }) names.Add(n + p.id);
        foreach (var f in OutfitCatalog.Shoes)
            foreach (var n in new[] { "Foot_", "Shoes_" }) names.Add(n + f.id);
        return names;
    }

    [Theory]
    [MemberData(nameof(OutfitPictures))]
    public void Every_outfit_of_the_catalogue_has_its_pictures_in_the_sheet(string name)
    {
        using var game = new TestGame();
        // The game registers the sheet as its first scene is built, and this host builds none.
        OutfitSheet.Register();
        var sprite = TaviksAnimator.GetOutfitSpriteForName(name);
        Assert.NotNull(sprite);
        Assert.Equal(name, sprite.name);
        // A failed lookup writes to the log, so an empty one confirms that the picture was found
        // without complaint.
        Assert.Empty(game.Host.Log);
    }

    [Theory]
    [InlineData("Shirt_Nope")]
    [InlineData("shirt_Black")]
    public void An_outfit_picture_not_in_the_sheet_is_none_and_logged(string name)
    {
        using var game = new TestGame();
        Assert.Null(TaviksAnimator.GetOutfitSpriteForName(name));
        Assert.Contains("Cannot find the outfit sprite: " + name, game.Host.Log[^1]);
    }
}
