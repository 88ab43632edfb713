using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The advertising and daily-prize parts of the game scene, set from the service settings.</summary>
static class ServicesBuild
{
    // Between the sun and the far dunes: a poster standing out in the distance.
    const int BillboardSortingOrder = -92;
    static readonly Vector3 BillboardScale = Vector3.One;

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

    public static void SecondChance(GameObject manager, GameOverGUI gameOver, ServiceSettings settings)
    {
        var offer = manager.AddComponent<SecondChanceRewardAd>();
        offer.gameOverGui = gameOver.gameObject;
        offer.appId = settings.AdApplicationId;
        offer.rewardedVideoUnitId = settings.RewardedVideoUnitId;
        var button = SceneObjects.RequireChild(gameOver.transform, "OneMoreChanceButton").gameObject;
        SceneObjects.RequireComponent<Button>(button).onClick.AddListener(offer.OneMoreLifeCliked);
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
        var note = UiBuild.Outlined(UiBuild.Label("SponsoredNote", messages, Vector2.Zero, new Vector2(260f, 50f), new Vector2(480f, 70f), "sponsored poster ahead", 40,
            ScreenArt.Cream), 4f);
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
