/*
 * Checks the first run's jump hint. When the ball comes within 4 units of the JumpTutorial object,
 * time slows to a tenth and the caption shows; after half a second of game time the speed returns
 * and a preference records that the hint has run. The tests place the ball with BallTo and step
 * the frames from there. A scene left before that record is made shows the hint again, while one
 * loaded after it does not.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class JumpHintTests
{
    static GameObject Hint() => GameObject.Find("JumpTutorial")!;

    /// <summary>The ball is held where the test puts it, out of the ride's physics.</summary>
    static void BallTo(float x)
    {
        BallManager.instance!.rigid.simulated = false;
        GameObject.Find("BallManager")!.transform.position = new Vector3(x, 1f, 0f);
    }

    [Fact]
    public void TheFirstRunSlowsToATenthForHalfASecondOfGameTimeNearTheHint()
    {
        using var game = ScreensPlay.Running();
        float hintX = Hint().transform.position.X;
        Assert.True(hintX > 4f, "the hint stands ahead of the start");

        // Just outside the distance that triggers the slow-down; 4 units, used below, is just
        // inside.
        BallTo(hintX - 4.1f);
        game.Host.RunFrames(5, TestGame.Step);
        Assert.Equal(1f, Time.timeScale);

        var caption = GameObject.FindObjectOfType<JumpHintCaption>()!;
        Assert.False(caption.lines.activeSelf);
        BallTo(hintX - 4f);
        game.Host.RunFrames(1, TestGame.Step);
        Assert.Equal(0.1f, Time.timeScale);
        // The slow motion says what to do, the line for the ball's way lit: falling dives, rising flies.
        Assert.True(caption.lines.activeSelf);
        Assert.Equal((JumpHintCaption.Hold, JumpHintCaption.Release), (caption.hold.text, caption.release.text));
        foreach (var (vy, lit) in new[] { (-2f, caption.hold), (2f, caption.release) })
        {
            BallManager.instance!.rigid.velocity = new Vector2(5f, vy);
            game.Host.RunFrames(1, TestGame.Step);
            Assert.Equal(caption.lit, lit.color);
            Assert.Equal(caption.dim, (lit == caption.hold ? caption.release : caption.hold).color);
        }

        // Half a second of game time at a tenth of the speed lasts 5 real seconds: after 4.8 the
        // slow motion still holds, and 0.4 later it is over.
        game.Host.RunSeconds(4.8f); // real seconds
        Assert.Equal(0.1f, Time.timeScale);
        Assert.Equal(0, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));

        game.Host.RunSeconds(0.4f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));
        Assert.False(caption.lines.activeSelf);

        // Even right at the hint the time stays normal, as it has already run.
        BallTo(hintX);
        game.Host.RunFrames(5, TestGame.Step);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AfterTheHintHasRunItIsHiddenFromTheStartOfEveryLaterScene()
    {
        using var game = ScreensPlay.Running();
        BallTo(Hint().transform.position.X);
        game.Host.RunSeconds(5.5f);

        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(2, TestGame.Step);

        Assert.Null(GameObject.Find("JumpTutorial"));
    }

    [Fact]
    public void AReloadBeforeTheSlowDownEndsLeavesTheHintForTheNextScene()
    {
        using var game = ScreensPlay.Running();
        BallTo(Hint().transform.position.X);
        // One real second is only 0.1 s of game time, well short of the half second that would
        // record the hint as done.
        game.Host.RunSeconds(1f);
        Assert.Equal(0.1f, Time.timeScale);

        GUIManager.instance.ShowPauseGUI();
        GUIManager.instance.pauseGUI.onHomeButtonClick();
        game.Host.RunFrames(2, TestGame.Step);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));
        Assert.NotNull(GameObject.Find("JumpTutorial"));
    }
}
