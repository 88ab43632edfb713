using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Small builders for interface objects on the 1080 × 1920 reference.</summary>
public static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A root canvas, built inactive so its components wake only once the scene is wired.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A child rectangle anchored at one point of its parent.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = Centre;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A child rectangle covering its whole parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        // Node pins both anchors to one point with zero size. Spreading the anchors to the
        // parent's corners turns that zero into "no difference from the parent", so the rectangle
        // follows the parent's size.
        var rect = Node(name, parent, Centre, Vector2.Zero, Vector2.Zero);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        return rect;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, int fontSize, Color color)
    {
        var label = Node(name, parent, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>A dark ring round the words (a light one round dark words), so they read over clouds, sand and sunsets alike.</summary>
    public static Text Outlined(Text text, float width = 5f, Color? ring = null)
    {
        text.outlineColor = ring ?? ScreenArt.Dusk;
        text.outlineWidth = width;
        return text;
    }

    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite face, string caption, int fontSize, Action onClick)
    {
        var rect = Node(name, parent, anchor, position, size);
        Picture(rect, face, Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // The caption is a child with the button's own size, anchored at its centre, so it moves
        // and scales with the face.
        Label("Label", rect, Centre, Vector2.Zero, size, caption, fontSize, ScreenArt.Cream);
        return button;
    }
}
