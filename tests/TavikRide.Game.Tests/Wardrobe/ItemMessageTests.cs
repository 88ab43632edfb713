/*
 * Checks how a shop item works out its message and its two flags from the player's counters and
 * the unlock record. Each test sets the store, calls CalculateMessage and reads the item, since
 * the results are only as fresh as the last call. Goals unlock an item by themselves, while enough
 * cash only makes it unlockable.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class ItemMessageTests
{
    /// <summary>
    /// Progress in a message stops at the goal, so 12 landings of 10 read 10/10, and a goal of 0 is
    /// met from the start. For coins, 300 of 300 allows the purchase but leaves the item locked.
    /// </summary>
    [Theory]
    [InlineData(CostType.landing, 10, 3, "Land 10 times correctly to unlock (3/10)", false, false)]
    [InlineData(CostType.landing, 0, 0, "Land 0 times correctly to unlock (0/0)", true, false)]
    [InlineData(CostType.landing, 10, 12, "Land 10 times correctly to unlock (10/10)", true, false)]
    [InlineData(CostType.games, 5, 7, "Play 5 times to unlock (5/5)", true, false)]
    [InlineData(CostType.games, 5, 4, "Play 5 times to unlock (4/5)", false, false)]
    [InlineData(CostType.score, 100, 100, "Get more than 100 points in a game to unlock", true, false)]
    [InlineData(CostType.score, 100, 99, "Get more than 100 points in a game to unlock", false, false)]
    [InlineData(CostType.lifetimescore, 5000, 1234, "Get a total score of 5000 to unlock (1234/5000)", false, false)]
    [InlineData(CostType.nothing, 0, 0, "", true, false)]
    [InlineData(CostType.coins, 300, 299, "You too broke! This costs 300 bills", false, false)]
    [InlineData(CostType.coins, 300, 300, "You wanna drop 300 on this?", false, true)]
    public void EveryCostTypeReadsItsMessageAndUnlocksAtItsGoal(CostType cost, int price, int progress, string message, bool unlocked, bool unlockable)
    {
        using var game = TestGame.InScene();
        var store = ScoreHandler.instance;
        // All the counters get the same number, so one progress column serves whichever of them
        // the cost type reads.
        store.specialPoints = store.numberOfGames = store.highScore = store.lifetimeScore = store.cash = progress;
        var item = Item("Ball_Test", cost, price);

        item.CalculateMessage();

        Assert.Equal(message, item.infoMessage);
        Assert.Equal(unlocked, item.isUnlocked);
        Assert.Equal(unlockable, item.isUnlockable);
    }

    [Theory]
    [InlineData("Shirt_Black Ground_Test", true)]
    // The record is searched for the name anywhere in it, so a longer owned name owns this one too.
    [InlineData(" Ground_TestLonger", true)]
    [InlineData("Ground_Tes", false)]
    public void ACashItemIsOwnedWhenTheUnlockRecordNamesItAndThenSaysNothing(string record, bool owned)
    {
        using var game = TestGame.InScene();
        game.Host.Prefs.SetString("UNLOCKEDOUTFITS", record);
        // More than the price, so an item that is not owned shows the offer and not the message
        // about too little cash.
        ScoreHandler.instance.cash = 1000;
        var item = Item("Ground_Test", CostType.coins, 300);

        item.CalculateMessage();

        Assert.Equal(owned, item.isUnlocked);
        Assert.Equal(owned ? "" : "You wanna drop 300 on this?", item.infoMessage);
    }

    [Fact]
    public void AMessageFollowsTheStoreAsItChanges()
    {
        using var game = TestGame.InScene();
        var item = Item("Ball_Test", CostType.games, 5);
        item.CalculateMessage();
        Assert.Equal("Play 5 times to unlock (0/5)", item.infoMessage);

        ScoreHandler.instance.incrementNumberOfGames();
        item.CalculateMessage();

        Assert.Equal("Play 5 times to unlock (1/5)", item.infoMessage);
    }

    /// <summary>
    /// The object's name matters: it is what the unlock record is searched for. A scene must be
    /// loaded before CalculateMessage is called on the item.
    /// </summary>
    static ButtonSelectProperties Item(string name, CostType cost, int price)
    {
        var item = new GameObject(name).AddComponent<ButtonSelectProperties>();
        item.costType = cost;
        item.price = price;
        return item;
    }
}
