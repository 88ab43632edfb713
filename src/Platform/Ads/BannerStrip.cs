/*
 * Builds an advertisement strip once, then shows it only while two flags agree: the ad has loaded
 * and the banner is wanted. Build must run first, since it supplies the clock and settings that
 * LoadAd uses and leaves the object inactive. LoadAd, Show and Hide may then come in any order, as
 * each updates its own flag before setting the object's active state.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>The banner's stand-in: a strip of the game's own advertisement at a window edge, shown once loaded and asked for.</summary>
public sealed class BannerStrip : Behaviour, IBannerView
{
    public const float Height = 96f;
    const float CornerWidth = 0.5f;

    StandInClock clock = null!;
    ServiceSettings settings = null!;
    bool loaded;
    // A new banner shows as soon as it has loaded, until it is hidden.
    bool wanted = true;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public AdPosition position { get; private set; }

    internal void Build(StandInClock owner, ServiceSettings serviceSettings, StandInLook look, AdPosition at)
    {
        (clock, settings, position) = (owner, serviceSettings, at);
        bool top = at is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        // The same y serves as anchor and pivot, so the strip grows inward from its edge. TopRight
        // gives y 1, left 0.5 and right 1: the right half of the top edge.
        float y = at == AdPosition.Center ? 0.5f : top ? 1f : 0f;
        float left = at is AdPosition.TopRight or AdPosition.BottomRight ? 1f - CornerWidth : 0f;
        float right = at is AdPosition.TopLeft or AdPosition.BottomLeft ? CornerWidth : 1f;
        var strip = (RectTransform)transform;
        (strip.anchorMin, strip.anchorMax) = (new Vector2(left, y), new Vector2(right, y));
        strip.pivot = new Vector2(0.5f, y);
        (strip.anchoredPosition, strip.sizeDelta) = (Vector2.Zero, new Vector2(0f, Height));
        UiBuild.Picture(strip, color: look.ink, catchesPointer: false);
        var picture = UiBuild.Rect("Picture", strip, at: new(Height * 0.6f, 0f), size: new(Height - 12f, Height - 12f), anchor: new Vector2(0f, 0.5f));
        UiBuild.Picture(picture, look.bannerPicture, color: look.bannerPicture == null ? look.accent : Color.white, catchesPointer: false).preserveAspect = true;
        // Stretched over the strip but 192 units narrower (twice the height of 96), which leaves
        // room for the picture and the tag.
        UiBuild.Label(UiBuild.Rect("Headline", strip, size: new(-2f * Height, 0f), anchor: Vector2.Zero, anchorMax: Vector2.One), look.bannerHeadline, 44, look.light, catchesPointer: false);
        var side = new Vector2(1f, 0.5f);
        UiBuild.Label(UiBuild.Rect("AdTag", strip, at: new(-50f, 0f), size: new(70f, 50f), anchor: side), "AD", 28, look.accent, catchesPointer: false);
        gameObject.SetActive(false);
    }

    public bool isShowing => gameObject.activeSelf;

    public void LoadAd(AdRequest request) => clock.After(settings.AdLoadSeconds, () =>
    {
        loaded = true;
        // A Hide during the delay has cleared the wanted flag, so the ad loads without appearing;
        // listeners are still told.
        gameObject.SetActive(wanted);
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    });

    public void Show()
    {
        wanted = true;
        // Before the load ends this keeps the strip hidden; the remembered wish makes the load
        // callback reveal it.
        gameObject.SetActive(loaded);
    }

    public void Hide()
    {
        wanted = false;
        gameObject.SetActive(false);
    }
}
