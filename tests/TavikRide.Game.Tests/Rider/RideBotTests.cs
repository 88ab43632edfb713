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
        // The long landing faces are met by early dives, so the first minute flies most of the way to the top line.
        Assert.True(run.highest > 7f, run.Summary());
        Assert.True(run.coins > 0 && run.cash >= run.coins, run.Summary());
        Assert.True(run.score > 0, run.Summary());
        // The bot's own tally of the lines it crossed must add up to the score the store keeps.
        Assert.Equal(ScoreHandler.instance.score, run.score);
        Assert.Equal(run.score, run.linePoints);
    }

    /// <summary>
    /// The scene's own objects, without the sound copies and effects that come and go while riding
    /// and without the dune pieces ahead, which differ from run to run.
    /// </summary>
    static int FewestObjects(GameHost host, float seconds)
    {
        int fewest = int.MaxValue;
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            host.RunFrames(1);
            int dunes = 0;
            foreach (var dune in GameObject.FindObjectsOfType<Dune>()) dunes += ObjectsUnder(dune.transform);
            fewest = Math.Min(fewest, host.SceneObjectCount - dunes);
        }
        return fewest;
    }

    static int ObjectsUnder(Transform t)
    {
        int count = 1;
        for (int i = 0; i < t.childCount; i++) count += ObjectsUnder(t.GetChild(i));
        return count;
    }

    /// <summary>A sudden stop ends the run; after the second-chance offer the game-over screen comes up and its PLAY AGAIN reloads the scene.</summary>
    static void CrashAndPlayAgain(GameHost host, RideBot bot)
    {
        int runs = bot.Runs.Count;
        LandingManager.instance!.Landing(99f);
        host.RunSeconds(8f);
        Assert.Equal(runs + 1, bot.Runs.Count);
        host.RunSeconds(1f - bot.Runs[^1].seconds);
    }

    [Fact]
    public void After_a_crash_the_bot_reports_the_run_and_presses_play_again_for_the_next()
    {
        using var game = new TestGame(seed: 2);
        game.Host.LoadScene(GameScene.Name);
        var lines = new List<string>();
        var bot = RideBot.Attach(game.Host, lines.Add);
        game.Host.RunSeconds(3f);
        Assert.Single(bot.Runs);
        Assert.Empty(lines);

        CrashAndPlayAgain(game.Host, bot);
        // The first game over makes what a launch keeps once made (the banner, the ghost's
        // pictures), so the second and third runs are compared.
        int objectsAgain = FewestObjects(game.Host, 2f);
        CrashAndPlayAgain(game.Host, bot);
        int objectsThird = FewestObjects(game.Host, 2f);

        Assert.Same(bot, GameObject.FindObjectOfType<RideBot>());
        Assert.Equal(2, lines.Count);
        string first = lines[0];
        output.WriteLine(first);
        Assert.StartsWith("bot: run 1: ", first);
        Assert.EndsWith("ended: sudden stop", first);
        Assert.Contains("coins ", first);
        Assert.Contains("lines ", first);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.Equal(3, ScoreHandler.instance.numberOfGames);
        Assert.Same(bot.Runs[2], bot.Unfinished);
        Assert.True(bot.Runs[2].seconds > 0f);
        Assert.StartsWith("bot: 3 runs, ", bot.Totals());
        // The reloaded scene is the same scene again: nothing of the run before is left over.
        Assert.Equal(objectsAgain, objectsThird);
    }
}
