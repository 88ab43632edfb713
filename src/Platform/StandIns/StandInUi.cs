using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The few interface pieces the stand-ins are made of, on the 1080 × 1920 reference.</summary>
static class StandInUi
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A rectangle stretched between two anchors of its parent, then offset and grown.</summary>
    public static RectTransform Area(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        // The size adds to the anchors' span: anchors zero to one with size zero fill the parent,
        // while equal anchors make the size the whole size.
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (anchorMin, anchorMax, Middle);
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
        return rect;
    }

    /// <summary>
    /// Position runs from the parent's middle to the piece's own, so (0, 440) in a panel 1100 high
    /// lies 110 below its top edge.
    /// </summary>
    public static RectTransform At(string name, Transform parent, Vector2 position, Vector2 size) =>
        Area(name, parent, Middle, Middle, position, size);

    /// <summary>
    /// Without a sprite the rectangle is plain colour. Pass false for decoration that must not take
    /// clicks from what lies behind it.
    /// </summary>
    public static Image Paint(RectTransform rect, Sprite? sprite, Color color, bool catchesPointer = true)
    {
        var image = rect.gameObject.AddComponent<Image>();
        (image.sprite, image.color, image.raycastTarget) = (sprite, color, catchesPointer);
        return image;
    }

    public static Text Write(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Color color) =>
        Caption(At(name, parent, position, size), text, fontSize, color);

    /// <summary>A centred label filling a rectangle; it never catches the pointer.</summary>
    public static Text Caption(RectTransform rect, string text, int fontSize, Color color)
    {
        var label = rect.gameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.color) = (text, fontSize, color);
        label.alignment = TextAnchor.MiddleCenter;
        // Lets a click on a button's caption reach the face behind it.
        label.raycastTarget = false;
        return label;
    }

    public static Button Press(Transform parent, string name, Vector2 position, Vector2 size, Sprite? face, Color faceColor, string caption, int fontSize, Color captionColor, Action onClick)
    {
        var rect = At(name, parent, position, size);
        // The painted face catches the pointer for the button, even when no sprite is given.
        Paint(rect, face, faceColor);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // An empty caption adds no label object, which suits a face that is only an icon.
        if (caption.Length > 0) Write(rect, "Label", Vector2.Zero, size, caption, fontSize, captionColor);
        return button;
    }

    /// <summary>A dimmed layer over the whole window that takes every click, built hidden.</summary>
    public static RectTransform Cover(string name, Transform parent, Color dim)
    {
        var rect = Area(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Paint(rect, null, dim);
        rect.gameObject.SetActive(false);
        return rect;
    }
}
