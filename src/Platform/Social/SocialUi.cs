using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The interface pieces of the social stand-ins, on the 1080 × 1920 reference: a root canvas kept
/// across scene loads, dimmed covers, panels, labels and buttons.
/// </summary>
static class SocialUi
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A canvas of its own above the game's screens, kept across scene loads.</summary>
    public static Transform Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        GameObject.DontDestroyOnLoad(go);
        return go.transform;
    }

    public static RectTransform At(string name, Transform parent, Vector2 position, Vector2 size) =>
        Area(name, parent, Middle, Middle, position, size);

    public static RectTransform Area(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (anchorMin, anchorMax, Middle);
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
        return rect;
    }

    /// <summary>A dimmed layer over the whole window that takes every click; a click on it calls <paramref name="onClick"/>.</summary>
    public static RectTransform Cover(string name, Transform parent, Color dim, Action onClick)
    {
        var rect = Area(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Paint(rect, null, dim);
        rect.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        return rect;
    }

    public static Image Paint(RectTransform rect, Sprite? sprite, Color color, bool catchesPointer = true)
    {
        var image = rect.gameObject.AddComponent<Image>();
        (image.sprite, image.color, image.raycastTarget) = (sprite, color, catchesPointer);
        return image;
    }

    /// <summary>A panel that catches the pointer, so a click on it does not reach the cover behind.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size, SocialLook look)
    {
        var rect = At(name, parent, position, size);
        Paint(rect, look.Panel, Color.white);
        return rect;
    }

    /// <summary>A label that never catches the pointer.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = At(name, parent, position, size).gameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.alignment) = (text, fontSize, color, alignment);
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string caption, Sprite face, Color captionColor, Action onClick)
    {
        var rect = At(name, parent, position, size);
        Paint(rect, face, Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label("Label", rect, Vector2.Zero, size, caption, 56, captionColor);
        return button;
    }

    /// <summary>Breaks a text into lines of at most about <paramref name="width"/> characters at its spaces; labels do not wrap by themselves.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new System.Text.StringBuilder(text.Length + 8);
        int lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart) lines.Append(' ');
            lines.Append(word);
            int newline = word.LastIndexOf('\n');
            if (newline >= 0) lineStart = lines.Length - (word.Length - newline - 1);
        }
        return lines.ToString();
    }

    /// <summary>Hides a pop-up at once and removes it at the end of the frame.</summary>
    public static void Close(GameObject popup)
    {
        popup.SetActive(false);
        GameObject.Destroy(popup);
    }
}
