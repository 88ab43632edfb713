using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// What the social stand-ins add to <see cref="StandInUi"/>: canvases of their own kept across
/// scene loads, a cover that dismisses on a click, painted panels, and messages broken into lines.
/// </summary>
static class SocialUi
{
    public const int ButtonFontSize = 56;

    /// <summary>A canvas of its own above the game's screens, kept across scene loads.</summary>
    public static Transform Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        GameObject.DontDestroyOnLoad(go);
        return go.transform;
    }

    /// <summary>A dimmed layer over the whole window that takes every click; a click on it calls <paramref name="onClick"/>.</summary>
    public static RectTransform Cover(string name, Transform parent, Color dim, Action onClick)
    {
        var rect = StandInUi.Area(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        StandInUi.Paint(rect, null, dim);
        rect.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        return rect;
    }

    /// <summary>A panel that catches the pointer, so a click on it does not reach the cover behind.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size, SocialLook look)
    {
        var rect = StandInUi.At(name, parent, position, size);
        StandInUi.Paint(rect, look.Panel, Color.white);
        return rect;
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
