using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The shop's strip: lays the items out, scrolls them under the finger, brings the nearest one to
/// the centre and enlarges it as the selection, and records purchases and the item in use.
/// </summary>
public sealed class ShopHandler : SingleInstance<ShopHandler>
{
    const float PixelsPerUnit = 50f;
    const float Gap = 1f;
    const float CentreSpeed = 10f;
    const float Enlarged = 3f;
    const float Unreachable = 100000f;

    public Vector3 centerScreen;
    public readonly List<ShopItem> shopItems = new();
    public ShopItem selectedItem = null!;
    public ShopItem shopItemToUse = null!;
    readonly string boughtItemsKey = StoreKeys.BoughtItems;
    readonly string shopItemToUseKey = StoreKeys.ShopItemToUse;
    /// <summary>The item a key or the wheel asked for, brought to the centre even before it is the nearest.</summary>
    ShopItem? steer;

    public override void Start()
    {
        var container = ShopItemContainer.instance.transform;
        string inUse = StoredValues.Text(shopItemToUseKey, ifAbsent: container.GetChild(0).name);
        // A stored name the strip no longer has (its items changed) falls back to the first item.
        var used = GameObject.Find(inUse)?.GetComponent<ShopItem>();
        shopItemToUse = used ?? SceneObjects.RequireComponent<ShopItem>(container.GetChild(0).gameObject);

        shopItems.Clear();
        shopItems.AddRange(FindObjectsOfType<ShopItem>());
        shopItems.Sort((a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        Input.multiTouchEnabled = false;

        var cam = ShopCamera.instance.currentCamera;
        centerScreen = cam.ScreenToWorldPoint(new Vector3(Screen.width / 2, Screen.height / 2, cam.nearClipPlane));
        centerScreen.X += cam.transform.localPosition.X;
        LayOut(container.position);
        selectedItem = shopItems[0];
    }

    void LayOut(Vector3 start)
    {
        var at = start;
        for (int i = 0; i < shopItems.Count; i++)
        {
            var item = shopItems[i];
            if (i > 0) at.X += shopItems[i - 1].sprite.bounds.size.X / 2f + item.sprite.bounds.size.X / 2f + Gap;
            item.transform.position = new Vector3(at.X, start.Y, start.Z);
        }
    }

    public override void Update()
    {
        // The strip answers the finger only while the shop is shown; otherwise a run's presses would drag it off.
        if (!GUIManager.instance.shopGUI.gameObject.activeInHierarchy) return;
        var container = ShopItemContainer.instance.transform;
        var scroll = ScrollHandler.instance;
        if (Input.GetMouseButtonDown(0))
        {
            steer = null;
            RestoreScales();
        }
        if (Input.GetMouseButton(0))
        {
            container.position += new Vector3(scroll.positionVariation / PixelsPerUnit, 0f, 0f);
            return;
        }
        SteerByKeys(scroll);
        var nearest = Nearest();
        if (nearest == null) return;
        if (steer != null)
        {
            if (nearest == steer) steer = null;
            else nearest = steer;
        }
        if (nearest == shopItems[0] || nearest == shopItems[^1]) scroll.scrollPower = 0f;
        container.position += new Vector3(scroll.scrollPower / PixelsPerUnit, 0f, 0f);
        if (scroll.scrollPower != 0f) return;
        selectedItem = nearest;
        Centre(nearest);
        Enlarge(nearest);
    }

    /// <summary>Right and the wheel turned down bring the next item to the centre, Left and up the one before, as in the item menus.</summary>
    void SteerByKeys(ScrollHandler scroll)
    {
        int step = RowSteps.ThisFrame();
        if (step == 0) return;
        int from = shopItems.IndexOf(steer ?? selectedItem);
        steer = shopItems[Math.Clamp(from + step, 0, shopItems.Count - 1)];
        scroll.scrollPower = 0f;
        RestoreScales();
    }

    void RestoreScales()
    {
        for (int i = 0; i < shopItems.Count; i++) shopItems[i].transform.localScale = shopItems[i].originalScale;
    }

    ShopItem? Nearest()
    {
        ShopItem? nearest = null;
        float best = Unreachable;
        for (int i = 0; i < shopItems.Count; i++)
        {
            float d = Vector3.Distance(shopItems[i].transform.position, centerScreen);
            if (d < best)
            {
                best = d;
                nearest = shopItems[i];
            }
        }
        return nearest;
    }

    void Centre(ShopItem nearest)
    {
        float offset = centerScreen.X - nearest.transform.position.X;
        float step = MathF.Abs(offset) * CentreSpeed * Time.deltaTime;
        for (int i = 0; i < shopItems.Count; i++)
        {
            var t = shopItems[i].transform;
            var p = t.position;
            t.position = new Vector3(p.X + Math.Clamp(offset, -step, step), p.Y, p.Z);
        }
    }

    static void Enlarge(ShopItem item)
    {
        if (Vector3.DistanceSquared(item.transform.localScale, item.originalScale) < 1e-10f)
            item.transform.localScale *= Enlarged;
    }

    public void Activate()
    {
        GUIManager.instance.shopGUI.gameObject.SetActive(true);
        ShopCamera.instance.CameraActive(true);
        ScrollHandler.instance.enabled = true;
    }

    public void Deactivate()
    {
        ShopCamera.instance.CameraActive(false);
        ScrollHandler.instance.enabled = false;
        GUIManager.instance.shopGUI.gameObject.SetActive(false);
    }

    public void SetShopItemToUse(ShopItem shopItem)
    {
        shopItemToUse = shopItem;
        StoredValues.Set(shopItemToUseKey, shopItem.name);
    }

    /// <summary>
    /// Records a purchase and pays for it. The list is searched for the whole name, not a part of
    /// one, so an item named inside another's name is still recorded and owned after a restart.
    /// </summary>
    public void UnlockShopItem(ShopItem item)
    {
        if (Array.IndexOf(GetBoughtItemsNames(), item.name) < 0)
            StoredValues.Set(boughtItemsKey, StoredValues.Text(boughtItemsKey) + item.name + ",");
        ScoreHandler.instance.removeSpecialPoints(item.price);
    }

    public string[] GetBoughtItemsNames() => StoredValues.Text(boughtItemsKey).Split(',');
}
