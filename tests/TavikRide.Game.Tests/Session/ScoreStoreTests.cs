/*
 * Checks the counters ScoreHandler keeps in memory and in the preference store: score, best, cash,
 * special points and games played. Most tests seed the store through WithStored, call the
 * handler's methods, then compare its fields with Prefs, since each value has to agree in both
 * places. Two tests load the scene themselves, to share a data folder between two games or to set
 * a switch before the first frame. The rest cover what the player sees, the cash label's punch and
 * the in-game texts.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class ScoreStoreTests
{
    /// <summary>
    /// Stores the given values before the scene loads, so the handler starts from them, then runs
    /// one frame to finish its start-up. The caller disposes the returned game.
    /// </summary>
    static TestGame WithStored(params (string key, int value)[] stored)
    {
        var game = new TestGame();
        foreach (var (key, value) in stored) game.Host.Prefs.SetInt(key, value);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1, 0.02f);
        return game;
    }

    [Theory]
    [InlineData(0, 3, 3, 1)]    // an empty store: the first points are a record
    [InlineData(10, 9, 10, 0)]  // below the best
    [InlineData(10, 10, 10, 0)] // only equal to the best
    [InlineData(10, 11, 11, 1)] // beaten
    public void HighScoreRisesOnlyWhenBeaten(int storedBest, int points, int expectedBest, int expectedFlag)
    {
        using var game = WithStored(("HIGHSCORE", storedBest));

        ScoreHandler.instance.increaseScore(points);

        Assert.Equal(expectedBest, ScoreHandler.instance.highScore);
        Assert.Equal(expectedBest, game.Host.Prefs.GetInt("HIGHSCORE"));
        Assert.Equal(expectedFlag, game.Host.Prefs.GetInt(ScoreHandler.didGetHighScore));
        // The lifetime total grows whether or not the best is beaten: 9 points against a best of
        // 10 leave the best at 10 but add 9 here.
        Assert.Equal(points, game.Host.Prefs.GetInt("LIFETIMESCORE"));
    }

    [Fact]
    public void AFreshStoreReadsZeroEverywhere()
    {
        using var game = WithStored();
        var store = ScoreHandler.instance;

        Assert.Equal(0, store.score + store.highScore + store.lifetimeScore + store.specialPoints + store.numberOfGames + store.cash + store.currGameCash + store.cashMultiplier);
        // HasKey tells a flag that was never written from one written as 0.
        Assert.False(game.Host.Prefs.HasKey(ScoreHandler.didGetHighScore));
    }

    [Fact]
    public void CountersAreDurableTheMomentTheyChange()
    {
        var folder = Directory.CreateTempSubdirectory("tavikride-test-").FullName;
        using (var first = new TestGame(dataDirectory: folder))
        {
            first.Host.LoadScene(GameScene.Name);
            first.Host.RunFrames(1, 0.02f);
            ScoreHandler.instance.increaseCashCount(5);
            ScoreHandler.instance.DecreaseCashCount(2);
            ScoreHandler.instance.increaseSpecialPoints(4);
            ScoreHandler.instance.removeSpecialPoints(1);
            ScoreHandler.instance.incrementNumberOfGames();
            ScoreHandler.instance.increaseScore(8);
            // Spending does not lower the run's cash: 5 earned and 2 spent leave 5 here but 3 in
            // the total.
            Assert.Equal(5, ScoreHandler.instance.currGameCash);
            // The first game closes before the second opens the same folder, so the second can
            // know the counters only from what was stored there.
            first.Host.Dispose();

            using var second = new TestGame(dataDirectory: folder);
            second.Host.LoadScene(GameScene.Name);
            second.Host.RunFrames(1, 0.02f);
            var store = ScoreHandler.instance;
            Assert.Equal((3, 3, 1, 8, 8), (store.cash, store.specialPoints, store.numberOfGames, store.highScore, store.lifetimeScore));
            // Score and run cash belong to a single run, so a new game starts both at zero.
            Assert.Equal((0, 0), (store.score, store.currGameCash));
        }
    }

    [Fact]
    public void DebugCashAddsItsAmountOnEveryLoad()
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt("LIFETIMECASH", 1);
        for (int load = 1; load <= 2; load++)
        {
            game.Host.LoadScene(GameScene.Name);
            // Set between the load and the first frame, because the handler adds the cash during
            // that frame. Each load brings a new handler, so the switch is set again.
            ScoreHandler.instance.debugCash = true;
            game.Host.RunFrames(1, 0.02f);
            // From 1 the total goes to 100000 after the first load and 199999 after the second.
            Assert.Equal(1 + 99999 * load, game.Host.Prefs.GetInt("LIFETIMECASH"));
        }
    }

    [Theory]
    [InlineData("LIFETIMESCORE")]
    [InlineData("LIFETIMECASH")]
    [InlineData("SPECIALPOINTS")]
    [InlineData("NUMBEROFGAMES")]
    public void ACounterNearTheTopStopsThereInsteadOfTurningNegative(string key)
    {
        // Two below the top, so adding 5 would wrap round to a negative number, and the third
        // single step for the games count would too.
        using var game = WithStored((key, int.MaxValue - 2));
        var store = ScoreHandler.instance;

        store.increaseScore(5);
        store.increaseCashCount(5);
        store.increaseSpecialPoints(5);
        store.incrementNumberOfGames();
        store.incrementNumberOfGames();
        store.incrementNumberOfGames();

        Assert.Equal(int.MaxValue, game.Host.Prefs.GetInt(key));
    }

    [Fact]
    public void CashKicksTheLabelAndItSettlesBackToRest()
    {
        using var game = WithStored();
        var label = ScoreHandler.instance.cashText!.transform;
        var rest = label.localScale;

        ScoreHandler.instance.increaseCashCount(1);
        game.Host.RunFrames(1, 0.02f);
        Assert.True(label.localScale.X > rest.X, "the label is kicked");
        ScoreHandler.instance.increaseCashCount(1);
        Assert.Equal((2, 2), (ScoreHandler.instance.cash, game.Host.Prefs.GetInt("LIFETIMECASH")));

        game.Host.RunSeconds(1.2f);
        // Exact equality, so a kick that arrives during another one may not leave the label
        // slightly larger or smaller.
        Assert.Equal(rest, label.localScale);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CashAddedWhileThePunchEnlargesTheLabelStartsNoNewPunch(bool enlarged, bool punchedAgain)
    {
        using var game = WithStored();
        var label = ScoreHandler.instance.cashText!.transform;
        // The loop below compares the scale with 1, which works only if the label rests at exactly
        // 1.
        Assert.Equal(1f, label.localScale.X);
        ScoreHandler.instance.increaseCashCount(1);

        // Well into the first punch's swing, at a frame where the label is (or is not) above its rest.
        float t = 0f;
        // Steps until at least 0.4 s have passed and the label is on the wanted side; the
        // comparison with 1 is evaluated before the != with enlarged.
        do
        {
            game.Host.RunFrames(1, 0.02f);
            t += 0.02f;
        } while (t < 0.4f || label.localScale.X > 1f != enlarged);
        // After the punch the label rests at 1, which would also pass for "not enlarged", so the
        // frame must come from within the punch.
        Assert.True(t < 0.9f, $"no such frame before the first punch ended ({t} s)");
        ScoreHandler.instance.increaseCashCount(1);

        // Just past the end of the first punch: only a second punch would still be swinging.
        game.Host.RunSeconds(1.05f - t, 0.02f);
        Assert.Equal(punchedAgain, Tween.IsTweening(label));
        // The cash counts in both cases; only the animation is skipped.
        Assert.Equal(2, ScoreHandler.instance.cash);
    }

    [Fact]
    public void TheHeadsUpShowsScorePointsAndDollarCash()
    {
        using var game = WithStored(("SPECIALPOINTS", 3), ("LIFETIMECASH", 120));
        game.Host.RunFrames(1, 0.02f);

        Assert.Equal("0", InGameGUI.instance.scoreText.text);
        Assert.Equal("3", InGameGUI.instance.specialPointsText.text);
        Assert.Equal("$120", InGameGUI.instance.cashText.text);
        Assert.Same(InGameGUI.instance.cashText.gameObject, GameObject.Find("GUIs")!.transform.Find("InGameGUI/CashText")!.gameObject);
    }
}
