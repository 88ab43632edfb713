using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>Builds interface trees the way scene code does.</summary>
public static class UiBuilder
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A centred button with an image, at a position in canvas units from the centre.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var half = new Vector2(0.5f, 0.5f);
        var rt = Rect(parent, name, half, half, half, position, size);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }
}
