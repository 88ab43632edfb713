/*
 * Checks the offer that switches the ads off for an hour in return for a like. The date of the
 * like is stored under FACEBOOKLIKEDDATE in seconds of the game's own clock, so tests either store
 * a date before the scene loads or press the like and let frames run. The result is read from
 * whether the AdNetworks object is active.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class LikeOfferTests
{
    /// <summary>The game's clock, which counts the frames' time from the launch.</summary>
    static int Now => (int)Clock.utcNow.ToUnixTimeSeconds();

    [Theory]
    [InlineData(10, false)]
    [InlineData(3590, false)]
    [InlineData(-600, false)]  // a clock set back before the like keeps the ads off
    [InlineData(3700, true)]
    public void AdsAreOffForAnHourAfterTheLike(int secondsAgo, bool adsOn)
    {
        // The date is stored before the scene loads, so the ads' state is already decided at the
        // first frame. The value 3590 lies just inside the 3600 seconds and 3700 just outside,
        // while -600 gives a date ahead of the clock.
        using var game = SocialPlay.InScene(g => g.Host.Prefs.SetInt("FACEBOOKLIKEDDATE", Now - secondsAgo));
        Assert.Equal(adsOn, AdNetworks.instance.gameObject.activeSelf);
    }

    [Fact]
    public void ALikeOpensThePageOnceThanksAndSwitchesTheAdsOff()
    {
        using var game = SocialPlay.InScene();
        game.Host.RunFrames(2);
        Assert.True(AdNetworks.instance.gameObject.activeSelf);

        FBLikeToUnlock.instance.LikePage();
        // The second press must not open the page or a pop-up again, hence the counts of one
        // below.
        FBLikeToUnlock.instance.LikePage();
        game.Host.RunSeconds(2.1f);

        Assert.Equal(1, game.LogCount("OpenURL: " + FBLikeToUnlock.instance.facebookURL));
        Assert.True(FBLikeToUnlock.instance.Liked());
        Assert.InRange(Now - game.Host.Prefs.GetInt("FACEBOOKLIKEDDATE"), 0, 5);
        Assert.Equal(1, SocialServices.Current.Popups.OpenCount);
        Assert.NotNull(GameObject.Find("MessagePopup"));

        game.Host.RunSeconds(2.1f);
        Assert.False(AdNetworks.instance.gameObject.activeSelf);
        SocialPlay.Press("MessagePopup", "Panel/OKButton");
        Assert.Equal(0, SocialServices.Current.Popups.OpenCount);
    }

    [Fact]
    public void TheElapsedTimeLineIsADebugLineEveryTwoSeconds()
    {
        using var game = SocialPlay.InScene();
        game.Host.RunSeconds(6.1f);
        // Four lines fit one at the start and one after each of 2, 4 and 6 seconds; the extra 0.1
        // s gets the last one in.
        Assert.Equal(4, game.LogCount("Seconds since the page was liked: "));
    }

    [Fact]
    public void TheOfferIsKeptAcrossReloads()
    {
        using var game = SocialPlay.InScene();
        var kept = FBLikeToUnlock.instance;
        SceneManager.LoadScene("scene");
        game.Host.RunFrames(2);

        Assert.Same(kept, FBLikeToUnlock.instance);
        Assert.Single(GameObject.FindObjectsOfType<FBLikeToUnlock>());
    }
}
