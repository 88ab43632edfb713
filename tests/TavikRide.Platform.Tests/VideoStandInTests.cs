using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

public class VideoStandInTests
{
    const string Placement = "rewardedVideo";

    /// <summary>How the viewer ends the video: waits it out, skips when allowed, or videos are switched off.</summary>
    public enum Viewer { WatchesToTheEnd, Skips, GetsNone }

    /// <summary>
    /// View's waits rest on these numbers: a video of 5 s that may be skipped after 2 s.
    /// </summary>
    static TestHost HostFor(Viewer viewer) =>
        new(servicesJson: viewer == Viewer.GetsNone ? "{ \"videosFail\": true }" : "{ \"videoSeconds\": 5, \"videoSkipAfterSeconds\": 2 }");

    /// <summary>
    /// Call it straight after Show. At 1.9 s the skip button must still be hidden, and at 2.1 s a
    /// skipping viewer finds it and uses it. For one who watches, 1.9 + 3.5 = 5.4 s carries on past
    /// the end of the 5 s video.
    /// </summary>
    static void View(TestHost host, Viewer viewer)
    {
        var skip = host.StandIns.videoOverlay.transform.Find("VideoCover/Card/SkipButton")!.gameObject;
        host.Host.RunSeconds(1.9f);
        Assert.False(skip.activeInHierarchy);
        if (viewer == Viewer.Skips)
        {
            host.Host.RunSeconds(0.2f);
            Assert.True(skip.activeInHierarchy);
            host.StandIns.videoOverlay.Skip();
        }
        host.Host.RunSeconds(3.5f);
    }

