using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// What the two selection menus share: three rows with a tab, a counter and a fill bar each, the
/// current item's message and one select button that fade in while a row rests on an item, the
/// in-use marker, the tab keys and buying a cash item.
/// </summary>
public abstract partial class SelectionMenu : Behaviour
{
    const float FadeSeconds = 0.2f;
    protected const string UseLabel = "Use";
    protected const string PurchaseLabel = "Purchase";
    static readonly Vector3 TabScale = new(1.2f, 1.2f, 1.2f);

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
    /// <summary>The select button buys the current item: a cash item the player can afford.</summary>
    public bool itemPurchase;

    protected Text selectLabel = null!;
    Image selectPicture = null!;
    int[] shownUnlocked = Array.Empty<int>();
    int[] shownCount = Array.Empty<int>();

    /// <summary>Records the message's and the select button's colours, shown and faded, and the label that fades with the button.</summary>
    protected void RecordColours(Text label)
    {
        currentInfoMessageColor = infoMessage.color;
        fadedInfoMessageColor = WithAlpha(currentInfoMessageColor, 0f);
        selectLabel = label;
        selectPicture = SceneObjects.RequireComponent<Image>(selectButton.gameObject);
        currentSetButtonColor = selectPicture.color;
        fadedSetButtonColor = WithAlpha(currentSetButtonColor, 0f);
        shownUnlocked = new int[menus.Length];
        shownCount = new int[menus.Length];
        Array.Fill(shownCount, -1);
    }

    /// <summary>Holding 1, 2 or 3 shows that row, tested in this order every frame.</summary>
    protected void ReadTabKeys()
    {
        if (Input.GetKey(Key.Alpha1)) ActivateMenu(0);
        if (Input.GetKey(Key.Alpha2)) ActivateMenu(1);
        if (Input.GetKey(Key.Alpha3)) ActivateMenu(2);
    }

    public abstract void ActivateMenu(int menuId);

    /// <summary>Marks the tab and fill bar of the given row large and the others plain, and makes that row current.</summary>
    protected void MarkTab(int menuId)
    {
        for (int i = 0; i < menus.Length; i++)
        {
            navigationButtons[i].transform.localScale = Vector3.One;
            fillImageButtons[i].transform.localScale = Vector3.One;
        }
        navigationButtons[menuId].transform.localScale = TabScale;
        fillImageButtons[menuId].transform.localScale = TabScale;
        currentMenu = menus[menuId];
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

    /// <summary>While the row rests on an item, its message and the select button fade in with the given label; otherwise both fade out and the label stays.</summary>
    protected void ShowItemWhileResting(ButtonSelectProperties item, bool buyable)
    {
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

    /// <summary>
    /// Pays for a cash item and records it as owned. The cash is checked again, so a label left
    /// from an earlier frame never overdraws.
    /// </summary>
    protected void Purchase(ButtonSelect button, ButtonSelectProperties item)
    {
        itemPurchase = false;
        var store = ScoreHandler.instance;
        if (store.cash < item.price) return;
        store.DecreaseCashCount(item.price);
        button.UnlockItem();
        item.isUnlocked = true;
    }

    public void SetTheUsingImageOnButtons(int item)
    {
        var buttons = currentMenu.buttonsList;
        for (int i = 0; i < buttons.Count; i++) buttons[i].isSelected = i == item;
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
