using System.Collections;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>The like-our-page offer: a like switches the ads off for an hour. One per process.</summary>
public sealed class FBLikeToUnlock : SingleInstance<FBLikeToUnlock>
{
    const int AdFreeSeconds = 3600;
    const float CheckSeconds = 2f;
    const float PageOpenSeconds = 2f;
    public const string ThanksTitle = "Thanks!";
    // Two lines: as one it runs past the note's edges.
    public const string ThanksMessage = "Thanks for liking our page!\nEnjoy the game without ads for one hour!";
    public const string NoBrowserNote = "The page could not be opened:\nno web browser took the address.";

    public string facebookURL = "";

    readonly string likedKey = StoreKeys.PageLiked;
    readonly string likedDatePrefsString = StoreKeys.PageLikedDate;
    readonly WaitForSeconds checkWait = new(CheckSeconds);
    readonly WaitForSeconds pageOpenWait = new(PageOpenSeconds);
    bool liking;

    protected override bool OutlivesScenes => true;

    public override void Start()
    {
        if (IsPublished) StartCoroutine(AdCheck());
    }

    IEnumerator AdCheck()
    {
        while (true)
        {
            int elapsed = Now() - StoredValues.Number(likedDatePrefsString);
            Debug.LogVerbose($"Seconds since the page was liked: {elapsed}");
            AdNetworks.instance.gameObject.SetActive(elapsed >= AdFreeSeconds + 1);
            yield return checkWait;
        }
    }

    public void LikePage()
    {
        // A second tap while the page opens would open it twice and thank twice.
        if (!liking) StartCoroutine(LikePageSequence());
    }

    /// <summary>
    /// Only a page that opened counts as a like: without a browser the player is told, and the
    /// button stays. The thanks is a note that takes no tap, so the player's next tap is theirs.
    /// </summary>
    IEnumerator LikePageSequence()
    {
        liking = true;
        if (StoredValues.Number(likedKey) == 0)
        {
            if (!Application.OpenURL(facebookURL))
            {
                SocialServices.Current.Toast.Show(NoBrowserNote);
                liking = false;
                yield break;
            }
            yield return pageOpenWait;
            SocialServices.Current.Toast.Show(ThanksTitle + "\n" + ThanksMessage);
        }
        SetPageLiked();
        liking = false;
    }

    void SetPageLiked()
    {
        StoredValues.Set(likedKey, 1);
        StoredValues.Set(likedDatePrefsString, Now());
    }

    public bool Liked() => StoredValues.Number(likedKey) != 0;

    public int GetPageLikedDate() => StoredValues.Number(likedDatePrefsString);

    static int Now() => unchecked((int)Clock.utcNow.ToUnixTimeSeconds());
}
