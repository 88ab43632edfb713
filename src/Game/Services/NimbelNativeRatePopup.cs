using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The platform's rate pop-up with its three buttons, shown at once when made. The rate button
/// opens the store page given by <see cref="SetAndroidAppUrl"/>; the listeners hear the answer.
/// </summary>
public sealed class NimbelNativeRatePopup
{
    readonly string title, message, rateUsButtonText, declineButtonText, laterButtonText;
    string androidAppUrl = "";
    Action? rateUs, decline, remind, dismiss;

    public NimbelNativeRatePopup(string title, string message, string rateUsButtonText, string declineButtonText, string laterButtonText)
    {
        (this.title, this.message) = (title, message);
        (this.rateUsButtonText, this.declineButtonText, this.laterButtonText) = (rateUsButtonText, declineButtonText, laterButtonText);
        Show();
    }

    /// <summary>The store identifier of the other phone platform; the desktop opens the store page by its address.</summary>
    public void SetAppleId(string appleID) { }

    public void SetAndroidAppUrl(string url) => androidAppUrl = url;

    public void AddRateUsListener(Action callback) => rateUs += callback;
    public void AddDeclineListener(Action callback) => decline += callback;
    public void AddRemindListener(Action callback) => remind += callback;
    public void AddDismissListener(Action callback) => dismiss += callback;

    public void Show() => SocialServices.Current.Popups.ShowRate(title, message, rateUsButtonText, declineButtonText, laterButtonText, () => androidAppUrl, Answered);

    void Answered(RatePopupAnswer answer)
    {
        var listener = answer switch
        {
            RatePopupAnswer.Rate => rateUs,
            RatePopupAnswer.Decline => decline,
            RatePopupAnswer.Later => remind,
            _ => dismiss,
        };
        listener?.Invoke();
    }
}
