using TavikRide.Engine;
using Xunit.Abstractions;

namespace TavikRide.Game.Tests;

public class RideBotTests
{
    readonly ITestOutputHelper output;
    public RideBotTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Bot_rides_a_minute_with_good_landings_high_flights_points_and_coins()
    {
        using var ride = new RideScene();
        var bot = RideBot.Attach(ride.Host);
        ride.Host.RunFrames(3600);
        var run = bot.Runs[0];
        output.WriteLine(run.Summary());
        Assert.True(run.Landings(LandingOutcome.Perfect) + run.Landings(LandingOutcome.Smooth) >= 3, run.Summary());
        Assert.True(run.highest > 9f, run.Summary());
        Assert.True(run.coins > 0 && run.cash >= run.coins, run.Summary());
        Assert.True(run.score > 0, run.Summary());
        // The bot's own tally of the lines it crossed must add up to the score the store keeps.
        Assert.Equal(ScoreHandler.instance.score, run.score);
        Assert.Equal(run.score, run.linePoints);
    }

    /// <summary>The scene's own objects, without the sound copies and effects that come and go while riding.</summary>
    static int FewestObjects(GameHost host, float seconds)
    {
        int fewest = int.MaxValue;
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            host.RunFrames(1);
            fewest = Math.Min(fewest, host.SceneObjectCount);
        }
        return fewest;
    }

    [Fact]
    public void After_a_crash_the_bot_reports_the_run_and_presses_play_again_for_the_next()
    {
        using var game = new TestGame(seed: 2);
        game.Host.LoadScene("scene");
        var lines = new List<string>();
        var bot = RideBot.Attach(game.Host, lines.Add);
        game.Host.RunSeconds(1f);
        int objects = FewestObjects(game.Host, 2f);
        Assert.Single(bot.Runs);
        Assert.Empty(lines);

        // A sudden stop ends the first run; after the second-chance offer the game-over screen comes up and its PLAY AGAIN reloads the scene.
        LandingManager.instance!.Landing(99f);
        game.Host.RunSeconds(8f);
        Assert.Equal(2, bot.Runs.Count);
        game.Host.RunSeconds(1f - bot.Runs[1].seconds);
        int objectsAgain = FewestObjects(game.Host, 2f);

        Assert.Same(bot, GameObject.FindObjectOfType<RideBot>());
        string first = Assert.Single(lines);
        output.WriteLine(first);
        Assert.StartsWith("bot: run 1: ", first);
        Assert.EndsWith("ended: sudden stop", first);
        Assert.Contains("coins ", first);
        Assert.Contains("lines ", first);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.Equal(2, ScoreHandler.instance.numberOfGames);
        Assert.Same(bot.Runs[1], bot.Unfinished);
        Assert.True(bot.Runs[1].seconds > 0f);
        Assert.StartsWith("bot: 2 runs, ", bot.Totals());
        // The reloaded scene is the same scene again: nothing of the first is left over.
        Assert.Equal(objects, objectsAgain);
    }
}
