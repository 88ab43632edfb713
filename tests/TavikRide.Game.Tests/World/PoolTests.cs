/*
 * Rides with the bot for 70 seconds and compares the coin and cloud objects before and after, to
 * show that they are reused and not created or destroyed.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class PoolTests
{
    /// <summary>Every coin and cloud object, by identity.</summary>
    static HashSet<GameObject> CoinsAndClouds()
    {
        var all = new HashSet<GameObject>();
        foreach (var cluster in MoneyManager.instance!.airClusters)
        {
            all.Add(cluster);
            // Passing true includes inactive children, so a coin that is switched off still counts
            // as existing.
            foreach (var coin in cluster.GetComponentsInChildren<Transform>(true)) all.Add(coin.gameObject);
        }
        foreach (var cloud in CloudManager.instance!.cloudList) all.Add(cloud.gameObject);
        return all;
    }

    [Fact]
    public void A_ride_with_coins_taken_and_clouds_recycled_makes_and_destroys_no_objects()
    {
        using var game = TestGame.InScene(seed: 4);
        var before = CoinsAndClouds();
        int pooled = MoneyManager.instance!.moneyPool!.transform.childCount;
        var firstCloud = CloudManager.instance!.cloudList[0];
        var bot = RideBot.Attach(game.Host);

        // Long enough for the first cloud, drifting with the ball's forward speed, to leave the wide view and be recycled.
        game.Host.RunSeconds(70f);

        // This check and the next prove that the ride really took coins and recycled a cloud;
        // without them the comparison could pass with nothing having happened.
        Assert.True(ScoreHandler.instance.currGameCash > 0, "the ride took coins");
        Assert.NotSame(firstCloud, CloudManager.instance.cloudList[0]);
        // Compares the objects themselves, because destroying one and making another would leave
        // the count unchanged.
        Assert.True(before.SetEquals(CoinsAndClouds()));
        Assert.Equal(pooled, MoneyManager.instance.moneyPool!.transform.childCount);
        Assert.Equal(10, CloudManager.instance.transform.childCount);
        GC.KeepAlive(bot);
    }
}
