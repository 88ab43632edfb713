using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The secondary network's interstitials.</summary>
public sealed class SecondaryAdHandler : Behaviour
{
    public string app_ID = "";
    public string app_Signature = "";
    /// <summary>The network; the desktop's own unless a test gives another.</summary>
    public ISecondaryAdNetwork network = null!;

    public override void Awake() => network ??= DesktopServices.Current.secondaryNetwork;

    public void Initialize(string appId, string appSignature)
    {
        app_ID = appId;
        app_Signature = appSignature;
        network.Initialize(appId, appSignature);
        network.CacheInterstitial();
    }

    public void ShowInterstitial() => network.ShowInterstitial();
}
