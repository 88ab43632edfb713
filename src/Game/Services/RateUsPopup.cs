/*
 * Counts seconds in a coroutine and raises the rate pop-up when the count reaches the set limit.
 * PromptTimer drives this: it runs from Start for as long as the stored rate status equals the
 * remind-later text, and calls Show. The answer comes back through OnRatePopUpClose, which writes
 * the status the timer checks and clears the flag that holds back a second prompt.
 */
using System.Collections;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The rate prompt: due after a set amount of play time counted across starts, never raised during
/// a run, and gone for good once the player has rated or declined. One per process.
/// </summary>
public sealed class RateUsPopup : SingleInstance<RateUsPopup>
{
    const float PauseBetweenCounts = 1f;

    public string appleID = "";
    public string androidAppURL = "";
    public int showEveryXSeconds;
    public int totalSecondsElapsed;

    readonly string totalSecondsElapsedPrefString = StoreKeys.PopupSeconds;
    readonly string rateStatusKey = StoreKeys.RateStatus;
    readonly string ratedValueString = "RATED";
    readonly string remindValueString = StoreKeys.RemindLater;
    readonly string declinedValueString = "DECLINE";
    readonly WaitForSeconds countWait = new(PauseBetweenCounts);
    bool showing;

    /// <summary>A prompt is up and has not been answered.</summary>
    public bool Showing => showing;

    protected override bool OutlivesScenes => true;

    public override void Start()
    {
        // A copy that is not the published one starts no timer; two timers would both add to the
        // same stored count.
        if (IsPublished) StartCoroutine(PromptTimer());
    }

    IEnumerator PromptTimer()
    {
        totalSecondsElapsed = GetSecondsElapsed();
        while (GetRateStatusFromPrefs() == remindValueString)
        {
            while (totalSecondsElapsed < showEveryXSeconds)
            {
                // One wait adds one second to the stored count: with a limit of 300 and 298
                // stored, the prompt falls due after two waits.
                yield return countWait;
                SaveSecondsElapsed(totalSecondsElapsed + 1);
            }
            if (GetRateStatusFromPrefs() == remindValueString && !showing)
            {
                while (NimbelGameManager.instance.gameState == GameState.game) yield return WaitForEndOfFrame.Instance;
                Show();
                SaveSecondsElapsed(0);
            }
            // Without this wait the loop would spin inside one frame once the limit is reached
            // again while a prompt is still unanswered. The count then stays at the limit, so the
            // next start finds the prompt due.
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public void Show()
    {
        // The constructor already puts the pop-up on screen. The address set afterwards still
        // takes effect, since the pop-up was handed a delegate for it and not its text.
        var popup = new NimbelNativeRatePopup("Like this game?", "Please rate to support future updates!", "Rate", "Decline", "Later");
        popup.SetAppleId(appleID);
        popup.SetAndroidAppUrl(androidAppURL);
        popup.AddRateUsListener(() => OnRatePopUpClose(RatePopupAnswer.Rate));
        popup.AddDeclineListener(() => OnRatePopUpClose(RatePopupAnswer.Decline));
        popup.AddRemindListener(() => OnRatePopUpClose(RatePopupAnswer.Later));
        popup.AddDismissListener(() => OnRatePopUpClose(RatePopupAnswer.Dismissed));
        showing = true;
    }

    public void OnRatePopUpClose(RatePopupAnswer result)
    {
        string? status = result switch
        {
            RatePopupAnswer.Rate => ratedValueString,
            RatePopupAnswer.Later => remindValueString,
            RatePopupAnswer.Decline => declinedValueString,
            _ => null,
        };
        // A plain close is no answer: the prompt counts as still up, so none comes again this session.
        if (status == null) return;
        StoredValues.Set(rateStatusKey, status);
        showing = false;
    }

    public string GetRateStatusFromPrefs() => StoredValues.Text(rateStatusKey);

    public int GetSecondsElapsed() => StoredValues.Number(totalSecondsElapsedPrefString);

    /// <summary>
    /// Field and store are written together: the timer compares the field and reads the stored
    /// count only once, when it begins.
    /// </summary>
    public void SaveSecondsElapsed(int value)
    {
        totalSecondsElapsed = value;
        StoredValues.Set(totalSecondsElapsedPrefString, value);
    }

    public void ResetTotalSecondsElapsed() => SaveSecondsElapsed(0);
}
