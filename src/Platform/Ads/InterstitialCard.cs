/*
 * Builds a full-window card once, hidden, and afterwards only switches its cover on and off. Build
 * must come before any other call, because the cover is null until then. Both buttons run Close,
 * which raises no event, so a caller that needs to know when the card has gone has to read
 * isShowing.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>A full-window advertisement card that stays until its close button is pressed.</summary>
public sealed class InterstitialCard : Behaviour
{
    RectTransform cover = null!;

    /// <summary>The card's close button in its corner.</summary>
    public Button closeButton { get; private set; } = null!;

    internal void Build(StandInLook look, string title, string headline, Sprite? picture, Color band)
    {
        cover = UiBuild.Cover("Cover", transform, look.dim, hidden: true);
        var card = UiBuild.Rect("Card", cover, size: new(940f, 1400f));
        // White leaves a sprite's own colours untouched; without a sprite the plain rectangle
        // takes a colour from the look instead. The picture and buttons below follow the same
        // rule.
        UiBuild.Picture(card, look.cardFace, color: look.cardFace == null ? look.light : Color.white);
        var top = UiBuild.Rect("Band", card, at: new(0f, 560f), size: new(860f, 140f));
        UiBuild.Picture(top, color: band, catchesPointer: false);
        UiBuild.Label("Title", top, title, 60, look.light, size: new(700f, 120f), catchesPointer: false);
        var art = UiBuild.Rect("Picture", card, at: new(0f, 60f), size: new(800f, 760f));
        UiBuild.Picture(art, picture, color: picture == null ? look.accent : Color.white, catchesPointer: false).preserveAspect = true;
        UiBuild.Label("Headline", card, headline, 64, look.ink, at: new(0f, -420f), size: new(860f, 120f), catchesPointer: false);
        // The "X" caption appears only when there is no icon, so the two never overlap.
        closeButton = UiBuild.Button("CloseButton", card, Close, at: new(360f, 560f), size: new(120f, 120f), face: look.closeIcon, faceColor: look.closeIcon == null ? look.ink : Color.white, caption: look.closeIcon == null ? "X" : "", fontSize: 64, captionColor: look.light);
        UiBuild.Button("ContinueButton", card, Close, at: new(0f, -590f), size: new(520f, 130f), face: look.buttonFace, faceColor: look.buttonFace == null ? look.accent : Color.white, caption: "CONTINUE", fontSize: 56, captionColor: look.light);
    }

    /// <summary>
    /// Reads the cover, not this component's own object, which Open and Close leave as it is.
    /// </summary>
    public bool isShowing => cover.gameObject.activeSelf;

    public void Open() => cover.gameObject.SetActive(true);

    public void Close() => cover.gameObject.SetActive(false);
}
