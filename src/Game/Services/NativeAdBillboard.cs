using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A native ad shown as a picture in the world: put up where the camera looks when the ad arrives, and left there.</summary>
public sealed class NativeAdBillboard : Behaviour
{
    const float BillboardDepth = 1f;
    const string MainImageAsset = "MainImage";
    const string HeadlineAsset = "Headline";

    public Prefab billboardTemplate = null!;
    public GameObject debugCanvas = null!;
    public string appId = "";
    public string nativeUnitId = "";
    public string customTemplateId = "";
    /// <summary>The network; the desktop's own unless a test gives another.</summary>
    public IPrimaryAdNetwork network = null!;

    GameObject billboard = null!;
    INativeAdLoader? adLoader;
    ICustomNativeTemplateAd? customNativeTemplateAd;
    bool adLoaded;
    bool posterUp;
    Texture2D? mainImageTexture;
    string? headline;

    public override void Awake()
    {
        network ??= DesktopServices.Current.adNetwork;
        network.Initialize(appId);
        billboard = GameObject.Instantiate(billboardTemplate);
        billboard.transform.position = AtCamera();
        billboard.SetActive(false);
        RequestNativeAd();
    }

    void RequestNativeAd()
    {
        adLoader = network.CreateNativeAdLoader(nativeUnitId, customTemplateId);
        // Both handlers are attached before LoadAd, so an answer that comes at once is not missed.
        adLoader.OnCustomNativeTemplateAdLoaded += HandleCustomAdLoaded;
        adLoader.OnAdFailedToLoad += HandleNativeAdFailedToLoad;
        adLoader.LoadAd(new AdRequest());
    }

    void HandleCustomAdLoaded(object? sender, CustomNativeEventArgs args)
    {
        customNativeTemplateAd = args.nativeAd;
        adLoaded = true;
    }

    void HandleNativeAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) => Debug.Log("Native ad failed to load: " + args.Message);

    public override void Update()
    {
        // The note speaks of the world: over a menu or the shop, which cover it, it would only sit on their buttons.
        if (posterUp) debugCanvas.SetActive(WorldShows());
        if (!adLoaded || customNativeTemplateAd is not { } ad) return;
        posterUp = true;
        debugCanvas.SetActive(WorldShows());
        billboard.SetActive(true);
        billboard.transform.position = AtCamera();
        mainImageTexture = ad.GetTexture2D(MainImageAsset);
        headline = ad.GetText(HeadlineAsset);
        // The identifier is the network's text: one that is no number is not this template.
        if (mainImageTexture != null && int.TryParse(ad.GetCustomTemplateId(), out int id) && int.TryParse(customTemplateId, out int wanted) && id == wanted)
        {
            var whole = new Rect(0f, 0f, mainImageTexture.width, mainImageTexture.height);
            SceneObjects.RequireComponent<SpriteRenderer>(billboard).sprite = Sprite.Create(mainImageTexture, whole, new Vector2(0.5f, 0.5f), 100f);
        }
        Debug.Log("Native ad shown: " + headline);
        adLoaded = false;
    }

    static bool WorldShows()
    {
        var rig = Camera.main?.GetComponent<CameraManager>();
        return rig is not { isOnSelectMenu: true } && !(ShopCamera.instance?.currentCamera.enabled ?? false);
    }

    static Vector3 AtCamera()
    {
        var camera = Camera.main ?? throw new InvalidOperationException("The scene has no main camera");
        var at = camera.transform.position;
        // The camera gives only x and y; the depth is fixed, whatever the camera's own z.
        return new Vector3(at.X, at.Y, BillboardDepth);
    }
}
