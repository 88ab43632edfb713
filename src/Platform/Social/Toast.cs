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
            var canvas = SocialUi.Canvas("Toast", SortingOrder);
            var panel = StandInUi.Area("Note", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 125f), new Vector2(1000f, 210f));
            StandInUi.Paint(panel, look.Panel, Color.white, catchesPointer: false);
            label = StandInUi.Write(panel, "Text", Vector2.Zero, new Vector2(940f, 190f), "", 34, look.Body);
            root = canvas.gameObject;
            timer = root.AddComponent<ToastTimer>();
        }
        label!.text = text;
        root.SetActive(true);
        timer!.secondsLeft = ShownSeconds;
    }
}
