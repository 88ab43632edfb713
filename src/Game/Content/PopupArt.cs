/*
 * Paints two speech-bubble sprites on a pixel canvas. Each sprite is held in a Lazy, so its first
 * read runs Bubble, which lays down the shared balloon and then calls back for the mark, and later
 * reads return the same sprite.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The pop-up's speech bubbles: an exclamation for a perfect landing, an arrow up to the sky.</summary>
static class PopupArt
{
    static readonly Color Outline = new(0.2f, 0.12f, 0.1f);
    static readonly Color Paper = new(1f, 0.98f, 0.9f);
    static readonly Color Ink = new(0.9f, 0.2f, 0.15f);
    const float Line = 4f;

    static readonly Lazy<Sprite> exclaim = new(() => Bubble("Popup_Exclaim", c =>
    {
        c.FillCapsule(new Vector2(62f, 108f), new Vector2(66f, 66f), 10f, 6f, (_, _) => Ink);
        c.FillDisc(67f, 50f, 7.5f, Ink);
        c.FillCapsule(new Vector2(92f, 104f), new Vector2(94f, 70f), 8f, 5f, (_, _) => Ink);
        c.FillDisc(95f, 58f, 6f, Ink);
    }));

    static readonly Lazy<Sprite> upThere = new(() => Bubble("Popup_UpThere", c =>
    {
        // The points run in order round the arrow's edge; head (x 50 to 106) and shaft (68 to 88)
        // share the centre x = 78.
        ReadOnlySpan<Vector2> arrow = stackalloc Vector2[]
        {
            new(78, 116), new(106, 84), new(88, 84), new(88, 48), new(68, 48), new(68, 84), new(50, 84),
        };
        c.FillPolygon(arrow, (_, _) => new Color(0.2f, 0.45f, 0.9f));
    }));

    public static Sprite Exclaim => exclaim.Value;
    public static Sprite UpThere => upThere.Value;

    /// <summary>A round bubble with its tail down to the left, toward Tavik's head.</summary>
    static Sprite Bubble(string name, Action<PixelCanvas> mark)
    {
        var c = new PixelCanvas(160, 140);
        ReadOnlySpan<Vector2> tail = stackalloc Vector2[] { new(34, 50), new(8, 6), new(64, 36) };
        ReadOnlySpan<Vector2> tailOutline = stackalloc Vector2[] { new(30, 54), new(2, 0), new(70, 34) };
        // Both outline shapes go down before either paper shape, so the paper covers the seam
        // where tail meets balloon. The outline ellipse spans x 4 to 156 and y 26 to 138, just
        // inside the canvas.
        c.FillPolygon(tailOutline, (_, _) => Outline);
        c.FillEllipse(80f, 82f, 72f + Line, 52f + Line, Outline);
        c.FillPolygon(tail, (_, _) => Paper);
        c.FillEllipse(80f, 82f, 72f, 52f, Paper);
        mark(c);
        return c.ToSprite(name, new Vector2(0.1f, 0.05f), TavikArt.PixelsPerUnit);
    }
}
