using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The menu of balls, worlds and grounds: three rows with a tab, a counter and a fill bar each, the
/// current item's message and one select button. The saved choices reach the world graphics at
/// start-up, and every new choice at once.
/// </summary>
public sealed class ItemSelectionMenu : Behaviour
{
    const float FadeSeconds = 0.2f;
    const string UseLabel = "Use";
    const string PurchaseLabel = "Purchase";
    static readonly System.Numerics.Vector3 TabScale = new(1.2f, 1.2f, 1.2f);

    public ItemMenu currentMenu = null!;
    public ItemMenu[] menus = Array.Empty<ItemMenu>();
    public int currentMenuItem;
    public Text infoMessage = null!;
    public Button selectButton = null!;
    public bool infoMessageActive;
    public bool setButtonActive;
    public Color currentInfoMessageColor, fadedInfoMessageColor;
    public Color currentSetButtonColor, fadedSetButtonColor;
    public Button[] navigationButtons = Array.Empty<Button>();
    public Text[] infoTextButtons = Array.Empty<Text>();
    public Image[] fillImageButtons = Array.Empty<Image>();
    public string[] savedMenuSelectPrefs = Array.Empty<string>();
    public int[] savedMenuSelectInts = new int[3];
    /// <summary>The select button buys the current item: a cash item the player can afford.</summary>
    public bool itemPurchase;

    Text selectLabel = null!;
    Image selectPicture = null!;
    int[] shownUnlocked = Array.Empty<int>();
    int[] shownCount = Array.Empty<int>();

    public override void Awake()
    {
        LoadPrefs();
        currentInfoMessageColor = infoMessage.color;
        fadedInfoMessageColor = WithAlpha(currentInfoMessageColor, 0f);
        selectLabel = SceneObjects.RequireComponent<Text>(SceneObjects.RequireChild(selectButton.transform, "Text").gameObject);
        selectPicture = SceneObjects.RequireComponent<Image>(selectButton.gameObject);
        currentSetButtonColor = selectPicture.color;
        fadedSetButtonColor = WithAlpha(currentSetButtonColor, 0f);
        shownUnlocked = new int[menus.Length];
        shownCount = new int[menus.Length];
        Array.Fill(shownCount, -1);
        SetStartingItems();
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        CheckInfosNumber();
        if (currentMenu.gameObject.activeSelf) ControlSelectButtons();
        if (Input.GetKey(Key.Alpha1)) ActivateMenu(0);
        if (Input.GetKey(Key.Alpha2)) ActivateMenu(1);
        if (Input.GetKey(Key.Alpha3)) ActivateMenu(2);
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

    public void CheckInfosNumber()
    {
        for (int i = 0; i < menus.Length; i++)
        {
            var buttons = menus[i].buttonsList;
            int n = buttons.Count, u = 0;
            for (int j = 0; j < n; j++)
                if (buttons[j].isUnlocked) u++;
            // The counter's text is rebuilt only when it changes, so a steady frame allocates nothing.
            if (u == shownUnlocked[i] && n == shownCount[i]) continue;
            shownUnlocked[i] = u;
            shownCount[i] = n;
            infoTextButtons[i].text = string.Concat("(", u.ToString(), "/", n.ToString(), ")");
            fillImageButtons[i].fillAmount = (float)u / n;
        }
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
        if (currentMenu.menuScroller.isOnItemElement)
        {
            infoMessage.text = item.infoMessage;
            if (!infoMessageActive) StartCoroutine(InfoMessageFade());
            if (!setButtonActive) StartCoroutine(SetButtonFade());
            itemPurchase = buyable;
            selectLabel.text = buyable ? PurchaseLabel : UseLabel;
        }
        else
        {
            if (infoMessageActive) StartCoroutine(InfoMessageFade());
            if (setButtonActive) StartCoroutine(SetButtonFade());
        }
    }

    public void ActivateMenu(int menuId)
    {
        for (int i = 0; i < menus.Length; i++)
        {
            menus[i].gameObject.SetActive(false);
            navigationButtons[i].transform.localScale = System.Numerics.Vector3.One;
            fillImageButtons[i].transform.localScale = System.Numerics.Vector3.One;
        }
        menus[menuId].gameObject.SetActive(true);
        navigationButtons[menuId].transform.localScale = TabScale;
        fillImageButtons[menuId].transform.localScale = TabScale;
        currentMenu = menus[menuId];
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
        SetTheUsingImageOnButtons(index);
        if (byButton) buttons[index].DoPulse();
        SavePrefs();
    }

    /// <summary>Pays for a cash item and records it as owned; the cash is checked again, so a stale label never overdraws.</summary>
    void Purchase(ButtonSelect button, ButtonSelectProperties item)
    {
        itemPurchase = false;
        var store = ScoreHandler.instance;
        if (store.cash < item.price) return;
        store.DecreaseCashCount(item.price);
        button.UnlockItem();
        item.isUnlocked = true;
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

    public void SetTheUsingImageOnButtons(int item)
    {
        var buttons = currentMenu.buttonsList;
        for (int i = 0; i < buttons.Count; i++) buttons[i].isSelected = i == item;
    }

    public void LoadPrefs()
    {
        for (int i = 0; i < savedMenuSelectPrefs.Length; i++) savedMenuSelectInts[i] = Prefs.GetInt(savedMenuSelectPrefs[i]);
    }

    public void SavePrefs()
    {
        for (int i = 0; i < savedMenuSelectPrefs.Length; i++) Prefs.SetInt(savedMenuSelectPrefs[i], savedMenuSelectInts[i]);
    }

    public IEnumerator InfoMessageFade()
    {
        Color from, to;
        if (infoMessageActive)
        {
            (from, to) = (currentInfoMessageColor, fadedInfoMessageColor);
            infoMessageActive = false;
        }
        else
        {
            (from, to) = (fadedInfoMessageColor, currentInfoMessageColor);
            infoMessageActive = true;
        }
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.deltaTime / FadeSeconds;
            infoMessage.color = Color.Lerp(from, to, t);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public IEnumerator SetButtonFade()
    {
        var (from, to) = setButtonActive ? (currentSetButtonColor, fadedSetButtonColor) : (fadedSetButtonColor, currentSetButtonColor);
        setButtonActive = !setButtonActive;
        selectButton.interactable = setButtonActive;
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.deltaTime / FadeSeconds;
            var c = Color.Lerp(from, to, t);
            selectLabel.color = c;
            selectPicture.color = c;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
