using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// One row of item buttons for one category: built from a template button, one button per item,
/// spaced evenly, with the row's scroller sized to match.
/// </summary>
public sealed class ItemMenu : Behaviour
{
    public ButtonSelect originalItemButton = null!;
    /// <summary>What the row's buttons are copied from; <see cref="originalItemButton"/> is its first copy.</summary>
    public Prefab itemButtonTemplate = null!;
    public readonly List<ButtonSelect> buttonsList = new();
    public ButtonSelectProperties[] properties = Array.Empty<ButtonSelectProperties>();
    public float currentX;
    public float distanceBetweenButtons = 225f;
    public MenuScroller menuScroller = null!;
    public int currentMenuItem;
    public MenuType menuType;

    public override void Awake()
    {
        menuScroller = GetComponent<MenuScroller>() ?? throw new InvalidOperationException($"item row \"{name}\" has no MenuScroller");
        var template = (RectTransform)originalItemButton.transform;
        foreach (var _ in properties)
        {
            var copy = Instantiate(itemButtonTemplate);
            var rect = (RectTransform)copy.transform;
            rect.SetParent(template.parent, false);
            rect.localScale = Vector3.One;
            rect.localRotation = Quaternion.Identity;
            rect.anchoredPosition = new Vector2(currentX, template.anchoredPosition.Y);
            currentX += distanceBetweenButtons;
            buttonsList.Add(copy.GetComponent<ButtonSelect>() ?? throw new InvalidOperationException($"item button template \"{itemButtonTemplate.name}\" has no ButtonSelect"));
        }
        menuScroller.SetScrollSize(distanceBetweenButtons, properties.Length);
        originalItemButton.gameObject.SetActive(false);
        for (int i = 0; i < buttonsList.Count; i++) buttonsList[i].SetProperty(properties[i]);
    }

    public override void Update() => currentMenuItem = menuScroller.nearestElement;
}
