using System.Numerics;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// Keeps one billboard of the in-scene ads in the sky and moves it ahead of the camera each time
/// the camera has left it more than 50 units behind. One per process, with its billboard.
/// </summary>
public sealed class BillboardPlacer : Behaviour
{
    const float PassedDistance = 50f;
    const float BillboardZ = 1.5f;
    static readonly Vector3 OutOfTheWay = new(-50f, 0f, 0f);

    public Prefab billboardTemplate = null!;
    public float yPosition;
    public float distanceBetweenBoards;

    GameObject? billboard;
    bool isReadyToPlace;
    float distFromLastBillboard;
    IInSceneAds ads = null!;

    /// <summary>The one billboard, for tests.</summary>
    public GameObject? Billboard => billboard;

    public override void Start()
    {
        if (!Survivors.Keep(this))
        {
            // The reloaded scene made this copy; the kept placer shows its next picture and is placed again soon.
            var kept = Survivors.Of<BillboardPlacer>()!;
            kept.swapAd();
            if (kept.billboard != null) kept.billboard.transform.position = OutOfTheWay;
            return;
        }
        ads = FindObjectOfType<IInSceneAds>() ?? throw new InvalidOperationException("The scene has no in-scene ad service");
        if (billboard == null)
        {
            billboard = Instantiate(billboardTemplate);
            billboard.transform.SetParent(transform, true);
            billboard.SetActive(false);
        }
        ads.RegisterReadyCallback(OnAllTexturesDownloaded);
    }

    public override void Update()
    {
        if (billboard == null || Camera.main is not { } cam) return;
        distFromLastBillboard = cam.transform.position.X - billboard.transform.position.X;
        if (distFromLastBillboard > PassedDistance && isReadyToPlace) PlaceBillboard();
    }

    public void OnAllTexturesDownloaded(string msg)
    {
        isReadyToPlace = true;
        PlaceBillboard();
    }

    public void PlaceBillboard()
    {
        var cam = Camera.main ?? throw new InvalidOperationException("The scene has no main camera");
        float halfWidth = cam.orthographicSize * Screen.width / Screen.height;
        billboard!.transform.position = new Vector3(distanceBetweenBoards + (halfWidth + cam.transform.position.X), yPosition, BillboardZ);
        billboard.SetActive(true);
    }

    public void swapAd() => ads.CycleAds();

    public void PrepBillboard()
    {
        Destroy(billboard);
        billboard = Instantiate(billboardTemplate);
        billboard.transform.SetParent(transform, true);
        billboard.SetActive(false);
        isReadyToPlace = false;
    }

    public System.Collections.IEnumerator QueuePlaceBillboard()
    {
        while (!isReadyToPlace) yield return null;
        PlaceBillboard();
    }
}
