using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The outfit menu: rows of shirts, pants and shoes, all on screen, of which the current one
/// scrolls; the player's cash; and one button that dresses Tavik in an owned outfit or buys an
/// affordable one and dresses him in it at once. The choice is stored as three clothing ids, which
/// the figure reads when the menu closes.
/// </summary>
public sealed partial class DripItemSelctor : SelectionMenu
{
    /// <summary>Where the chosen clothing ids are kept: [0] shirt, [1] pants, [2] shoes.</summary>
    public static readonly string[] savedOutfitKeys = { StoreKeys.Shirt, StoreKeys.Pants, StoreKeys.Shoes };

    public Text cashText = null!;
    public TaviksAnimator taviksAnimator = null!;
    public string[] savedOutfitNames = { OutfitCatalog.DefaultId, OutfitCatalog.DefaultId, OutfitCatalog.DefaultId };

    int shownCash = int.MinValue;

    public override void Awake()
    {
        taviksAnimator = FindObjectOfType<TaviksAnimator>() ?? throw new InvalidOperationException($"\"{name}\" found no rider to dress");
        RecordColours(selectButton.GetComponentInChildren<Text>() ?? throw new InvalidOperationException($"\"{selectButton.name}\" has no label"));
        // The rows read the record when they set up their buttons, which comes before the rider's
        // first start: seeded only there, the black outfits would show locked on a first launch.
        ScoreHandler.SeedUnlockRecord();
        foreach (var row in menus) row.gameObject.SetActive(true);
        LoadPrefs();
        SetStartingItems();
    }

    /// <summary>
    /// The buttons read the record only when built, so an outfit won outside the menu (a Mystery
    /// Box) would show locked until the scene is built again: each opening shows it owned.
    /// </summary>
    public override void OnEnable()
    {
        foreach (var row in menus)
            foreach (var button in row.buttonsList)
            {
                if (button.isUnlocked || button.property == null) continue;
                button.property.CalculateMessage();
                button.isUnlocked = button.property.isUnlocked;
            }
    }

    public override void Update()
    {
        int cash = StoredValues.Number(ScoreHandler.cashKey);
        // Rebuilt only when the balance changes, so a steady frame allocates nothing.
        if (cash != shownCash)
        {
            shownCash = cash;
            cashText.text = "$" + cash.ToString();
        }
        CheckInfosNumber();
        if (currentMenu.gameObject.activeSelf) ControlSelectButtons();
        ReadTabKeys();
    }

    public void SetStartingItems()
    {
        ActivateMenu(1);
        SetItem(false);
        ActivateMenu(2);
        SetItem(false);
        ActivateMenu(0);
        SetItem(false);
    }

    public void ControlSelectButtons()
    {
        currentMenuItem = currentMenu.currentMenuItem;
        if (currentMenuItem < 0 || currentMenuItem >= currentMenu.properties.Length)
        {
            selectButton.gameObject.SetActive(false);
            return;
        }
        var item = currentMenu.properties[currentMenuItem];
        // Asked every frame, so the price is always weighed against the cash held now.
        item.CalculateMessage();
        bool buyable = item.isUnlockable && !item.isUnlocked;
        selectButton.gameObject.SetActive(item.isUnlocked || buyable);
        ShowItemWhileResting(item, buyable);
    }

    /// <summary>All rows stay on screen; only the chosen one scrolls. Items other than the one worn are set aside.</summary>
    public override void ActivateMenu(int menuId)
    {
        for (int i = 0; i < menus.Length; i++)
        {
            foreach (var item in menus[i].properties)
                if (CompressClothingID(item.spriteForButtons.name) != savedOutfitNames[i]) item.gameObject.SetActive(false);
            menus[i].menuScroller.enabled = false;
        }
        menus[menuId].menuScroller.enabled = true;
        MarkTab(menuId);
    }

    /// <summary>
    /// By the button: the item at the rest position, bought first when the label says so. At
    /// start-up: the item of the stored id, or the first. A locked item changes nothing.
    /// </summary>
    public void SetItem(bool byButton)
    {
        var row = currentMenu;
        int slot = Slot(row.menuType);
        int index;
        if (byButton)
        {
            index = row.currentMenuItem;
            if (index < 0 || index >= row.properties.Length) return;
            // The item bought is the item dressed: one index for both.
            if (itemPurchase) Purchase(row.buttonsList[index], row.properties[index]);
        }
        else
        {
            index = FindClothingItemByID(savedOutfitNames[slot]) ?? 0;
            if (index >= row.properties.Length) return;
        }
        var item = row.properties[index];
        if (!item.isUnlocked) return;

        switch (row.menuType)
        {
            case MenuType.shirt: taviksAnimator.shirt = item.gameObject; break;
            case MenuType.pants: taviksAnimator.pants = item.gameObject; break;
            default: taviksAnimator.shoes = item.gameObject; break;
        }
        savedOutfitNames[slot] = CompressClothingID(item.spriteForButtons.name);
        // At start-up the row opens on what Tavik wears, not on its first item.
        if (!byButton) row.menuScroller.RestOn(index);
        SetTheUsingImageOnButtons(index);
        row.buttonsList[index].DoPulse();
        SavePrefs();
    }

    /// <summary>The clothing id of an outfit name: what follows its last underscore, or the whole name without one.</summary>
    public static string CompressClothingID(string spriteName)
    {
        int cut = spriteName.LastIndexOf('_');
        return cut < 0 ? spriteName : spriteName[(cut + 1)..];
    }

    /// <summary>The index of the current row's item with this clothing id; of two, the later one.</summary>
    public int? FindClothingItemByID(string id)
    {
        int? found = null;
        var items = currentMenu.properties;
        for (int i = 0; i < items.Length; i++)
            if (CompressClothingID(items[i].spriteForButtons.name) == id) found = i;
        return found;
    }

    public void LoadPrefs()
    {
        for (int i = 0; i < savedOutfitKeys.Length; i++) savedOutfitNames[i] = StoredValues.Text(savedOutfitKeys[i]);
    }

    public void SavePrefs()
    {
        for (int i = 0; i < savedOutfitKeys.Length; i++) StoredValues.Set(savedOutfitKeys[i], savedOutfitNames[i]);
    }

    static int Slot(MenuType type) => type switch
    {
        MenuType.shirt => 0,
        MenuType.pants => 1,
        MenuType.shoes => 2,
        _ => throw new InvalidOperationException($"An outfit row cannot hold {type}"),
    };
}
