using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class SplashScreenTests
{
    static SplashScreen Splash() =>
        GameObject.FindObjectOfType<SplashScreen>() ?? throw new InvalidOperationException("no active splash");

    [Theory]
    [InlineData(2436, 1)]
    [InlineData(1334, 0)]
    [InlineData(2732, 2)]
    [InlineData(1080, SplashBuild.SplashAnimation)]
    public void TheScreenWidthChoosesTheAnimation(int width, int expected)
    {
        using var game = new TestGame(width: width);
        game.Host.LoadScene("scene");
        game.Host.RunFrames(1, 0.02f);

        var splash = Splash();
        Assert.Equal(expected, splash.animSelector);
        Assert.Equal(expected, splash.GetComponent<Animator>()!.GetInteger("animSelector"));
    }

    [Fact]
    public void TheSplashPlaysOncePerLaunch()
    {
        var folder = Directory.CreateTempSubdirectory("tavikride-test-").FullName;
        using (var first = new TestGame(dataDirectory: folder))
        {
            first.Host.LoadScene("scene");
            first.Host.RunFrames(1, 0.02f);
            var splash = Splash().gameObject;
            first.Host.RunSeconds(SplashBuild.SplashSeconds + 0.5f);
            Assert.False(splash.activeSelf);
            Assert.Equal(1, first.Host.Prefs.GetInt("SPLASHSCREEN"));

            first.Host.LoadScene("scene");
            first.Host.RunFrames(1, 0.02f);
            Assert.Null(GameObject.FindObjectOfType<SplashScreen>());
            first.Host.Dispose();

            using var second = new TestGame(dataDirectory: folder);
            Assert.Equal(0, second.Host.Prefs.GetInt("SPLASHSCREEN"));
            second.Host.LoadScene("scene");
            second.Host.RunFrames(1, 0.02f);
            Assert.True(Splash().gameObject.activeSelf);
        }
    }
}
