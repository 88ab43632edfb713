using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>A message pop-up of the platform: a title, a message, its buttons and what a dismissal does.</summary>
public sealed class NimbelNativePopup(string title, string dialogMessage)
{
    readonly List<PopupAction> actions = new();
    Action? dismissed;

    public void AddAction(string title, Action callback) => actions.Add(new PopupAction(title, callback));

    public void AddDismissListener(Action callback) => dismissed += callback;

    public void Show() => SocialServices.Current.Popups.ShowMessage(title, dialogMessage, actions, dismissed);
}
