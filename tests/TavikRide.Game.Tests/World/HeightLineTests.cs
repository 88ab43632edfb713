/*
 * Checks the bonus lines in the sky: what a climb past them pays, when they can pay again, and how
 * the bottom line is drawn. The scoring tests move the ball with Rise, which jumps to a height and
 * runs a single step, so one step can cross several lines at once. They compare score differences,
 * with the multiplier set through the ball's lastLandingBonus beforehand. The drawing tests read
 * the bottom line's sprite bounds and alpha instead.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class HeightLineTests
{
    /// <summary>
    /// The starting height for a climb; the tests depend on it lying below the bottom line.
    /// </summary>
    const float BelowAll = 1f;
    /// <summary>
    /// Halfway between two neighbouring lines, so the ball is clearly past the lower and short of
    /// the upper even if the heights are retuned.
    /// </summary>
    const float PastBottom = (SkySetup.BottomLineHeight + SkySetup.TopLineHeight) / 2f;
    const float PastTop = (SkySetup.TopLineHeight + SkySetup.SkyLineHeight) / 2f;
    const float PastSky = SkySetup.SkyLineHeight + 1f;

    static int Score => ScoreHandler.instance.score;
    static Messages Board => Messages.instance!;

    /// <summary>
    /// Steps once after placing the ball, since the lines are judged during a step and not when the
    /// position is set.
    /// </summary>
    static void Rise(RideScene ride, float y)
    {
        ride.Show(RideScene.FarAway.X, y);
        ride.Steps(1);
    }

    // Each line pays its factor (1, 2, 4) times the latest landing's multiplier, or once its factor after no good landing.
    [Theory]
    [InlineData(0, PastBottom, 1, "+1", "")]
    [InlineData(0, PastTop, 3, "+1", "TO THE STARS...\n+2")]
    [InlineData(0, PastSky, 7, "+1", "...AND BEYOND!\n+4")]
    [InlineData(2, PastBottom, 2, "+2", "")]
    [InlineData(2, PastTop, 6, "+2", "TO THE STARS...\n+4")]
    [InlineData(2, PastSky, 14, "+2", "...AND BEYOND!\n+8")]
    [InlineData(4, PastBottom, 4, "+4", "")]
    [InlineData(4, PastTop, 12, "+4", "TO THE STARS...\n+8")]
    [InlineData(4, PastSky, 28, "+4", "...AND BEYOND!\n+16")]
    public void A_climb_pays_every_line_it_passes_in_one_frame(int lastBonus, float height, int points, string pointText, string skyText)
    {
        using var ride = new RideScene();
        ride.Ball.lastLandingBonus = lastBonus;
        // Starting below the lines leaves them all unpaid, and the score is read only afterwards.
        // With a bonus of 2, a jump past the sky line then pays 2 + 4 + 8 = 14, while the sky
        // message keeps only the highest line's +8.
        Rise(ride, BelowAll);
        int before = Score;

        Rise(ride, height);

        Assert.Equal(points, Score - before);
        Assert.Equal(pointText, Board.pointMessage.text);
        Assert.True(Board.pointMessage.gameObject.activeSelf);
        Assert.Equal(skyText, Board.skyMessage.text);
        Assert.Equal(skyText.Length > 0, Board.skyMessage.gameObject.activeSelf);
    }

    [Fact]
    public void A_line_pays_once_until_the_ball_drops_below_the_bottom_line()
    {
        using var ride = new RideScene();
        ride.Ball.lastLandingBonus = 2;
        Rise(ride, BelowAll);
        int start = Score;

        // This first climb pays 2 + 4 = 6. Sinking and rising again adds nothing, and neither does
        // coming down to exactly the bottom line's height, because the ball must go below it.
        Rise(ride, PastTop);
        Rise(ride, PastBottom);
        Rise(ride, PastTop);
        Rise(ride, SkySetup.BottomLineHeight);
        Assert.Equal(6, Score - start);

        // The two lower lines are still spent, so only the sky line pays: 4 times 2 is 8.
        Rise(ride, PastSky);
        Assert.Equal(6 + 8, Score - start);

        // A tenth below the bottom line is enough to arm the lines again, and the next climb earns
        // the same 6 as the first.
        Rise(ride, SkySetup.BottomLineHeight - 0.1f);
        Rise(ride, PastTop);
        Assert.Equal(6 + 8 + 6, Score - start);
    }

    [Theory]
    [InlineData(1080, 1920, 6f)]
    [InlineData(1080, 1920, 12f)]
    [InlineData(1920, 1080, 12f)]
    [InlineData(3440, 1080, 16f)]
    public void The_drawn_line_spans_the_whole_view(int width, int height, float size)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        var cam = Camera.main!;
        cam.orthographicSize = size;
        // Far from the start, so a line that stayed where the scene put it would miss the view.
        cam.transform.position = new Vector3(250f, 5f, -10f);
        game.Host.RunFrames(1);
        // The camera rig eases back towards the ball; the line follows wherever the camera is drawn.
        var view = cam.viewBounds;
        var line = BonusLinesManager.instance.bottomLineSprite!.bounds;

        Assert.True(line.min.X < view.min.X && line.max.X > view.max.X, $"line {line.min.X}..{line.max.X}, view {view.min.X}..{view.max.X}");
    }

    [Fact]
    public void The_bottom_line_is_hidden_until_a_run_and_fades_in_over_half_a_second()
    {
        using var ride = new RideScene();
        var line = BonusLinesManager.instance;
        Assert.Equal(0f, line.bottomLineSprite!.color.a);

        GameEventsCollection.instance.StartGame();
        // 12 frames of 0.02 are 0.24 seconds, about halfway through the fade, so the alpha must be
        // strictly between its ends.
        ride.Host.RunFrames(12, 0.02f);
        Assert.InRange(line.bottomLineSprite.color.a, 0.01f, line.bottomLineSpriteStartColor.a - 0.01f);
        // Now 0.64 seconds in, past the end. One frame is 0.02 / 0.5 = 4% of the fade, which is
        // why 95% of the full alpha is accepted.
        ride.Host.RunFrames(20, 0.02f);
        // The fade stops at its last step not past the end, which lands within a step of the authored colour.
        Assert.InRange(line.bottomLineSprite.color.a, line.bottomLineSpriteStartColor.a * 0.95f, line.bottomLineSpriteStartColor.a);
        float settled = line.bottomLineSprite.color.a;
        ride.Host.RunFrames(10, 0.02f);
        Assert.Equal(settled, line.bottomLineSprite.color.a);
    }
}
