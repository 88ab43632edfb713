/*
 * Plays runs in the test host and compares the best-run file with what was ridden. BotRunToTheEnd
 * is the shared route: it puts an optional file in the data folder, rides, forces the end and
 * hands back the game, which the caller disposes. Text makes file contents through the real
 * writer, and the damaged cases are small edits of that. Two further tests look at the objects
 * behind the file: which RunPath is reused by the next run, and how PathPoints stores its points.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The best run kept beside the store: written when a run beats it, read back whole, a damaged one set aside in the log.</summary>
public class BestRunTests
{
    const float Step = TestGame.Step;

    /// <summary>The bot rides a while on a folder that may already hold a best run, then a crash ends its run.</summary>
    internal static (TestGame game, RideBot bot) BotRunToTheEnd(string? bestRunText = null, string? folder = null)
    {
        folder ??= Directory.CreateTempSubdirectory("tavikride-best-").FullName;
        // Written before the game is built, so the file is already there when the scene loads.
        if (bestRunText != null) File.WriteAllText(BestRun.PathIn(folder), bestRunText);
        var game = new TestGame(seed: 7, dataDirectory: folder);
        game.Host.LoadScene(GameScene.Name);
        var bot = RideBot.Attach(game.Host);
        game.Host.RunFrames(900, Step);
        // Ends the run through the landing code instead of waiting for the bot to fail. The loop
        // allows up to 6000 steps for the game over, and the assert below fails if it never comes.
        LandingManager.instance!.Landing(99f);
        for (int i = 0; i < 6000 && NimbelGameManager.instance.gameState != GameState.gameover; i++) game.Host.RunFrames(1, Step);
        Assert.Equal(GameState.gameover, NimbelGameManager.instance.gameState);
        game.Host.RunFrames(2, Step);
        return (game, bot);
    }

    /// <summary>
    /// Coordinates are whole millimetres, so 1500 is 1.5 in the scene; each angle is 0, and there
    /// are no landings or holds.
    /// </summary>
    internal static string Text(int score, params (int x, int y)[] points)
    {
        var run = new RunPath { score = score, seed = 3 };
        foreach (var (x, y) in points) run.points.Add(new PathPoint(x, y, 0));
        return RunPathFile.Write(run);
    }

    [Fact]
    public void A_finished_run_is_kept_with_its_path_holds_and_landings_and_reads_back_the_same()
    {
        var (game, bot) = BotRunToTheEnd();
        using var _ = game;
        string path = BestRun.PathIn(game.DataDirectory);
        string text = File.ReadAllText(path);
        var best = RunPathFile.Parse(path, text);

        Assert.Equal(ScoreHandler.instance.score, best.score);
        Assert.Equal(7, best.seed);
        // The bot keeps its own tally of the run, so the landings in the file are checked against
        // a second count.
        var ridden = bot.Runs[0];
        int judged = ridden.Landings(LandingOutcome.Perfect) + ridden.Landings(LandingOutcome.Smooth) + ridden.Landings(LandingOutcome.Bad) + ridden.Landings(LandingOutcome.Crash);
        Assert.Equal(judged, best.landings.Count);
        Assert.Equal(LandingOutcome.Crash, best.landings[^1].Outcome);
        Assert.NotEmpty(best.holdChanges);
        // A point every two steps of 0.02 s, from the first step of the run to its end.
        Assert.InRange(best.points.Count, ridden.seconds / 0.04f - 30f, ridden.seconds / 0.04f + 30f);
        // The path begins where the ball waits, at 1.5 and 0.5 in the scene.
        var start = best.points[0];
        Assert.Equal((1500, 500), (start.X, start.Y));
        // Writing the parsed run must give the same text to the character, which shows that
        // reading loses nothing.
        Assert.Equal(text, RunPathFile.Write(best));
        Assert.False(File.Exists(path + ".new"));
    }

    [Fact]
    public void A_run_that_scores_less_than_the_best_leaves_the_best_alone()
    {
        string better = Text(1000, (0, 0), (100, 50));
        var (game, _) = BotRunToTheEnd(better);
        using var __ = game;
        // Checks the test's own premise: had the bot scored 1000 or more, the file could rightly
        // have changed.
        Assert.True(ScoreHandler.instance.score < 1000);
        Assert.Equal(better, File.ReadAllText(BestRun.PathIn(game.DataDirectory)));
    }

    /// <summary>
    /// Each row pairs a file's text with a part of the reason expected in the log. The Replace
    /// calls rely on the writer's exact wording: if that changes, an edit finds nothing and the row
    /// holds an undamaged file.
    /// </summary>
    public static TheoryData<string, string> DamagedBestRuns => new()
    {
        { "", "does not begin with \"TAVIKRIDE RUN PATH\"" },
        { "TAVIKRIDE RUN PATH\nversion 9\n", "of version 9; this game reads version 1" },
        { Text(5, (0, 0), (10, 10)).Replace("end\n", ""), "ends early, before its end line" },
        { Text(5, (0, 0), (10, 10)).Replace("points 2", "points 3"), "says 3 points but holds 2" },
        { Text(5, (0, 0), (10, 10)).Replace("end\n", "landing 7 Perfect\nend\n"), "point 7 is not on the path" },
        { Text(5, (0, 0), (10, 10)).Replace("end\n", "landing 1 Splendid\nend\n"), "'Splendid' is not a landing" },
        { Text(5, (0, 0), (10, 10)).Replace("end\n", "line 1 3\nend\n"), "there is no height line 3" },
        { Text(5, (0, 0), (10, 10)).Replace("p 0 0 0 10 10 0", "p 2147483000 0 0 2000 0 0"), "the path runs off beyond any world" },
        { Text(5, (0, 0), (10, 10)).Replace("p 0 0 0 10 10 0", "p 0 0 0 10 10"), "path points come in threes" },
        { Text(5, (0, 0)).Replace("score 5", "score -5"), "-5 cannot be negative here" },
        { Text(5, (0, 0)).Replace("every 2", "every 5"), "a point every 5 steps" },
    };

    [Theory]
    [MemberData(nameof(DamagedBestRuns))]
    public void A_damaged_best_run_is_logged_once_ignored_and_replaced_by_the_next_run(string text, string reason)
    {
        var (game, _) = BotRunToTheEnd(text);
        using var __ = game;
        var warnings = game.Host.Log.Where(l => l.Contains("Run path ")).ToList();
        Assert.Single(warnings);
        Assert.Contains(reason, warnings[0]);
        Assert.EndsWith("it is left out until a new run replaces it", warnings[0]);
        var kept = RunPathFile.Parse("best", File.ReadAllText(BestRun.PathIn(game.DataDirectory)));
        // The new run is kept with whatever score it made: a damaged file sets no mark to beat.
        Assert.Equal(ScoreHandler.instance.score, kept.score);
        // The damaged one is kept as it was, for a look, not overwritten by the new best.
        string aside = Assert.Single(Directory.GetFiles(game.DataDirectory, BestRun.FileName + ".corrupt-*"));
        Assert.Contains(aside, warnings[0]);
        Assert.Equal(text, File.ReadAllText(aside));
    }

    [Fact]
    public void The_next_run_rides_on_the_last_path_nothing_keeps_while_the_best_run_keeps_its_own()
    {
        var (game, _) = BotRunToTheEnd();
        using var _game = game;
        var best = RunTrace.instance!.run!;
        // Noted as a number because best is the live object: a later run adding to it would change
        // best.points.Count.
        int bestPoints = best.points.Count;
        Assert.Same(best, BestRun.Current);

        // PLAY AGAIN: the best run's path stays as it was, for the ghost; the new run gets another.
        game.Host.LoadScene(GameScene.Name);
        RideAWhile(game);
        var second = RunTrace.instance!.run!;
        Assert.NotSame(best, second);
        Assert.Equal(bestPoints, best.points.Count);
        Assert.True(second.points.Count > 0);

        // A run left without beating anything hands its path on to the run after it, emptied.
        game.Host.LoadScene(GameScene.Name);
        RideAWhile(game);
        var third = RunTrace.instance!.run!;
        Assert.Same(second, third);
        Assert.InRange(third.points.Count, 1, 500);
        // Only the position is pinned here; the angle is taken from the point itself.
        Assert.Equal(new PathPoint(1500, 500, third.points[0].Angle), third.points[0]);
        Assert.True(third.score == 0 && third.landings.Count <= third.points.Count);
    }

    /// <summary>Presses PLAY once it answers and lets the ball roll on for a few seconds.</summary>
    static void RideAWhile(TestGame game)
    {
        game.Host.RunFrames(100, Step);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);
        game.Host.RunSeconds(3f, Step);
        // The run must still be in play, since one that had ended could have become the best run
        // and kept its path.
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
    }

    [Fact]
    public void Points_run_on_across_their_chunks_and_a_cleared_path_fills_again_from_its_first()
    {
        var points = new PathPoints();
        // Two full chunks and five points in a third, so the indices read below fall on both sides
        // of a chunk border.
        int n = 2 * PathPoints.ChunkSize + 5;
        for (int i = 0; i < n; i++) points.Add(new PathPoint(i, -i, i % 360));
        Assert.Equal(n, points.Count);
        foreach (int i in new[] { 0, PathPoints.ChunkSize - 1, PathPoints.ChunkSize, n - 1 })
            Assert.Equal(new PathPoint(i, -i, i % 360), points[i]);
        Assert.Equal(new PathPoint(n - 1, 1 - n, (n - 1) % 360), points[^1]);
        // Index n is one past the last point; the limit follows Count, not the size of a chunk.
        Assert.Throws<ArgumentOutOfRangeException>(() => points[n]);

        points.Clear();
        Assert.Empty(points);
        points.Add(new PathPoint(7, 8, 9));
        Assert.Equal([new PathPoint(7, 8, 9)], points);
        // Index 1 held a point before Clear; it must be out of range now, not give back the old
        // value.
        Assert.Throws<ArgumentOutOfRangeException>(() => points[1]);
    }
}
