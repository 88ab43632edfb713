using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The menu of balls, worlds and grounds: three rows with a tab, a counter and a fill bar each, the
/// current item's message and one select button. The saved choices reach the world graphics at
/// start-up, and every new choice at once.
/// </summary>
public sealed partial class ItemSelectionMenu : SelectionMenu
{
    public string[] savedMenuSelectPrefs = Array.Empty<string>();
    public int[] savedMenuSelectInts = new int[3];

    public override void Awake()
    {
        LoadPrefs();
        RecordColours(SceneObjects.RequireComponent<Text>(SceneObjects.RequireChild(selectButton.transform, SceneNames.SelectButtonText).gameObject));
        SetStartingItems();
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        CheckInfosNumber();
        if (currentMenu.gameObject.activeSelf) ControlSelectButtons();
        ReadTabKeys();
    }

    public void SetStartingItems()
    {
        ActivateMenu(0);
        SetItem(false);
        ActivateMenu(2);
        SetItem(false);
        ActivateMenu(1);
        SetItem(false);
    }

    public void ControlSelectButtons()
    {
        currentMenuItem = currentMenu.currentMenuItem;
        var buttons = currentMenu.buttonsList;
        if (currentMenuItem < 0 || currentMenuItem >= buttons.Count)
        {
            selectButton.gameObject.SetActive(false);
            return;
        }
        var button = buttons[currentMenuItem];
        var item = currentMenu.properties[currentMenuItem];
        // Asked every frame, so a cash item reads what the player holds now.
        item.CalculateMessage();
        bool buyable = !button.isUnlocked && item.costType == CostType.coins && item.isUnlockable;
        selectButton.gameObject.SetActive(button.isUnlocked || buyable);
        ShowItemWhileResting(item, buyable);
    }

    /// <summary>Only the chosen row is shown.</summary>
    public override void ActivateMenu(int menuId)
    {
        foreach (var row in menus) row.gameObject.SetActive(false);
        menus[menuId].gameObject.SetActive(true);
        MarkTab(menuId);
    }

    public void SetItem(bool byButton)
    {
        var buttons = currentMenu.buttonsList;
        int index = byButton ? currentMenu.currentMenuItem : SavedIndex(currentMenu.menuType);
        // A saved index the row no longer has (its items changed) falls back to the first item.
        if (index < 0 || index >= buttons.Count) index = 0;
        if (buttons.Count == 0) return;
        var item = currentMenu.properties[index];
        if (byButton)
        {
            if (itemPurchase) Purchase(buttons[index], item);
            if (!buttons[index].isUnlocked) return;
        }
        var graphics = WorldGraphicsManager.instance ?? throw new InvalidOperationException("The item menus need the WorldGraphicsManager");
        switch (currentMenu.menuType)
        {
            case MenuType.balls:
                graphics.currentBallObject = Look(item);
                savedMenuSelectInts[0] = index;
                break;
            case MenuType.worlds:
                graphics.currentWorldObject = Look(item);
                savedMenuSelectInts[1] = index;
                break;
            case MenuType.grounds:
                graphics.currentGround = item.GetComponent<Grounds>() ?? throw new InvalidOperationException($"ground item \"{item.name}\" has no Grounds");
                savedMenuSelectInts[2] = index;
                break;
        }
        // At start-up the row opens on the item in use, not on its first item.
        if (!byButton) currentMenu.menuScroller.RestOn(index);
        SetTheUsingImageOnButtons(index);
        if (byButton) buttons[index].DoPulse();
        SavePrefs();
    }

    static Prefab Look(ButtonSelectProperties item) =>
        (item.GetComponent<ItemLook>() ?? throw new InvalidOperationException($"item \"{item.name}\" has no ItemLook")).look;

    int SavedIndex(MenuType type) => type switch
    {
        MenuType.balls => savedMenuSelectInts[0],
        MenuType.worlds => savedMenuSelectInts[1],
        MenuType.grounds => savedMenuSelectInts[2],
        _ => 0,
    };

    public void LoadPrefs()
    {
        for (int i = 0; i < savedMenuSelectPrefs.Length; i++) savedMenuSelectInts[i] = StoredValues.Number(savedMenuSelectPrefs[i]);
    }

    public void SavePrefs()
    {
        for (int i = 0; i < savedMenuSelectPrefs.Length; i++) StoredValues.Set(savedMenuSelectPrefs[i], savedMenuSelectInts[i]);
    }
}
