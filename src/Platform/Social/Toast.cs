using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>A short note at the bottom of the window that goes by itself after a few seconds of real time.</summary>
public sealed class Toast(SocialLook look)
{
    /// <summary>Above the pop-ups, so a note about a pop-up's action stays readable.</summary>
    public const int SortingOrder = 70;
    public const float ShownSeconds = 5f;

    GameObject? root;
    Text? label;
    ToastTimer? timer;

    /// <summary>The text shown now, or null when the toast is hidden.</summary>
    public string? Shown => root != null && root.activeSelf ? label!.text : null;

    public void Show(string text)
    {
        if (root == null)
        {
            var canvas = UiBuild.Canvas("Toast", SortingOrder, outlivesScenes: true).transform;
            var panel = UiBuild.Rect("Note", canvas, at: new(0f, 125f), size: new(1000f, 210f), anchor: new Vector2(0.5f, 0f));
            UiBuild.Picture(panel, look.Panel, catchesPointer: false);
            label = UiBuild.Label("Text", panel, "", 34, look.Body, size: new(940f, 190f), catchesPointer: false);
            root = canvas.gameObject;
            timer = root.AddComponent<ToastTimer>();
        }
        label!.text = text;
        root.SetActive(true);
        timer!.secondsLeft = ShownSeconds;
    }
}
