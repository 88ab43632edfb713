/*
 * Lays out a full-window card once and then only switches its cover on and off, so the same
 * objects serve repeated showings. Build has to run before Open, Close or isShowing, because it
 * creates the cover they use. Both the close and the continue button lead to Close, which reports
 * nothing back to whoever opened the card.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>A full-window advertisement card that stays until its close button is pressed.</summary>
public sealed class InterstitialCard : Behaviour
{
    RectTransform cover = null!;

    internal void Build(StandInLook look, string title, string headline, Sprite? picture, Color band)
    {
        cover = StandInUi.Cover("Cover", transform, look.dim);
        var card = StandInUi.At("Card", cover, Vector2.Zero, new Vector2(940f, 1400f));
        // A white tint leaves a picture's own colours unchanged; without a picture the look's
        // plain colour fills the area, as it does for the art and buttons below.
        StandInUi.Paint(card, look.cardFace, look.cardFace == null ? look.light : Color.white);
        var top = StandInUi.At("Band", card, new Vector2(0f, 560f), new Vector2(860f, 140f));
        StandInUi.Paint(top, null, band, catchesPointer: false);
        StandInUi.Write(top, "Title", Vector2.Zero, new Vector2(700f, 120f), title, 60, look.light);
        var art = StandInUi.At("Picture", card, new Vector2(0f, 60f), new Vector2(800f, 760f));
        StandInUi.Paint(art, picture, picture == null ? look.accent : Color.white, catchesPointer: false).preserveAspect = true;
        StandInUi.Write(card, "Headline", new Vector2(0f, -420f), new Vector2(860f, 120f), headline, 64, look.ink);
        // Without an icon the button needs a letter, so the caption is X only then.
        StandInUi.Press(card, "CloseButton", new Vector2(360f, 560f), new Vector2(120f, 120f), look.closeIcon, look.closeIcon == null ? look.ink : Color.white,
            look.closeIcon == null ? "X" : "", 64, look.light, Close);
        StandInUi.Press(card, "ContinueButton", new Vector2(0f, -590f), new Vector2(520f, 130f), look.buttonFace, look.buttonFace == null ? look.accent : Color.white,
            "CONTINUE", 56, look.light, Close);
    }

    public bool isShowing => cover.gameObject.activeSelf;

    public void Open() => cover.gameObject.SetActive(true);

    public void Close() => cover.gameObject.SetActive(false);
}
