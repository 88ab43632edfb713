using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Creates what watches the ball in the sky: the height lines, the coin clusters and the cloud band.</summary>
public static class SkySetup
{
    // A plain climb off a crest clears the bottom line, a lip after a good landing the top one,
    // and only a streak's launch reaches the sky line.
    public const float BottomLineHeight = 3.5f;
    public const float TopLineHeight = 8f;
    public const float SkyLineHeight = 14f;

    /// <summary>
    /// The band hangs a little right of the camera's middle, so it fills the view from a little
    /// past the left edge, where clouds leave, to past the right edge, where they come in; and a
    /// little low, so its clouds float under the score rather than behind it.
    /// </summary>
    static readonly Vector3 CloudBandOnCamera = new(1f, -0.8f, 15f);

    /// <summary>Needs the ball and the main camera, so it runs after the rider's objects exist. Hands back the coins' manager, which the ride asks for air coins.</summary>
    public static MoneyManager Build()
    {
        var cam = Camera.main ?? throw new InvalidOperationException("The sky needs the main camera; build the rider first");
        BuildBonusLines();
        var coins = new GameObject("MoneyManager").AddComponent<MoneyManager>();
        coins.airCoinClusterTemplates = CoinClusters.All;
        BuildClouds(cam);
        return coins;
    }

    static void BuildBonusLines()
    {
        // Built inactive: the manager reads its lines when it wakes.
        var go = new GameObject("BonusLinesManager");
        go.SetActive(false);
        var manager = go.AddComponent<BonusLinesManager>();
        var bottom = Line(go.transform, "BottomLine", BottomLineHeight);
        manager.bottomLine = bottom.transform;
        manager.bottomLineSprite = bottom;
        manager.topLine = Line(go.transform, "TopLine", TopLineHeight).transform;
        manager.skyLine = Line(go.transform, "SkyLine", SkyLineHeight).transform;
        go.SetActive(true);
    }

    static SpriteRenderer Line(Transform parent, string name, float height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, height, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = LineArt.Bottom;
        r.color = new Color(1f, 0.95f, 0.7f, 0.8f);
        r.sortingOrder = 5;
        return r;
    }

    static void BuildClouds(Camera cam)
    {
        var go = new GameObject("CloudManager");
        go.transform.SetParent(cam.transform, false);
        go.transform.localPosition = CloudBandOnCamera;
        go.AddComponent<CloudManager>().cloudTemplate = CloudTemplate;
    }

    // Behind the world's other sprites, in front of the sky.
    const int CloudOrder = -9;

    static readonly Prefab CloudTemplate = new("Cloud", () =>
    {
        var go = new GameObject("Cloud");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = CloudArt.Picture;
        r.sortingOrder = CloudOrder;
        go.AddComponent<Cloud>();
        return go;
    });
}
