/*
 * Checks the hint that slows the first run near a marked spot, and the saved key that keeps it
 * from coming back. The tests take the ball out of the physics and set its distance from the hint
 * by hand, then read Time.timeScale. The key is written only when the slow-down ends, so leaving
 * earlier keeps the hint for the next scene.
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
        // Without this the physics would carry the ball on from the chosen spot.
        BallManager.instance!.rigid.simulated = false;
        GameObject.Find("BallManager")!.transform.position = new Vector3(x, 1f, 0f);
    }

    [Fact]
    public void TheFirstRunSlowsToATenthForHalfASecondOfGameTimeNearTheHint()
    {
        using var game = ScreensPlay.Running();
        float hintX = Hint().transform.position.X;
        Assert.True(hintX > 4f, "the hint stands ahead of the start");

        BallTo(hintX - 4.1f);
        game.Host.RunFrames(5, ScreensPlay.Step);
        Assert.Equal(1f, Time.timeScale);

        // The slow-down starts at a distance of 4; at 4.1 it did not.
        BallTo(hintX - 4f);
        game.Host.RunFrames(1, ScreensPlay.Step);
        Assert.Equal(0.1f, Time.timeScale);

        // Half a second of game time at a tenth of the speed lasts 5 real seconds: 4.8 is just
        // short of it, and 0.4 more passes it.
        game.Host.RunSeconds(4.8f); // real seconds
        Assert.Equal(0.1f, Time.timeScale);
        Assert.Equal(0, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));

        game.Host.RunSeconds(0.4f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));

        // Standing right at the hint no longer slows time once it has run.
        BallTo(hintX);
        game.Host.RunFrames(5, ScreensPlay.Step);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void AfterTheHintHasRunItIsHiddenFromTheStartOfEveryLaterScene()
    {
        using var game = ScreensPlay.Running();
        BallTo(Hint().transform.position.X);
        game.Host.RunSeconds(5.5f);

        game.Host.LoadScene("scene");
        game.Host.RunFrames(2, ScreensPlay.Step);

        Assert.Null(GameObject.Find("JumpTutorial"));
    }

    [Fact]
    public void AReloadBeforeTheSlowDownEndsLeavesTheHintForTheNextScene()
    {
        using var game = ScreensPlay.Running();
        BallTo(Hint().transform.position.X);
        // One real second is only 0.1 s of game time here, well short of the 0.5 needed.
        game.Host.RunSeconds(1f);
        Assert.Equal(0.1f, Time.timeScale);

        GUIManager.instance.ShowPauseGUI();
        GUIManager.instance.pauseGUI.onHomeButtonClick();
        game.Host.RunFrames(2, ScreensPlay.Step);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, game.Host.Prefs.GetInt(JumpTutorial.firstGameId));
        Assert.NotNull(GameObject.Find("JumpTutorial"));
    }
}
