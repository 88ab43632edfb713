using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The native pop-ups drawn in the window: a dimmed cover with a panel, its title, its message and
/// its buttons, over every screen of the game but under the splash. A click on the cover dismisses.
/// </summary>
public sealed class WindowPopups(SocialLook look) : INativePopups
{
    /// <summary>The services' own layer, above the pause and how-to-play overlays and under the splash.</summary>
    public const int SortingOrder = DesktopServices.CanvasSortingOrder;
    static readonly Vector2 ButtonSize = new(520f, 130f);
    // Characters of the message's font that fit the panel's width.
    const int MessageLineLength = 30;

    // Made with the stand-in, so opening the first pop-up adds no lasting object mid-game; shown
    // only while a pop-up is open.
    readonly Transform canvas = HiddenCanvas();

    /// <summary>How many pop-ups are open, for tests and for the game to know a modal is up.</summary>
    public int OpenCount { get; private set; }

    public void ShowMessage(string title, string message, IReadOnlyList<PopupAction> actions, Action? dismissed)
    {
        var popup = Open("MessagePopup", title, message, 410f + actions.Count * 150f, () => dismissed?.Invoke(), out var panel, out float top);
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            AddButton(popup, panel, top - i * 150f, action.Title, i == 0, action.Callback);
        }
    }

    public void ShowRate(string title, string message, string rateText, string declineText, string laterText, Func<string> storeAddress, Action<RatePopupAnswer> answered)
    {
        var popup = Open("RatePopup", title, message, 860f, () => answered(RatePopupAnswer.Dismissed), out var panel, out float top);
        AddButton(popup, panel, top, rateText, true, () =>
        {
            Application.OpenURL(storeAddress());
            answered(RatePopupAnswer.Rate);
        });
        AddButton(popup, panel, top - 150f, laterText, false, () => answered(RatePopupAnswer.Later));
        AddButton(popup, panel, top - 300f, declineText, false, () => answered(RatePopupAnswer.Decline));
    }

    GameObject Open(string name, string title, string message, float height, Action onDismiss, out RectTransform panel, out float firstButtonY)
    {
        canvas.gameObject.SetActive(true);
        var popup = UiBuild.Fill(name, canvas).gameObject;
        UiBuild.Cover("Cover", popup.transform, look.Dim, () =>
        {
            Close(popup);
            onDismiss();
        });
        panel = UiBuild.Picture("Panel", popup.transform, look.Panel, size: new(900f, height)).rectTransform;
        float y = height / 2f;
        UiBuild.Label("Title", panel, title, 76, look.Title, at: new(0f, y - 100f), size: new(820f, 110f), catchesPointer: false);
        UiBuild.Label("Message", panel, MessageLines.Wrap(message, MessageLineLength), 46, look.Body, at: new(0f, y - 250f), size: new(820f, 170f), catchesPointer: false);
        firstButtonY = y - 420f;
        OpenCount++;
        return popup;
    }

    void AddButton(GameObject popup, RectTransform panel, float y, string caption, bool main, Action callback) =>
        UiBuild.Button(caption + "Button", panel, () =>
        {
            Close(popup);
            callback();
        }, at: new(0f, y), size: ButtonSize, face: main ? look.Button : look.QuietButton, caption: caption, fontSize: SocialLook.ButtonFontSize, captionColor: look.Caption);

    void Close(GameObject popup)
    {
        GameObject.HideAndDestroy(popup);
        OpenCount--;
        if (OpenCount == 0) canvas.gameObject.SetActive(false);
    }

    static Transform HiddenCanvas()
    {
        var canvas = UiBuild.Canvas("NativePopups", SortingOrder, outlivesScenes: true).transform;
        canvas.gameObject.SetActive(false);
        return canvas;
    }
}
