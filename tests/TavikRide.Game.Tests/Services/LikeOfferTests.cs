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

    /// <summary>The thanks is a note over the screen that takes no tap: the player's next tap reaches the menu.</summary>
    [Fact]
    public void ALikeOpensThePageOnceThanksAndSwitchesTheAdsOff()
    {
        using var game = TestGame.InMenu();
        Assert.True(AdNetworks.instance.gameObject.activeSelf);

        game.ClickOn(MainMenuGUI.instance.Child("LikeUsButton"));
        FBLikeToUnlock.instance.LikePage();
        game.Host.RunSeconds(2.1f, TestGame.Step);

        Assert.Equal(1, game.LogCount("OpenURL: " + FBLikeToUnlock.instance.facebookURL));
        Assert.True(FBLikeToUnlock.instance.Liked());
        Assert.InRange(Now - game.Host.Prefs.GetInt("FACEBOOKLIKEDDATE"), 0, 5);
        Assert.Equal(FBLikeToUnlock.ThanksTitle + "\n" + FBLikeToUnlock.ThanksMessage, SocialServices.Current.Toast.Shown);
        Assert.Equal(0, SocialServices.Current.Popups.OpenCount);
        Assert.False(MainMenuGUI.instance.Child("LikeUsButton").activeSelf);
        game.Host.RunSeconds(2.1f, TestGame.Step);
        Assert.False(AdNetworks.instance.gameObject.activeSelf);

        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
    }

    /// <summary>A page that did not open is no like: the player reads why, and the button stays for another try.</summary>
    [Fact]
    public void WithoutABrowserNothingIsLikedAndThePlayerIsTold()
    {
        using var game = TestGame.InMenu();
        var opened = new List<string>();
        game.Host.SetUrlOpener(url => { opened.Add(url); return false; });

        game.ClickOn(MainMenuGUI.instance.Child("LikeUsButton"));
        game.Host.RunSeconds(2.5f, TestGame.Step);

        Assert.Equal([FBLikeToUnlock.instance.facebookURL], opened);
        Assert.False(FBLikeToUnlock.instance.Liked());
        Assert.Equal(0, game.Host.Prefs.GetInt("FACEBOOKLIKEDDATE"));
        Assert.Equal(FBLikeToUnlock.NoBrowserNote, SocialServices.Current.Toast.Shown);
        Assert.True(MainMenuGUI.instance.Child("LikeUsButton").activeSelf);
        Assert.True(AdNetworks.instance.gameObject.activeSelf);

        // Once a browser is there, the same button likes.
        game.Host.SetUrlOpener(_ => true);
        game.ClickOn(MainMenuGUI.instance.Child("LikeUsButton"));
        game.Host.RunSeconds(2.1f, TestGame.Step);
        Assert.True(FBLikeToUnlock.instance.Liked());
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
        SceneManager.LoadScene(GameScene.Name);
        game.Host.RunFrames(2);

        Assert.Same(kept, FBLikeToUnlock.instance);
        Assert.Single(GameObject.FindObjectsOfType<FBLikeToUnlock>());
    }
}
