/*
 * Plays one sponsored video at a time and reports how it ended. Build makes the card and sets the
 * timings, so it has to run before Play. Play stores the caller's callback, Update adds up the
 * played time and redraws through Show, and both running out of time and Skip lead to End, which
 * hides the card and hands over the result. The stored callback is also the playing state: it is
 * set only while a video runs.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The sponsored video: a window-filling card with a moving picture, a progress bar and a
/// countdown; a skip button comes after a few seconds. It runs on real time, so a paused game
/// still sees it through.
/// </summary>
public sealed class VideoOverlay : Behaviour
{
    const float BobHeight = 40f;
    const float SwayDegrees = 8f;

    float length;
    float skipAfter;
    float played;
    /// <summary>
    /// The number last written to the countdown. The real number is never negative, so -1 makes the
    /// next Show write the text.
    /// </summary>
    int shownSeconds = -1;
    Action<ShowResult>? done;

    RectTransform cover = null!;
    RectTransform picture = null!;
    Image progress = null!;
    Text countdown = null!;
    GameObject skipButton = null!;

    public bool isPlaying => done != null;

    internal void Build(StandInLook look, ServiceSettings settings)
    {
        // The floor of 0.1 keeps the division by length in Show away from zero.
        length = Math.Max(0.1f, settings.VideoSeconds);
        // Held within the length: with a 30 s video and a skip time of 45 s this becomes 30, and
        // the video finishes before the button would show. Zero shows the button from the start.
        skipAfter = Math.Clamp(settings.VideoSkipAfterSeconds, 0f, length);
        cover = StandInUi.Cover("VideoCover", transform, look.dim);
        var card = StandInUi.At("Card", cover, Vector2.Zero, new Vector2(940f, 1240f));
        StandInUi.Paint(card, look.cardFace, look.cardFace == null ? look.light : Color.white);
        StandInUi.Write(card, "Sponsored", new Vector2(0f, 520f), new Vector2(860f, 90f), "SPONSORED VIDEO", 64, look.ink);
        var screen = StandInUi.At("Screen", card, new Vector2(0f, 120f), new Vector2(820f, 620f));
        StandInUi.Paint(screen, null, look.ink, catchesPointer: false);
        picture = StandInUi.At("Picture", screen, Vector2.Zero, new Vector2(560f, 560f));
        StandInUi.Paint(picture, look.videoPicture, look.videoPicture == null ? look.accent : Color.white, catchesPointer: false).preserveAspect = true;
        StandInUi.Write(card, "Headline", new Vector2(0f, -260f), new Vector2(860f, 90f), look.videoHeadline, 52, look.ink);
        var bar = StandInUi.At("Progress", card, new Vector2(0f, -350f), new Vector2(820f, 28f));
        StandInUi.Paint(bar, null, new Color(look.ink.r, look.ink.g, look.ink.b, 0.25f), catchesPointer: false);
        progress = StandInUi.Paint(StandInUi.Area("Fill", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), null, look.accent, catchesPointer: false);
        progress.type = ImageType.Filled;
        countdown = StandInUi.Write(card, "Countdown", new Vector2(-200f, -480f), new Vector2(420f, 90f), "", 48, look.ink);
        skipButton = StandInUi.Press(card, "SkipButton", new Vector2(250f, -480f), new Vector2(320f, 120f), look.buttonFace, look.buttonFace == null ? look.accent : Color.white,
            "SKIP", 56, look.light, Skip).gameObject;
    }

    /// <summary>Plays from the start; the callback gets the result once, as the card closes.</summary>
    public void Play(Action<ShowResult> onDone)
    {
        // Taking a second callback here would lose the first one, and its caller would never hear
        // a result.
        if (isPlaying) throw new InvalidOperationException("A video is already playing");
        done = onDone;
        played = 0f;
        shownSeconds = -1;
        cover.gameObject.SetActive(true);
        // Draws time zero at once, so the card does not open with the last video's bar and
        // countdown.
        Show();
    }

    public void Skip() => End(ShowResult.Skipped);

    public override void Update()
    {
        if (!isPlaying) return;
        played += Time.unscaledDeltaTime;
        // The last step ends instead of drawing, so Show only sees times below the length and the
        // countdown stops at 1.
        if (played >= length) End(ShowResult.Finished);
        else Show();
    }

    void Show()
    {
        float t = played / length;
        progress.fillAmount = t;
        // One bob takes about 2.1 s (2π / 3) and one sway about 3.7 s (2π / 1.7), so the two drift
        // apart.
        picture.anchoredPosition = new Vector2(0f, BobHeight * MathF.Sin(played * 3f));
        picture.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SwayDegrees * MathF.PI / 180f * MathF.Sin(played * 1.7f));
        // Rounded up: with 4.2 s of 5 played, 0.8 s is left and the text says 1.
        int seconds = (int)MathF.Ceiling(length - played);
        if (seconds != shownSeconds) countdown.text = "Reward in " + (shownSeconds = seconds);
        skipButton.SetActive(played >= skipAfter);
    }

    /// <summary>
    /// Without a stored callback this does nothing, so a late Skip is harmless and a result is
    /// given once.
    /// </summary>
    void End(ShowResult result)
    {
        var callback = done;
        if (callback == null) return;
        // Cleared, and the card hidden, before the callback runs: the callback may then call Play,
        // and the new video's state and card are not wiped afterwards.
        done = null;
        cover.gameObject.SetActive(false);
        callback(result);
    }
}