    [Theory]
    [InlineData(Viewer.WatchesToTheEnd, ShowResult.Finished)]
    [InlineData(Viewer.Skips, ShowResult.Skipped)]
    [InlineData(Viewer.GetsNone, ShowResult.Failed)]
    public void APlacementReportsItsResultOnceEvenWhileTheGameIsPaused(Viewer viewer, ShowResult expected)
    {
        using var host = HostFor(viewer);
        var videos = host.StandIns.videos;
        Assert.False(videos.IsReady(Placement));
        host.Host.RunSeconds(1.1f);
        // Holds for the failing viewer too: a placement that will fail still says it is ready, and
        // the failure comes only after Show.
        Assert.True(videos.IsReady(Placement));

        var results = new List<ShowResult>();
        // Stops scaled time, so the video, its skip button and its result have to run on unscaled
        // time.
        Time.timeScale = 0f;
        videos.Show(Placement, new ShowOptions { resultCallback = results.Add });
        // The result comes by callback in a later frame, not from within Show, even when it is a
        // failure.
        Assert.Empty(results);
        Assert.False(videos.IsReady(Placement));
        View(host, viewer);
        Time.timeScale = 1f;

        Assert.Equal([expected], results);
        Assert.False(host.StandIns.videoOverlay.isPlaying);
        Assert.False(host.StandIns.videoOverlay.transform.Find("VideoCover")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The reward comes before the closing, and a skipped video closes without one. Unlike a
    /// placement, the network reports a missing video while loading, so the last case has one event
    /// and the Show after it adds none.
    /// </summary>
    [Theory]
    [InlineData(Viewer.WatchesToTheEnd, "loaded opening started rewarded:1:life closed")]
    [InlineData(Viewer.Skips, "loaded opening started closed")]
    [InlineData(Viewer.GetsNone, "failed:" + RewardBasedVideo.NoFillMessage)]
    public void TheNetworksVideoRaisesItsEventsInOrderAndRewardsOnlyAWatchedOne(Viewer viewer, string expected)
    {
        using var host = HostFor(viewer);
        var video = host.StandIns.adNetwork.RewardBasedVideo;
        var events = new List<string>();
        video.OnAdLoaded += (_, _) => events.Add("loaded");
        video.OnAdFailedToLoad += (_, e) => events.Add("failed:" + e.Message);
        video.OnAdOpening += (_, _) => events.Add("opening");
        video.OnAdStarted += (_, _) => events.Add("started");
        video.OnAdRewarded += (_, r) => events.Add($"rewarded:{r.Amount}:{r.Type}");
        video.OnAdClosed += (_, _) => events.Add("closed");

        video.LoadAd(new AdRequest(), "unit");
        host.Host.RunSeconds(1.1f);
        Assert.Equal(viewer != Viewer.GetsNone, video.IsLoaded());
        video.Show();
        if (viewer != Viewer.GetsNone) View(host, viewer);

        Assert.Equal(expected, string.Join(" ", events));
        // A shown video is used up; another needs a new LoadAd.
        Assert.False(video.IsLoaded());
    }

    /// <summary>Like a real network's fill cap: whichever way a video ended, the next is ready only a cool-down later.</summary>
    [Theory]
    [InlineData(Viewer.WatchesToTheEnd)]
    [InlineData(Viewer.GetsNone)]
    public void AfterAVideoTheNextIsReadyOnlyAfterTheCoolDown(Viewer viewer)
    {
        string json = viewer == Viewer.GetsNone ? "{ \"videosFail\": true, \"videoCooldownSeconds\": 30 }"
            : "{ \"videoSeconds\": 5, \"videoSkipAfterSeconds\": 2, \"videoCooldownSeconds\": 30 }";
        using var host = new TestHost(servicesJson: json);
        var videos = host.StandIns.videos;
        host.Host.RunSeconds(1.1f);
        videos.Show(Placement, new ShowOptions());
        // Watched to its end, the video closes 0.6 s before the viewing returns.
        if (viewer != Viewer.GetsNone) View(host, viewer);
        // 28 s falls short of the 30 s cool-down, and the further 2.1 s passes it.
        host.Host.RunSeconds(28f);
        Assert.False(videos.IsReady(Placement));
        host.Host.RunSeconds(2.1f);
        Assert.True(videos.IsReady(Placement));
        if (viewer == Viewer.GetsNone) return;

        var network = host.StandIns.adNetwork.RewardBasedVideo;
        network.LoadAd(new AdRequest(), "unit");
        host.Host.RunSeconds(1.1f);
        network.Show();
        View(host, viewer);
        // Asked for at once, this load would be done after about 1 s by itself, so still finding
        // nothing after 28 s shows that the cool-down holds it back.
        network.LoadAd(new AdRequest(), "unit");
        host.Host.RunSeconds(28f);
        Assert.False(network.IsLoaded());
        host.Host.RunSeconds(2.1f);
        Assert.True(network.IsLoaded());
    }

    [Fact]
    public void ABannerShowsOnceLoadedAtItsEdgeAndAHiddenOneStaysHiddenWhenItLoads()
    {
        using var host = new TestHost();
        var network = host.StandIns.adNetwork;
        var top = (BannerStrip)network.CreateBanner("unit", AdPosition.Top);
        var bottom = (BannerStrip)network.CreateBanner("unit", AdPosition.BottomLeft);
        int loads = 0;
        top.OnAdLoaded += (_, _) => loads++;
        top.LoadAd(new AdRequest());
        bottom.LoadAd(new AdRequest());
        // Hidden while its load is still under way; the load that ends later must not bring it
        // back.
        bottom.Hide();
        Assert.False(top.isShowing);

        host.Host.RunSeconds(1.1f);

        Assert.Equal(1, loads);
        Assert.True(top.isShowing);
        Assert.False(bottom.isShowing);
        var strip = (RectTransform)top.transform;
        // Anchored at 1 the strip hangs from the top edge; the bottom-left one below spans the
        // left half of the width, from 0 to 0.5, at the bottom edge.
        Assert.Equal(1f, strip.anchorMin.Y);
        Assert.Equal(BannerStrip.Height, strip.GetScreenRect().height, 1);
        var corner = (RectTransform)bottom.transform;
        Assert.Equal((0f, 0.5f, 0f), (corner.anchorMin.X, corner.anchorMax.X, corner.anchorMin.Y));
        top.Hide();
        Assert.False(top.isShowing);
    }

    [Fact]
    public void AnInterstitialShowsOnlyOnceLoadedAndOnlyOnce()
    {
        using var host = new TestHost();
        var ad = host.StandIns.adNetwork.CreateInterstitial("unit");
        var card = host.StandIns.houseCard;
        ad.LoadAd(new AdRequest());
        // Nothing is loaded yet, so this call shows nothing.
        ad.Show();
        Assert.False(card.isShowing);

        host.Host.RunSeconds(1.1f);
        ad.Show();
        Assert.True(card.isShowing);
        card.Close();
        // One load pays for one showing, so after the card is closed a second Show does nothing.
        ad.Show();
        Assert.False(card.isShowing);
    }

    [Fact]
    public void TheStandInsOutliveASceneLoad()
    {
        using var host = new TestHost();
        var services = host.StandIns;
        host.Host.LoadScene("empty");
        host.Host.RunFrames(1);

        Assert.Same(services, host.StandIns);
        // The reference alone would stay the same even if the object had been destroyed, so it is
        // also looked up by name after the load.
        Assert.NotNull(GameObject.Find("DesktopServices"));
    }
}
