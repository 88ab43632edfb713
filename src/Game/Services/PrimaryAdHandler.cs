using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The primary network's banner and interstitials.</summary>
public sealed class PrimaryAdHandler : Behaviour
{
    public const string bannerLoaded = StoreKeys.BannerLoaded;

    public bool AlreadyInitialized;
    public string Banner_AD_ID = "";
    public string Interstitial_AD_ID = "";
    /// <summary>The network; the desktop's own unless a test gives another.</summary>
    public IPrimaryAdNetwork network = null!;

    IInterstitialAd? interstitialAd;
    IBannerView? bannerView;
    AdPosition adpos = AdPosition.Top;

    public override void Awake() => network ??= DesktopServices.Current.adNetwork;

    public AdPosition bannerPosition => adpos;

    public static bool IsBannerLoaded() => StoredValues.Number(bannerLoaded) != 0;

    public void Initialize(string bannerId, string interstitialId, bool useInterstitial)
    {
        if (AlreadyInitialized) return;
        Banner_AD_ID = bannerId;
        Interstitial_AD_ID = interstitialId;
        if (!useInterstitial) return;
        PrecacheNextInterstitial();
        AlreadyInitialized = true;
    }

    public void PrecacheNextInterstitial()
    {
        interstitialAd = network.CreateInterstitial(Interstitial_AD_ID);
        interstitialAd.LoadAd(new AdRequest());
    }

    /// <summary>A banner's place is fixed when it is made; later calls show the same one again.</summary>
    public void ShowBanner(int position)
    {
        adpos = position switch
        {
            1 => AdPosition.Bottom,
            2 => AdPosition.Top,
            3 => AdPosition.BottomLeft,
            4 => AdPosition.BottomRight,
            5 => AdPosition.TopLeft,
            6 => AdPosition.TopRight,
            _ => adpos,
        };
        if (bannerView != null)
        {
            bannerView.Show();
            StoredValues.Set(bannerLoaded, 1);
            return;
        }
        bannerView = network.CreateBanner(Banner_AD_ID, adpos);
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.LoadAd(new AdRequest());
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        StoredValues.Set(bannerLoaded, 1);
        Debug.LogVerbose("HandleAdLoaded event received");
    }

    public void HideBanner() => bannerView?.Hide();

    /// <summary>One that has not loaded yet shows nothing; the next is asked for anyway.</summary>
    public void ShowInterstitial()
    {
        interstitialAd?.Show();
        PrecacheNextInterstitial();
    }
}
