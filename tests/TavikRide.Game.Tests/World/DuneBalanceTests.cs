using TavikRide.Engine;
using TavikRide.Game;
using Xunit.Abstractions;

namespace TavikRide.Game.Tests;

/// <summary>
/// The pieces the strip draws from give a flight somewhere to land: they join without snags,
/// keep a rolling ball under the landing height, fit what recycling allows, and each has a long
/// steep face down that a fall from high up can meet along its slope.
/// </summary>
public class DuneBalanceTests
{
    readonly ITestOutputHelper output;
    public DuneBalanceTests(ITestOutputHelper output) => this.output = output;

    static readonly DuneProfile[] Drawn = { DuneShapes.Rolling, DuneShapes.Twin, DuneShapes.Kicker, DuneShapes.Swell };

    /// <summary>Steeper than this (about 29 degrees down) a face meets a fall from high up closely enough for a perfect landing.</summary>
    const float SteepFace = -0.55f;
    /// <summary>The sharpest upward turn at one chain vertex: at the top speed the ball loses a tenth of a unit a second there.</summary>
    const float SharpestHollow = 7f;

    [Fact]
    public void Every_drawn_piece_joins_level_bends_gently_stays_low_fits_the_recycling_and_has_a_long_steep_face()
    {
        using var game = TestGame.InScene();
        var ball = BallManager.instance!;
        var cam = Camera.main!;
        float widestUpright = CameraManager.WidestHalfWidth(cam);
        Assert.True(cam.aspect < 1f, "the fixture's window stands upright");

        foreach (var piece in Drawn)
        {
            Assert.Equal(0f, piece.Height(0f), 4);
            Assert.Equal(0f, piece.Height(piece.width), 4);
            Assert.Equal(0f, piece.Slope(0f), 4);
            Assert.Equal(0f, piece.Slope(piece.width), 4);
            Assert.True(WorldSetup.DuneHeight + piece.maxHeight + RiderSetup.BallRadius < ball.upperPoint,
                $"{piece.name} lifts a rolling ball to the landing height");
            // Moved once its left end is 50 behind the camera, it must by then be out of an upright view.
            Assert.True(piece.width < 50f - widestUpright, $"{piece.name} is {piece.width} wide");

            var points = piece.ChainPoints();
            float steepRun = 0f, longestSteepRun = 0f, worstBend = 0f;
            for (int i = 1; i < points.Length; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                float slope = (b.Y - a.Y) / (b.X - a.X);
                steepRun = slope < SteepFace ? steepRun + (b.X - a.X) : 0f;
                longestSteepRun = MathF.Max(longestSteepRun, steepRun);
                if (i < 2) continue;
                var before = points[i - 1] - points[i - 2];
                // Only turns upward can snag: the ball runs into them, while over a crest it lifts off.
                float bend = (MathF.Atan2(b.Y - a.Y, b.X - a.X) - MathF.Atan2(before.Y, before.X)) * 180f / MathF.PI;
                worstBend = MathF.Max(worstBend, bend);
            }
            output.WriteLine($"{piece.name}: sharpest hollow {worstBend:0.0} degrees, steep face {longestSteepRun} units");
            Assert.True(worstBend < SharpestHollow, $"{piece.name} turns up {worstBend} degrees at one chain vertex");
            Assert.True(longestSteepRun >= 3f, $"{piece.name}'s steepest face runs only {longestSteepRun} units");
        }
    }

    /// <summary>
    /// A launch after perfect landings rises highest; the next face must still be there to meet it.
    /// The long faces take dives at many angles, so fewer of them are perfect: a streak takes up to a
    /// minute, and on a few seeds longer.
    /// </summary>
    [Fact]
    public void The_bot_rides_a_streak_of_three_perfect_landings_within_a_minute_on_most_seeds()
    {
        const int Seeds = 20;
        int streaks = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var game = new TestGame(seed);
            game.Host.LoadScene(GameScene.Name);
            var bot = RideBot.Attach(game.Host);
            while (bot.Runs.Count == 0 || (bot.Runs[0].seconds < 60f && bot.Runs[0].bestPerfectStreak < 3 && bot.Unfinished != null))
                game.Host.RunFrames(1);
            var run = bot.Runs[0];
            output.WriteLine($"seed {seed}: {run.Summary()}");
            Assert.Same(run, bot.Unfinished);
            if (run.bestPerfectStreak >= 3) streaks++;
        }
        Assert.True(streaks > Seeds / 2, $"only {streaks} of {Seeds} seeds rode a streak of three perfect landings");
    }
}
