using Microsoft.Data.Sqlite;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>Stored values the game cannot use, put straight into the file as another program might leave them.</summary>
public sealed class StoredValueTests
{
    const string Starting = ScoreHandler.startingOutfits;

    [Theory]
    [InlineData("HIGHSCORE", "-5", "0")]
    [InlineData("LIFETIMECASH", "-1", "0")]
    [InlineData("LIFETIMECASH", "99999999999", "0")]
    [InlineData("NUMBEROFGAMES", "'many'", "0")]
    [InlineData("SPECIALPOINTS", "2.5", "0")]
    [InlineData("LIFETIMESCORE", "x'00ff'", "0")]
    [InlineData("UNLOCKEDOUTFITS", "42", Starting)]
    [InlineData("UNLOCKEDOUTFITS", "x'00ff'", Starting)]
    [InlineData("UNLOCKEDOUTFITS", "'Shirt_Black' || char(10) || 'Shoes_Gold'", "")]
    [InlineData("UNLOCKEDOUTFITS", "'Shirt_Black Shirt_Red' || char(9) || 'x Pants_Black Shoes_Black'", Starting)]
    [InlineData("UNLOCKEDOUTFITS", "'Shirt_Black Pants_Black Shoes_Black Shirt_' || char(0) || ' Shirt_Blue'", Starting + " Shirt_Blue")]
    public void AValueTheGameCannotUseIsLoggedOnceAndReplaced(string key, string sqlValue, string replacement)
    {
        string folder = StoreWith(key, sqlValue);
        using (var game = new TestGame(dataDirectory: folder))
        {
            game.Host.LoadScene(GameScene.Name);
            game.Host.RunFrames(1);
            // An emptied unlock record is seeded afresh like a first start's.
            string expected = key == "UNLOCKEDOUTFITS" && replacement == "" ? Starting : replacement;
            Assert.Equal(expected, key == "UNLOCKEDOUTFITS" ? game.Host.Prefs.GetString(key) : Counter(game.Host, key));

            RideBot.Attach(game.Host);
            game.Host.RunFrames(600);
            Assert.True(ScoreHandler.instance.numberOfGames >= 1, "the bot never started a run");
            string line = Assert.Single(game.Host.Log, l => l.StartsWith("Stored "));
            Assert.StartsWith($"Stored {key} ", line);
            Assert.DoesNotContain('\n', line);
        }

        using var again = new TestGame(dataDirectory: folder);
        again.Host.LoadScene(GameScene.Name);
        again.Host.RunFrames(2);
        Assert.DoesNotContain(again.Host.Log, l => l.StartsWith("Stored "));
    }

    /// <summary>A name of another spelling may be a later build's outfit: it keeps its purchase, and the record is left as it is.</summary>
    [Fact]
    public void EveryReadableEntryOfTheUnlockRecordIsKept()
    {
        const string record = Starting + " Shirt_Sky-Blue Shirt_Röd 9Lives Shirt_Red;rm  Shirt_Blue";
        string folder = StoreWith("UNLOCKEDOUTFITS", "'" + record + "'");
        using (var game = new TestGame(dataDirectory: folder))
        {
            game.Host.LoadScene(GameScene.Name);
            game.Host.RunFrames(1);
            Assert.Equal(record, game.Host.Prefs.GetString("UNLOCKEDOUTFITS"));
            Assert.Contains("Shirt_Sky-Blue", ScoreHandler.GetUnlockedOutfits().shirts);
            Assert.DoesNotContain("Shirt_Blue", ScoreHandler.GetLockedOutfits().shirts);
            Assert.DoesNotContain(game.Host.Log, l => l.StartsWith("Stored "));

            // A reload, as every play again is, keeps it too.
            game.Host.LoadScene(GameScene.Name);
            game.Host.RunFrames(1);
            Assert.Equal(record, game.Host.Prefs.GetString("UNLOCKEDOUTFITS"));
        }
    }

    // Readers that fall back on their own: a selection past its row, an item or outfit that is not there.
    [Theory]
    [InlineData("SELECTEDBALL", "99")]
    [InlineData("SELECTEDWORLD", "-3")]
    [InlineData("SELECTEDGROUND", "'third'")]
    [InlineData("SHOPITEMTOUSE", "'NoSuchItem'")]
    [InlineData("shirt", "'Nope'")]
    [InlineData("BOUGHTITEMS", "x'ff00'")]
    public void AnOddValueAReaderFallsBackFromLetsTheGamePlay(string key, string sqlValue)
    {
        using var game = new TestGame(dataDirectory: StoreWith(key, sqlValue));
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        RideBot.Attach(game.Host);
        game.Host.RunFrames(900);
        Assert.True(ScoreHandler.instance.numberOfGames >= 1, "the bot never started a run");
    }

    /// <summary>A data folder whose store holds one value, written as another program might have.</summary>
    static string StoreWith(string key, string sqlValue)
    {
        string folder = Directory.CreateTempSubdirectory("tavikride-values-").FullName;
        // Opening and closing a host creates the store file with its prefs table, which the insert
        // below needs.
        GameHost.CreateHeadless(new HostOptions { DataDirectory = folder }).Dispose();
        // Without pooling, disposing the connection really closes the file, so it is not held open
        // when the game uses the folder.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, PreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var insert = connection.CreateCommand();
        insert.CommandText = $"INSERT INTO prefs VALUES ('{key}', {sqlValue})";
        insert.ExecuteNonQuery();
        return folder;
    }

    /// <summary>
    /// The default of -1 tells a missing key from one that was replaced by 0.
    /// </summary>
    static string Counter(GameHost host, string key) => host.Prefs.GetInt(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
