/*
 * Checks the list of stored keys against the reads and writes that go through StoredValues. The
 * tests put raw values in with Host.Prefs, which skips that edge, and read them back through it,
 * or write through the edge and look underneath with Prefs. xUnit builds a new instance for each
 * test case, so each gets its own game.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The list of the store's keys and the edge that lets the game in only through it.</summary>
public sealed class StoreKeyTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void No_two_parts_share_a_key()
    {
        // Names are compared by exact spelling; selecting them makes a failure print the shared
        // ones.
        var shared = StoreKeys.All.GroupBy(k => k.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }

    // Progress an earlier build saved, under the keys players' stores hold: each reads back through the edge as its kind.
    [Theory]
    [InlineData("HIGHSCORE", 41)]
    [InlineData("LIFETIMECASH", 7)]
    [InlineData("SELECTEDGROUND", 2)]
    [InlineData("Vibration_Mode", 0)]
    [InlineData("GHOST", 0)]
    [InlineData("DAILYREWARD_LASTDAY", 5)]
    public void A_number_saved_by_an_earlier_build_reads_back(string key, int saved)
    {
        // The keys are spelled out instead of taken from StoreKeys, so renaming one in the list
        // fails here.
        game.Host.Prefs.SetInt(key, saved);
        Assert.Equal(saved, StoredValues.Number(key));
    }

    [Theory]
    [InlineData("UNLOCKEDOUTFITS", "Shirt_Black Shirt_Red")]
    [InlineData("shoes", "Gold")]
    [InlineData("RATEPOPUPPREF", "DECLINE")]
    [InlineData("BOUGHTITEMS", "Ember Trail,")]
    public void A_text_saved_by_an_earlier_build_reads_back(string key, string saved)
    {
        game.Host.Prefs.SetString(key, saved);
        Assert.Equal(saved, StoredValues.Text(key));
    }

    [Fact]
    public void Absent_every_key_reads_as_the_list_says_and_a_value_of_the_other_kind_does_too()
    {
        using var fresh = new TestGame(dataDirectory: Directory.CreateTempSubdirectory("tavikride-keys-").FullName);
        foreach (var key in StoreKeys.All)
        {
            if (key.IsText) Assert.Equal(key.TextDefault, StoredValues.Text(key.Name));
            else Assert.Equal(key.NumberDefault, StoredValues.Number(key.Name));
        }
        // GHOST holds a number, so this text is unusable and the read gives 1 instead of throwing.
        fresh.Host.Prefs.SetString(StoreKeys.Ghost, "on");
        Assert.Equal(1, StoredValues.Number(StoreKeys.Ghost));
        // The game is still open here, so a held file can make the delete fail; the test does not
        // depend on it.
        try { Directory.Delete(fresh.DataDirectory, true); } catch (IOException) { }
    }

    [Fact]
    public void A_key_the_list_lacks_or_misreads_fails_loudly_and_writes_nothing()
    {
        var unlisted = Assert.Throws<InvalidOperationException>(() => StoredValues.Set("NEWCOUNTER", 1));
        Assert.Contains(nameof(StoreKeys), unlisted.Message);
        Assert.Throws<InvalidOperationException>(() => StoredValues.Text(StoreKeys.HighScore));
        Assert.Throws<InvalidOperationException>(() => StoredValues.Set(StoreKeys.UnlockedOutfits, 3));
        // Prefs is asked directly, so the answer is what the store holds and not a default filled
        // in by StoredValues.
        Assert.False(game.Host.Prefs.HasKey("NEWCOUNTER"));
        Assert.Equal("", game.Host.Prefs.GetString(StoreKeys.UnlockedOutfits));
    }
}
