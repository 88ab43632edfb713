/*
 * Offers a rewarded video on the game-over screen and resumes the crashed run when its reward
 * arrives. Awake finds the scene objects, subscribes to the network's video and requests the first
 * one; from then on the video's events drive the class. A load shows the two offer buttons, a
 * failed load or a close hides them, and a close also requests the next video. A tap only starts
 * the video, and the rewarded event leads to DebugOneMoreLife.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The one-more-life video of the game-over screen, from the primary network: its offer buttons
/// follow the network's video, and a watched video lets the crashed run ride on, as often as a
/// new video loads.
/// </summary>
public sealed class SecondChanceRewardAd : Behaviour
{
    /// <summary>
    /// Given to the figure's body when the run resumes: 1 along x and 0 along y, so it sets off
    /// with no vertical speed, whatever its speed was at the crash.
    /// </summary>
    static readonly Vector2 ContinueVelocity = new(1f, 0f);

    public GameObject gameOverGui = null!;
    public string appId = "";
    public string rewardedVideoUnitId = "";
    /// <summary>The network; the desktop's own unless a test gives another.</summary>
    public IPrimaryAdNetwork network = null!;

    NimbelGameManager gameManager = null!;
    IRewardBasedVideoAd rewardBasedVideo = null!;
    TaviksAnimator? taviksAnimator;
    GameObject coinButton = null!;
    GameObject anotherTryButton = null!;

    public override void Awake()
    {
        gameManager = SceneObjects.RequireComponent<NimbelGameManager>(gameObject);
        taviksAnimator = FindObjectOfType<TaviksAnimator>();
        network ??= DesktopServices.Current.adNetwork;
        InitializeAdNetwork();
        // Both buttons are looked up by name below gameOverGui, so renaming or moving them in the
        // scene breaks this step.
        coinButton = SceneObjects.RequireChild(gameOverGui.transform, SceneNames.MoreCoins).gameObject;
        anotherTryButton = SceneObjects.RequireChild(gameOverGui.transform, SceneNames.OneMoreChanceButton).gameObject;
    }

    void InitializeAdNetwork()
    {
        network.Initialize(appId);
        rewardBasedVideo = network.RewardBasedVideo;
        // The handlers go on before the first request, so that its outcome is not missed. A
        // handler added here also needs its removal in OnDestroy.
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        RequestRewardBasedVideo();
    }

    /// <summary>The network's video outlives the scene: a reloaded scene's copy must not hear it for this one.</summary>
    public override void OnDestroy()
    {
        // Null when the object goes before Awake has reached the network's video; nothing was
        // subscribed then.
        if (rewardBasedVideo == null) return;
        rewardBasedVideo.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening -= HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted -= HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed -= HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo.LoadAd(new AdRequest(), rewardedVideoUnitId);

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
        // Both buttons depend on the same video, so the handlers switch them together.
        coinButton.SetActive(true);
        anotherTryButton.SetActive(true);
        Debug.LogVerbose("HandleRewardBasedVideoLoaded event received");
    }

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        coinButton.SetActive(false);
        anotherTryButton.SetActive(false);
        Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);
    }

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => Debug.LogVerbose("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => Debug.LogVerbose("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(object? sender, Reward reward)
    {
        Debug.LogVerbose("HandleRewardBasedVideoRewarded event received for " + reward.Amount + " " + reward.Type);
        // The amount decides: a reward of 1 resumes the run, while one of 10 is logged and changes
        // nothing here. The comparison is approximate because the amount is cast to float.
        if (Mathf.Approximately((float)reward.Amount, 1f)) DebugOneMoreLife();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        Debug.LogVerbose("HandleRewardBasedVideoClosed event received");
        // Runs whether or not a reward came. The buttons go off with the video just closed and
        // come back when HandleRewardBasedVideoLoaded hears of the next one.
        RequestRewardBasedVideo();
        coinButton.SetActive(false);
        anotherTryButton.SetActive(false);
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) => Debug.LogVerbose("HandleRewardBasedVideoLeftApplication event received");

    public void OneMoreLifeCliked() => UserOptToWatchAd();

    public void UserOptToWatchAd()
    {
        // Without a loaded video the tap does nothing. The run does not resume here but on the
        // rewarded event, so a video closed without a reward leaves the player on the game-over
        // screen.
        if (rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
    }

    /// <summary>The crashed run rides on from where the ball lies, its score kept; the session stays in game over.</summary>
    public void DebugOneMoreLife()
    {
        // Awake may have found no figure, so it is looked up once more. The throw comes before
        // anything is changed, which leaves the game-over screen up if there is still none.
        taviksAnimator ??= FindObjectOfType<TaviksAnimator>();
        var figure = taviksAnimator ?? throw new InvalidOperationException("The scene has no TaviksAnimator");
        gameOverGui.SetActive(false);
        figure.UnFreezePosition();
        gameManager.ResetGame(resetScore: false, resetOneMoreChance: false);
        figure.rb.velocity = ContinueVelocity;
    }
}
