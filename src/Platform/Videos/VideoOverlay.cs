/*
 * Plays one timed video card at a time and reports how it ended. Build must run first, since it
 * creates the card and sets the timings; Play then opens the card, Update advances the clock and
 * Show redraws from it. Running out of time and skipping both go through End, which hides the card
 * and calls back. The stored callback doubles as the playing flag.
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
    /// Last countdown number written; -1 matches no real count, so the first Show of a play writes
    /// the text.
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
        // The floor keeps Show from dividing by zero and the clamp below from getting a maximum
        // under its minimum.
        length = Math.Max(0.1f, settings.VideoSeconds);
        // A delay of 8 on a 5-second video becomes 5, and Update ends the video before the button
        // would appear.
        skipAfter = Math.Clamp(settings.VideoSkipAfterSeconds, 0f, length);
        cover = UiBuild.Cover("VideoCover", transform, look.dim, hidden: true);
        var card = UiBuild.Rect("Card", cover, size: new(940f, 1240f));
        UiBuild.Picture(card, look.cardFace, color: look.cardFace == null ? look.light : Color.white);
        UiBuild.Label("Sponsored", card, "SPONSORED VIDEO", 64, look.ink, at: new(0f, 520f), size: new(860f, 90f), catchesPointer: false);
        var screen = UiBuild.Rect("Screen", card, at: new(0f, 120f), size: new(820f, 620f));
        UiBuild.Picture(screen, color: look.ink, catchesPointer: false);
        picture = UiBuild.Rect("Picture", screen, size: new(560f, 560f));
        UiBuild.Picture(picture, look.videoPicture, color: look.videoPicture == null ? look.accent : Color.white, catchesPointer: false).preserveAspect = true;
        UiBuild.Label("Headline", card, look.videoHeadline, 52, look.ink, at: new(0f, -260f), size: new(860f, 90f), catchesPointer: false);
        var bar = UiBuild.Rect("Progress", card, at: new(0f, -350f), size: new(820f, 28f));
        UiBuild.Picture(bar, color: new Color(look.ink.r, look.ink.g, look.ink.b, 0.25f), catchesPointer: false);
        progress = UiBuild.Picture(UiBuild.Fill("Fill", bar), color: look.accent, catchesPointer: false);
        progress.type = ImageType.Filled;
        countdown = UiBuild.Label("Countdown", card, "", 48, look.ink, at: new(-200f, -480f), size: new(420f, 90f), catchesPointer: false);
        skipButton = UiBuild.Button("SkipButton", card, Skip, at: new(250f, -480f), size: new(320f, 120f), face: look.buttonFace, faceColor: look.buttonFace == null ? look.accent : Color.white, caption: "SKIP", fontSize: 56, captionColor: look.light).gameObject;
    }

    /// <summary>Plays from the start; the callback gets the result once, as the card closes.</summary>
    public void Play(Action<ShowResult> onDone)
    {
        if (isPlaying) throw new InvalidOperationException("A video is already playing");
        done = onDone;
        played = 0f;
        shownSeconds = -1;
        cover.gameObject.SetActive(true);
        // Draws at once, so the card does not open with the last video's bar, countdown and skip
        // button.
        Show();
    }

    public void Skip() => End(ShowResult.Skipped);

    public override void Update()
    {
        if (!isPlaying) return;
        played += Time.unscaledDeltaTime;
        if (played >= length) End(ShowResult.Finished);
        else Show();
    }

    void Show()
    {
        float t = played / length;
        progress.fillAmount = t;
        picture.anchoredPosition = new Vector2(0f, BobHeight * MathF.Sin(played * 3f));
        picture.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SwayDegrees * MathF.PI / 180f * MathF.Sin(played * 1.7f));
        // Rounded up: with 4.8 seconds left it reads 5, and 1 is the last number shown, as Update
        // ends the video at zero.
        int seconds = (int)MathF.Ceiling(length - played);
        if (seconds != shownSeconds) countdown.text = "Reward in " + (shownSeconds = seconds);
        skipButton.SetActive(played >= skipAfter);
    }

    void End(ShowResult result)
    {
        var callback = done;
        if (callback == null) return;
        // Cleared before the callback runs, so a second End does nothing and the callback may call
        // Play again; hiding the cover first likewise keeps a newly started video visible.
        done = null;
        cover.gameObject.SetActive(false);
        callback(result);
    }
}
