using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The ad dispatcher, once per process: the banner during a run and an interstitial at game over,
/// after the first few game overs of an installation and then on every X-th. Inactive, it shows none.
/// </summary>
public sealed class AdNetworks : SingleInstance<AdNetworks>
{
    /// <summary>Requests left until the next interstitial, for the life of the process.</summary>
    public static int interstitialCounter;
    public const string InitialAdBufferPref = StoreKeys.InitialAdBuffer;

    public bool InitializeNetworksOnStart = true;
    public int LoadInterstitialEveryXCalls = 1;
    public int hideInitialAdCount;
    public BannersNetwork bannerNetwork = BannersNetwork.Primary;
    public InterstitialNetwork interstitialNetwork = InterstitialNetwork.Primary;
    public BannersPosition bannersPosition = BannersPosition.Bottom;
    public string Primary_Banner_ID = "primary banner unit";
    public string Primary_Interstitial_ID = "primary interstitial unit";
    public string Secondary_App_ID = "secondary application";
    public string Secondary_App_Signature = "secondary signature";

    PrimaryAdHandler primaryHandler = null!;
    SecondaryAdHandler secondaryHandler = null!;
    bool adsEnabled;
    int caseSwitchInteger;

    protected override bool OutlivesScenes => true;

    public override void Awake()
    {
        base.Awake();
        if (!IsPublished) return;
        // The kept copy is the launch's first: the count starts again with each launch.
        interstitialCounter = 0;
        adsEnabled = true;
        primaryHandler = gameObject.AddComponent<PrimaryAdHandler>();
        secondaryHandler = gameObject.AddComponent<SecondaryAdHandler>();
        if (InitializeNetworksOnStart) InitializeNetworks();
    }

    public void InitializeNetworks()
    {
        if (bannerNetwork == BannersNetwork.Primary) primaryHandler.Initialize(Primary_Banner_ID, Primary_Interstitial_ID, false);
        if (interstitialNetwork == InterstitialNetwork.Secondary) secondaryHandler.Initialize(Secondary_App_ID, Secondary_App_Signature);
        else if (interstitialNetwork == InterstitialNetwork.Primary) primaryHandler.Initialize(Primary_Banner_ID, Primary_Interstitial_ID, true);
    }

    /// <summary>Once disabled, ads stay off for the rest of the process.</summary>
    public override void OnDisable()
    {
        if (!IsPublished) return;
        HideBanner();
        adsEnabled = false;
    }

    public void ShowBanner()
    {
        if (!adsEnabled || bannerNetwork != BannersNetwork.Primary) return;
        primaryHandler.ShowBanner(PositionBannerInteger());
    }

    /// <summary>1 to 6: the position plus one; an unknown position keeps the last one.</summary>
    public int PositionBannerInteger()
    {
        if (Enum.IsDefined(bannersPosition)) caseSwitchInteger = (int)bannersPosition + 1;
        return caseSwitchInteger;
    }

    public void HideBanner()
    {
        if (bannerNetwork == BannersNetwork.Primary) primaryHandler.HideBanner();
    }

    public void ShowInterstitial()
    {
        int buffer = StoredValues.Number(InitialAdBufferPref);
        if (buffer < hideInitialAdCount)
        {
            StoredValues.Set(InitialAdBufferPref, buffer + 1);
            return;
        }
        if (!adsEnabled) return;
        if (interstitialCounter >= 2)
        {
            interstitialCounter--;
            return;
        }
        interstitialCounter = LoadInterstitialEveryXCalls;
        if (interstitialNetwork == InterstitialNetwork.Secondary) secondaryHandler.ShowInterstitial();
        else if (interstitialNetwork == InterstitialNetwork.Primary) primaryHandler.ShowInterstitial();
    }
}
