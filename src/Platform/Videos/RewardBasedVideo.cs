namespace TavikRide.Platform;

/// <summary>
/// The primary network's rewarded video: a load finishes after the load delay, or a cool-down
/// after the last video ended (or fails when videos are switched off); a show opens, starts,
/// plays the sponsored video, rewards one unit when it was watched to the end, and closes.
/// </summary>
public sealed class RewardBasedVideo(StandInClock clock, VideoOverlay overlay, ServiceSettings settings) : IRewardBasedVideoAd
{
    public const string RewardType = "life";
    public const string NoFillMessage = "No fill: videos are switched off in " + ServiceSettings.FileName;

    bool loaded;
    bool loading;
    double lastEnded = double.NegativeInfinity;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;
    // The house video has no link to follow, so nobody leaves the game through it.
#pragma warning disable CS0067
    public event EventHandler<EventArgs>? OnAdLeavingApplication;
#pragma warning restore CS0067

    public void LoadAd(AdRequest request, string unitId)
    {
        if (loading) return;
        loading = true;
        double coolingFor = lastEnded + settings.VideoCooldownSeconds - clock.now;
        clock.After((float)Math.Max(settings.AdLoadSeconds, coolingFor), FinishLoad);
    }

    void FinishLoad()
    {
        loading = false;
        if (settings.VideosFail)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(NoFillMessage));
            return;
        }
        loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public bool IsLoaded() => loaded && !overlay.isPlaying;

    public void Show()
    {
        if (!IsLoaded()) return;
        loaded = false;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdStarted?.Invoke(this, EventArgs.Empty);
        overlay.Play(Ended);
    }

    void Ended(ShowResult result)
    {
        lastEnded = clock.now;
        if (result == ShowResult.Finished) OnAdRewarded?.Invoke(this, new Reward(RewardType, 1.0));
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
