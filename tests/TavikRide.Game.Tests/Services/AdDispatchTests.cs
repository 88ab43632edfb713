/*
 * Checks when ads appear: how many interstitials are held back, which network serves them, and how
 * the banner follows a run. Settings come in as JSON and are read when the scene loads, so each
 * test fixes them before that. AdNetworks dispatches to the handlers and outlives scene reloads,
 * while the count of held back ads is kept in Prefs and outlives the launch. The tests watch the
 * house card, the partner card and the banner strip to see what really came up.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class AdDispatchTests
{
    static InterstitialCard Card => DesktopServices.Current.houseCard;

    /// <summary>One game over's request: whether an interstitial came up; the card is closed again and the next one loads.</summary>
    static bool Request(TestGame game)
    {
        AdNetworks.instance.ShowInterstitial();
        bool shown = Card.isShowing;
        Card.Close();
        game.Host.RunSeconds(1.1f);
        return shown;
    }

    /// <summary>
    /// Two launches with the same folder share their Prefs, which is how a test tells a relaunch
    /// from a new installation.
    /// </summary>
    static TestGame Launch(string folder, string json)
    {
        var game = ServicesPlay.WithSettings(json, folder);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunSeconds(1.1f);
        return game;
    }

    /// <summary>
    /// Two counts work one after the other. The stored buffer swallows the first 3 requests and
    /// then stays at 3. Only after that does the per-launch counter run, showing its first call and
    /// each third one after it: requests 4 and 7.
    /// </summary>
    [Fact]
    public void TheFirstGameOversOfAnInstallationShowNoneThenEveryThirdDoesAndANewLaunchStartsWithOne()
    {
        const string Settings = "{ \"hideInitialAdCount\": 3, \"loadInterstitialEveryXCalls\": 3 }";
        string folder = Directory.CreateTempSubdirectory("tavikride-ads-").FullName;
        var first = new List<bool>();
        var buffers = new List<int>();
        var second = new List<bool>();
        using (var game = Launch(folder, Settings))
        {
            for (int i = 0; i < 8; i++)
            {
                first.Add(Request(game));
                buffers.Add(game.Host.Prefs.GetInt(AdNetworks.InitialAdBufferPref));
            }
            // Closed here because the relaunch opens the same folder inside this block, before the
            // using would end the first game.
            game.Host.Dispose();

            using var relaunched = Launch(folder, Settings);
            for (int i = 0; i < 5; i++) second.Add(Request(relaunched));
        }

        Assert.Equal([false, false, false, true, false, false, true, false], first);
        Assert.Equal([1, 2, 3, 3, 3, 3, 3, 3], buffers);
        // The buffer is already full, so nothing is held back, and the counter starts afresh:
        // requests 1 and 4 show. Had the counter carried on from the first launch's five counted
        // calls, request 1 would have shown none.
        Assert.Equal([true, false, false, true, false], second);
    }

    /// <summary>
    /// Holding back 0 and showing on each call leaves the network as the one thing that decides.
    /// With "nothing" neither card comes up, but the call is counted all the same.
    /// </summary>
    [Theory]
    [InlineData("Primary", true, false)]
    [InlineData("Secondary", false, true)]
    [InlineData("nothing", false, false)]
    public void TheChosenNetworkServesTheInterstitial(string network, bool house, bool partner)
    {
        using var game = Launch(Directory.CreateTempSubdirectory("tavikride-ads-").FullName, $"{{ \"interstitialNetwork\": \"{network}\", \"hideInitialAdCount\": 0, \"loadInterstitialEveryXCalls\": 1 }}");

        AdNetworks.instance.ShowInterstitial();

        Assert.Equal(house, Card.isShowing);
        Assert.Equal(partner, DesktopServices.Current.partnerCard.isShowing);
        Assert.Equal(1, AdNetworks.interstitialCounter);
    }

    [Fact]
    public void OnceTheDispatchersObjectWasInactiveNoAdShowsForTheRestOfTheLaunchButTheBufferStillCounts()
    {
        using var game = ServicesPlay.Running("{ \"hideInitialAdCount\": 1 }");
        var banner = BannerStrip();
        Assert.True(banner.isShowing);

        // Deactivating the object hides the banner and turns ads off for good; activating it again
        // does not undo that, even when ShowBanner is called.
        AdNetworks.instance.gameObject.SetActive(false);
        Assert.False(banner.isShowing);
        AdNetworks.instance.gameObject.SetActive(true);
        AdNetworks.instance.ShowBanner();
        Assert.False(banner.isShowing);
        Assert.False(Request(game));
        Assert.Equal(1, game.Host.Prefs.GetInt(AdNetworks.InitialAdBufferPref));
        // The first request was held back by the buffer of 1 anyway. This second one is past the
        // buffer, so only the ads being off can explain that nothing shows.
        Assert.False(Request(game));

        // Reloads keep the same dispatcher, so ads stay off.
        GUIManager.instance.gameOverGUI.OnPlayButtonClick();
        game.Host.RunSeconds(1.1f);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunSeconds(1.1f);
        Assert.False(banner.isShowing);
    }

    /// <summary>
    /// Each reload builds the scene's own copy again, which has to give way to the dispatcher
    /// already there, together with its handler; otherwise ads would be requested twice.
    /// </summary>
    [Fact]
    public void TheDispatcherOutlivesReloadsAndALaterCopyRemovesItself()
    {
        using var game = ServicesPlay.Running();
        var dispatcher = AdNetworks.instance;

        for (int i = 0; i < 2; i++)
        {
            GUIManager.instance.gameOverGUI.OnPlayButtonClick();
            // Two frames let the reload happen and the surplus copy go.
            game.Host.RunFrames(2, TestGame.Step);
        }

        Assert.Same(dispatcher, AdNetworks.instance);
        Assert.Single(GameObject.FindObjectsOfType<AdNetworks>());
        Assert.Single(GameObject.FindObjectsOfType<PrimaryAdHandler>());
    }

    [Fact]
    public void TheBannerComesWithARunMakesTheHeadsUpRoomGoesAtGameOverAndComesBackAtOnceNextRun()
    {
        using var game = ServicesPlay.Running();
        var banner = BannerStrip();
        var score = InGameGUI.instance.scoreText.rectTransform;
        Assert.True(banner.isShowing);
        Assert.True(PrimaryAdHandler.IsBannerLoaded());
        // Screen y grows upwards, so the score's top edge must lie at or below the banner's lower
        // edge.
        Assert.True(score.GetScreenRect().yMax <= ((RectTransform)banner.transform).GetScreenRect().yMin);

        game.EndRun();
        Assert.False(banner.isShowing);
        GUIManager.instance.gameOverGUI.OnPlayButtonClick();
        game.Host.RunFrames(2, TestGame.Step);
        Assert.False(PrimaryAdHandler.IsBannerLoaded());
        // Time for a banner to load in the menu, so that play can show it in the same call, with
        // no frame in between.
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();

        Assert.True(banner.isShowing);
        Assert.True(PrimaryAdHandler.IsBannerLoaded());
    }

    /// <summary>The home buttons reload the scene into the menu, whose top row a banner would cover; the next run brings it back.</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("how to play")]
    public void AHomeButtonLeavesTheBannerBehindWithTheRun(string overlay)
    {
        using var game = ServicesPlay.Running();
        var banner = BannerStrip();
        Assert.True(banner.isShowing);

        // Both overlays have a home button of their own, and each has to hide the banner by
        // itself.
        if (overlay == "pause")
        {
            GUIManager.instance.ShowPauseGUI();
            GUIManager.instance.pauseGUI.onHomeButtonClick();
        }
        else
        {
            GUIManager.instance.ShowTutorialGUI();
            GUIManager.instance.tutorialGUI.onHomeButtonClick();
        }
        game.Host.RunFrames(30, TestGame.Step);

        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        Assert.False(banner.isShowing);
        MainMenuGUI.instance.OnPlayButtonClick();
        Assert.True(banner.isShowing);
    }

    /// <summary>
    /// The number and the handler's place are two separate mappings of the same setting, so both
    /// are checked for each position.
    /// </summary>
    [Theory]
    [InlineData(BannersPosition.Bottom, 1, AdPosition.Bottom)]
    [InlineData(BannersPosition.Top, 2, AdPosition.Top)]
    [InlineData(BannersPosition.BottomLeft, 3, AdPosition.BottomLeft)]
    [InlineData(BannersPosition.BottomRight, 4, AdPosition.BottomRight)]
    [InlineData(BannersPosition.TopLeft, 5, AdPosition.TopLeft)]
    [InlineData(BannersPosition.TopRight, 6, AdPosition.TopRight)]
    public void EachBannerPositionHasItsNumberAndItsPlace(BannersPosition position, int number, AdPosition place)
    {
        using var game = ServicesPlay.WithSettings($"{{ \"bannerPosition\": \"{position}\" }}");
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);

        Assert.Equal(number, AdNetworks.instance.PositionBannerInteger());
        // The handler's own position is checked only after this call.
        AdNetworks.instance.ShowBanner();
        var handler = AdNetworks.instance.GetComponent<PrimaryAdHandler>()!;
        Assert.Equal(place, handler.bannerPosition);

        // An unknown position keeps the last number.
        AdNetworks.instance.bannersPosition = (BannersPosition)17;
        Assert.Equal(number, AdNetworks.instance.PositionBannerInteger());
    }

    /// <summary>
    /// "1" has to be refused like any other unknown name, although Enum.TryParse by itself would
    /// accept it as a number.
    /// </summary>
    [Fact]
    public void AnUnknownChoiceInTheSettingsIsSaidOncePerLaunchAndTheDefaultTaken()
    {
        using var game = ServicesPlay.WithSettings("{ \"bannerPosition\": \"Sideways\", \"bannerNetwork\": \"1\" }");
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        // Each scene load reads the settings again; the player hears of them once.
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);

        Assert.Equal(BannersPosition.Top, AdNetworks.instance.bannersPosition);
        Assert.Equal(BannersNetwork.Primary, AdNetworks.instance.bannerNetwork);
        Assert.Equal(1, game.LogCount("\"Sideways\" is no bannerPosition"));
        Assert.Equal(1, game.LogCount("\"1\" is no bannerNetwork"));
    }

    /// <summary>
    /// Throws when there is no strip, so a test stops with a clear message instead of a null
    /// reference further on.
    /// </summary>
    static BannerStrip BannerStrip() => GameObject.FindObjectOfType<BannerStrip>()
        ?? throw new InvalidOperationException("No banner was made");
}
