using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The like-our-page offer: a like switches the ads off for an hour. One per process.</summary>
public sealed class FBLikeToUnlock : Behaviour
{
    const int AdFreeSeconds = 3600;
    const float CheckSeconds = 2f;
    const float PageOpenSeconds = 2f;

    public static FBLikeToUnlock instance = null!;
    static GameHost? instanceHost;

    public string facebookURL = "https://example.com/tavikride/page";

    readonly string likedKey = "FACEBOOKLIKED";
    readonly string likedDatePrefsString = "FACEBOOKLIKEDDATE";
    readonly WaitForSeconds checkWait = new(CheckSeconds);
    bool duplicate;

    public override void Awake()
    {
        // The keeper of an earlier host is gone with that host; only this process's live one counts.
        if (instance != null && instanceHost == GameHost.Current)
        {
            duplicate = true;
            Destroy(gameObject);
            return;
        }
        instance = this;
        instanceHost = GameHost.Current;
        DontDestroyOnLoad(gameObject);
    }

    public override void Start()
    {
        if (!duplicate) StartCoroutine(AdCheck());
    }

    IEnumerator AdCheck()
    {
        while (true)
        {
            int elapsed = Now() - Prefs.GetInt(likedDatePrefsString);
            Debug.Log($"Seconds since the page was liked: {elapsed}");
            AdNetworks.instance.gameObject.SetActive(elapsed >= AdFreeSeconds + 1);
            yield return checkWait;
        }
    }

    public void LikePage() => StartCoroutine(LikePageSequence());

    IEnumerator LikePageSequence()
    {
        if (Prefs.GetInt(likedKey) == 0)
        {
            Application.OpenURL(facebookURL);
            yield return new WaitForSeconds(PageOpenSeconds);
        }
        SetPageLiked();
    }

    void SetPageLiked()
    {
        Prefs.SetInt(likedKey, 1);
        Prefs.SetInt(likedDatePrefsString, Now());
    }

    public bool Liked() => Prefs.GetInt(likedKey) != 0;

    public int GetPageLikedDate() => Prefs.GetInt(likedDatePrefsString);

    static int Now() => unchecked((int)Clock.utcNow.ToUnixTimeSeconds());
}
