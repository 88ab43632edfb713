using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The services' part of the game scene, set from the service settings: the links the screens
/// call, the like offer, the ad dispatcher, the one-more-life video and the native ad's poster.
/// </summary>
static class ServicesSetup
{
    // Between the sun and the far dunes: a poster standing out in the distance.
    const int BillboardSortingOrder = -92;
    static readonly Vector3 BillboardScale = Vector3.One;
    const int FreePointsLeast = 5;
    const int FreePointsMost = 15;

    /// <summary>The links the screens call: rating, sharing and the get-coin videos.</summary>
    public static GameObject Links()
    {
        var root = new GameObject("ScreenServices");
        root.SetActive(false);
        var social = SocialServices.Current;
        SceneObjects.Child<RateManager>(root, "RateManager").androidAppStoreUrl = social.Settings.StorePageUrl;
        var share = SceneObjects.Child<ShareManager>(root, "ShareManager");
        share.shareMessage = social.Settings.ShareMessage;
        share.shareSheet = social.ShareSheet;
        var videos = SceneObjects.Child<RewardVideoAds>(root, "RewardVideoAds");
        videos.rewardVideoID = DesktopServices.Current.settings.RewardedVideoPlacement;
        // About the stars a minute of riding earns: the video is a bonus, not the way to the shop.
        videos.minCoinsToRewardOnVideoWatched = FreePointsLeast;
        videos.maxCoinsToRewardOnVideoWatched = FreePointsMost + 1;
        return root;
    }

    /// <summary>Kept across scene loads by itself; a later copy removes itself.</summary>
    public static GameObject LikeOffer()
    {
        var go = new GameObject("FBLikeToUnlock");
        go.SetActive(false);
        go.AddComponent<FBLikeToUnlock>().facebookURL = SocialServices.Current.Settings.SocialPageUrl;
        return go;
    }

    /// <summary>A root of its own: the dispatcher outlives the scene, and a later copy removes itself.</summary>
    public static GameObject AdDispatcher(ServiceSettings settings)
    {
        var go = new GameObject("AdNetworks");
        go.SetActive(false);
        var ads = go.AddComponent<AdNetworks>();
        ads.LoadInterstitialEveryXCalls = settings.LoadInterstitialEveryXCalls;
        ads.hideInitialAdCount = settings.HideInitialAdCount;
        ads.bannerNetwork = Choice(settings, settings.BannerNetwork, BannersNetwork.Primary, "bannerNetwork");
        ads.interstitialNetwork = Choice(settings, settings.InterstitialNetwork, InterstitialNetwork.Primary, "interstitialNetwork");
        ads.bannersPosition = Choice(settings, settings.BannerPosition, BannersPosition.Top, "bannerPosition");
        ads.Primary_Banner_ID = settings.BannerUnitId;
        ads.Primary_Interstitial_ID = settings.InterstitialUnitId;
        ads.Secondary_App_ID = settings.SecondaryAppId;
        ads.Secondary_App_Signature = settings.SecondaryAppSignature;
        return go;
    }

    /// <summary>The one-more-life video on the session's object; the game-over screen's offer button asks for it.</summary>
    public static void SecondChance(GameObject manager, GameOverGUI gameOver, Button oneMoreLife, ServiceSettings settings)
    {
        var offer = manager.AddComponent<SecondChanceRewardAd>();
        offer.gameOverGui = gameOver.gameObject;
        offer.appId = settings.AdApplicationId;
        offer.rewardedVideoUnitId = settings.RewardedVideoUnitId;
        oneMoreLife.onClick.AddListener(offer.OneMoreLifeCliked);
    }

    /// <summary>The native ad's poster in the world, and the sponsored note that comes with it.</summary>
    public static GameObject NativeAd(ServiceSettings settings, Transform messages)
    {
        var go = new GameObject("NativeAdBillboard");
        go.SetActive(false);
        var native = go.AddComponent<NativeAdBillboard>();
        native.appId = settings.AdApplicationId;
        native.nativeUnitId = settings.NativeUnitId;
        native.customTemplateId = settings.NativeTemplateId;
        native.billboardTemplate = new Prefab("Billboard", () =>
        {
            var board = new GameObject("Billboard");
            board.transform.localScale = BillboardScale;
            board.AddComponent<SpriteRenderer>().sortingOrder = BillboardSortingOrder;
            return board;
        });
        // Over the dunes at the bottom: large enough to read, outlined to stand off the sand.
        var note = ScreenWidgets.Outlined(UiBuild.Label("SponsoredNote", messages, "sponsored poster ahead", 40, ScreenArt.Cream, at: new(260f, 50f), size: new(480f, 70f), anchor: Vector2.Zero), 4f);
        note.raycastTarget = false;
        note.gameObject.SetActive(false);
        native.debugCanvas = note.gameObject;
        return go;
    }

    /// <summary>A named choice of the settings file; an unknown one is said once per launch and the default taken.</summary>
    static T Choice<T>(ServiceSettings settings, string value, T fallback, string key) where T : struct, Enum
    {
        // By name only: a number would parse as any value of the enum.
        if (!value.Any(char.IsAsciiDigit) && Enum.TryParse(value, out T choice) && Enum.IsDefined(choice)) return choice;
        if (settings.FirstWarning(key)) Debug.LogWarning($"{ServiceSettings.FileName}: \"{Printable.Of(value)}\" is no {key}; {fallback} is used");
        return fallback;
    }
}
