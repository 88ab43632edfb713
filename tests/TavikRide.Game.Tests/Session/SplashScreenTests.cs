using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class SplashScreenTests
{
    static SplashScreen Splash() =>
        GameObject.FindObjectOfType<SplashScreen>() ?? throw new InvalidOperationException("no active splash");

    // The scene's own choice differs from what a listed width gives, so only the width table can make the listed ones;
    // an unlisted width must keep the scene's choice, whichever it is.
    [Theory]
    [InlineData(2436, 2, 1)]
    [InlineData(1334, 2, 0)]
    [InlineData(2732, 0, 2)]
    [InlineData(1080, 2, 2)]
    [InlineData(1080, 1, 1)]
    public void TheScreenWidthChoosesTheAnimationAndOtherWidthsKeepTheScenes(int width, int sceneChoice, int expected)
    {
        using var game = new TestGame(width: width);
        game.Host.LoadScene(GameScene.Name);
        // The splash wakes with the menu at the first frame; until then it is set like a scene setting.
        GameObject.FindObjectOfType<GUIInitializer>()!.splashScreen.GetComponent<SplashScreen>()!.animSelector = sceneChoice;
        game.Host.RunFrames(2, 0.02f);

        var splash = Splash();
        Assert.Equal(expected, splash.animSelector);
        var animator = splash.GetComponent<Animator>()!;
        Assert.Equal(expected, animator.GetInteger("animSelector"));
        var playing = new List<AnimatorClipInfo>();
        animator.GetCurrentAnimatorClipInfo(0, playing);
        Assert.Equal("Splash" + expected, playing[0].clip.name);
    }

    [Fact]
    public void TheSplashPlaysOncePerLaunch()
    {
        var folder = Directory.CreateTempSubdirectory("tavikride-test-").FullName;
        using (var first = new TestGame(dataDirectory: folder))
        {
            first.Host.LoadScene(GameScene.Name);
            first.Host.RunFrames(1, 0.02f);
            var splash = Splash().gameObject;
            first.Host.RunSeconds(SplashScreen.SplashSeconds + 0.5f);
            Assert.False(splash.activeSelf);
            Assert.Equal(1, first.Host.Prefs.GetInt("SPLASHSCREEN"));

            first.Host.LoadScene(GameScene.Name);
            first.Host.RunFrames(1, 0.02f);
            Assert.Null(GameObject.FindObjectOfType<SplashScreen>());
            first.Host.Dispose();

            using var second = new TestGame(dataDirectory: folder);
            Assert.Equal(0, second.Host.Prefs.GetInt("SPLASHSCREEN"));
            second.Host.LoadScene(GameScene.Name);
            second.Host.RunFrames(1, 0.02f);
            Assert.True(Splash().gameObject.activeSelf);
        }
    }
}
