namespace TavikRide.Platform;

/// <summary>A button of a message pop-up: its caption and what it does.</summary>
public readonly record struct PopupAction(string Title, Action Callback);

/// <summary>The answer a rate pop-up gives back.</summary>
public enum RatePopupAnswer { Rate, Decline, Later, Dismissed }

/// <summary>The platform's native pop-ups: a message with buttons, and the rate pop-up.</summary>
public interface INativePopups
{
    /// <summary>Shows a message; each action is a button that closes it; a dismissal without a button calls <paramref name="dismissed"/>.</summary>
    void ShowMessage(string title, string message, IReadOnlyList<PopupAction> actions, Action? dismissed);

    /// <summary>
    /// Shows the rate pop-up with its three buttons. The rate button opens the store page (the
    /// address <paramref name="storeAddress"/> gives at the click) before the answer is given.
    /// </summary>
    void ShowRate(string title, string message, string rateText, string declineText, string laterText, Func<string> storeAddress, Action<RatePopupAnswer> answered);
}
