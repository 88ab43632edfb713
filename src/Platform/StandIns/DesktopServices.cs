using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The outside services of this launch as desktop stand-ins, drawn on one canvas above the
/// game's screens that outlives scene loads. One set per host, made on first use, in the look
/// the host was given (<see cref="StandInLook"/> among its services), else plain colours.
/// </summary>
public sealed class DesktopServices
{
    /// <summary>Above the game's overlays (40), below the start-up splash (100).</summary>
    public const int CanvasSortingOrder = 60;

    readonly Transform canvas;

    /// <summary>The pictures the stand-ins draw with.</summary>
    public readonly StandInLook look;

    public readonly StandInClock clock;
    public readonly VideoOverlay videoOverlay;
    public readonly InterstitialCard houseCard;
    public readonly InterstitialCard partnerCard;
    public readonly ServiceSettings settings;
    public readonly IRewardedVideoService videos;
    public readonly IPrimaryAdNetwork adNetwork;
    public readonly ISecondaryAdNetwork secondaryNetwork;
    public readonly DailyRewardCalendar calendar;

    /// <summary>The running host's stand-ins.</summary>
    public static DesktopServices Current => GameHost.Current.Services.Get(() => new DesktopServices(GameHost.Current));

    DesktopServices(GameHost owner)
    {
        look = owner.Services.Find<StandInLook>() ?? new StandInLook();
        settings = ServiceSettings.Load(owner.Options.DataDirectory);
        var root = new GameObject("DesktopServices");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = CanvasSortingOrder;
        GameObject.DontDestroyOnLoad(root);
        canvas = root.transform;
        clock = root.AddComponent<StandInClock>();
        // Later children draw on top: a banner under the cards, the video over everything.
        partnerCard = Layer<InterstitialCard>("PartnerInterstitial");
        partnerCard.Build(look, "PARTNER AD", look.partnerHeadline, look.partnerPicture, look.ink);
        houseCard = Layer<InterstitialCard>("Interstitial");
        houseCard.Build(look, "SPONSORED", look.interstitialHeadline, look.interstitialPicture, look.accent);
        calendar = Layer<DailyRewardCalendar>("DailyRewardCalendar");
        calendar.Build(look);
        videoOverlay = Layer<VideoOverlay>("RewardedVideo");
        videoOverlay.Build(look, settings);
        videos = new PlacementVideos(clock, videoOverlay, settings);
        adNetwork = new HouseAdNetwork(this);
        secondaryNetwork = new PartnerAdNetwork(this);
    }

    /// <summary>A banner strip under the cards; its place is fixed for its life.</summary>
    internal BannerStrip Banner(AdPosition position)
    {
        var strip = Layer<BannerStrip>("Banner");
        strip.transform.SetSiblingIndex(0);
        strip.Build(clock, settings, look, position);
        return strip;
    }

    T Layer<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(canvas, false);
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return go.AddComponent<T>();
    }
}
