using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The shop: its strip of trails for the ball, far below the world, the camera that shows it, the
/// finger's scroll measure, and what colours the ball's trail after the item in use.
/// </summary>
static class ShopSetup
{
    /// <summary>Far below the dunes, where the main camera never looks.</summary>
    static readonly Vector3 StripAt = new(0f, -1000f, 0f);
    const float CameraSize = 4f;
    const int ShopLayer = 9;

    /// <summary>The items in the strip's order: the first is owned from the start and used until another is chosen.</summary>
    static readonly (string name, int price, Color colour)[] Items =
    {
        ("Dust Trail", 0, new Color(1f, 0.97f, 0.86f, 0.75f)),
        ("Ember Trail", 15, new Color(1f, 0.42f, 0.14f, 0.9f)),
        ("Mint Trail", 40, new Color(0.42f, 1f, 0.74f, 0.9f)),
        ("Violet Trail", 80, new Color(0.72f, 0.46f, 1f, 0.9f)),
        ("Gold Trail", 150, new Color(1f, 0.84f, 0.24f, 0.95f)),
    };

    public static void Build()
    {
        var container = new GameObject("ShopItemContainer");
        container.SetActive(false);
        container.transform.position = StripAt;
        container.AddComponent<ShopItemContainer>();
        for (int i = 0; i < Items.Length; i++)
        {
            var (name, price, colour) = Items[i];
            var go = new GameObject(name) { layer = ShopLayer };
            go.transform.SetParent(container.transform, false);
            go.AddComponent<SpriteRenderer>().sprite = ShopPictures.Trail(name, colour);
            var item = go.AddComponent<ShopItem>();
            item.price = price;
            item.unlockedByDefault = price == 0;
            item.trailColor = colour;
        }
        container.SetActive(true);

        var camGo = new GameObject("ShopCamera");
        camGo.transform.position = StripAt + new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.depth = 1f;
        cam.cullingMask = 1 << ShopLayer;
        cam.backgroundColor = new Color(0.22f, 0.13f, 0.28f, 1f);
        cam.enabled = false;
        camGo.AddComponent<ShopCamera>();

        var scroll = new GameObject("ScrollHandler").AddComponent<ScrollHandler>();
        scroll.enabled = false;

        new GameObject("ShopItemTrail").AddComponent<ShopItemTrail>();
    }
}
