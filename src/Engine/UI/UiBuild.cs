using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Builds interface objects in canvas units (the 1080 × 1920 reference): canvases, rectangles,
/// pictures, labels, buttons and covers. What a call leaves out takes the common case: anchored
/// at the middle of the parent, pivot in the middle, painted white, catching the pointer.
/// </summary>
public static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A root canvas drawn at <paramref name="sortingOrder"/>. One built hidden wakes its components
    /// only when shown, so a scene can wire them first; one that outlives scenes stays across loads.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder, bool hidden = false, bool outlivesScenes = false)
    {
        var go = new GameObject(name);
        if (hidden) go.SetActive(false);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (outlivesScenes) GameObject.DontDestroyOnLoad(go);
        return canvas;
    }

    /// <summary>
    /// A rectangle of <paramref name="size"/> whose pivot sits <paramref name="at"/> from its anchor
    /// point (or, given <paramref name="anchorMax"/>, grown by <paramref name="size"/> over the area
    /// between the two anchors).
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 at = default, Vector2 size = default,
        Vector2? anchor = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = anchor ?? Centre;
        rect.anchorMax = anchorMax ?? rect.anchorMin;
        rect.pivot = pivot ?? Centre;
        rect.anchoredPosition = at;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform Fill(string name, Transform parent) => Rect(name, parent, anchor: Vector2.Zero, anchorMax: Vector2.One);

    /// <summary>Paints a rectangle with a picture (none: a plain colour) tinted by <paramref name="color"/>.</summary>
    public static Image Picture(RectTransform rect, Sprite? sprite = null, Color? color = null, bool catchesPointer = true)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.white;
        image.raycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A rectangle of its own, placed as <see cref="Rect"/> places it, painted as <see cref="Picture(RectTransform, Sprite?, Color?, bool)"/> paints.</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite = null, Color? color = null,
        Vector2 at = default, Vector2 size = default, Vector2? anchor = null, bool catchesPointer = true) =>
        Picture(Rect(name, parent, at, size, anchor), sprite, color, catchesPointer);

    /// <summary>Words centred in a rectangle.</summary>
    public static Text Label(RectTransform rect, string text, int fontSize, Color color, bool catchesPointer = true)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = catchesPointer;
        return label;
    }

    /// <summary>Words centred in a rectangle of their own, placed as <see cref="Rect"/> places it.</summary>
    public static Text Label(string name, Transform parent, string text, int fontSize, Color color,
        Vector2 at = default, Vector2 size = default, Vector2? anchor = null, bool catchesPointer = true) =>
        Label(Rect(name, parent, at, size, anchor), text, fontSize, color, catchesPointer);

    /// <summary>
    /// A pressable rectangle painted with <paramref name="face"/>; a caption, if any, is its child
    /// "Label", as large as the button, and leaves the pointer to the button.
    /// </summary>
    public static Button Button(string name, Transform parent, Action? onClick = null, Vector2 at = default, Vector2 size = default,
        Vector2? anchor = null, Sprite? face = null, Color? faceColor = null, string caption = "", int fontSize = 0, Color? captionColor = null)
    {
        var rect = Rect(name, parent, at, size, anchor);
        Picture(rect, face, faceColor);
        var button = rect.gameObject.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        if (caption.Length > 0) Label(CaptionName, rect, caption, fontSize, captionColor ?? Color.white, size: size, catchesPointer: false);
        return button;
    }

    /// <summary>The name of a button's caption.</summary>
    public const string CaptionName = "Label";

    /// <summary>
    /// A dimmed layer over the whole of its parent that takes every click: nothing behind it is
    /// pressed, and a click on it calls <paramref name="onClick"/> when given.
    /// </summary>
    public static RectTransform Cover(string name, Transform parent, Color dim, Action? onClick = null, bool hidden = false)
    {
        var rect = Fill(name, parent);
        Picture(rect, color: dim);
        if (onClick != null) rect.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        if (hidden) rect.gameObject.SetActive(false);
        return rect;
    }
}
