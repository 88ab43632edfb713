namespace TavikRide.Engine;

/// <summary>A text label. Lines break at '\n'; the backend lays the glyphs out in the rectangle.</summary>
public sealed class Text : Graphic
{
    string value = "";

    public string text { get => value; set => this.value = value ?? ""; }
    /// <summary>Height of a line in canvas units.</summary>
    public int fontSize { get; set; } = 14;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    /// <summary>None means the backend's default font.</summary>
    public Font? font { get; set; }
    public float lineSpacing { get; set; } = 1f;
    /// <summary>A ring of this colour round the glyphs, so the words read over a busy picture; it fades with the text.</summary>
    public Color outlineColor { get; set; }
    /// <summary>How far the ring reaches out from the glyphs, in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    /// <summary>The line height in screen pixels: the font size under the canvas and element scales.</summary>
    public float pixelFontSize => fontSize * MathF.Abs(transform.lossyScale.Y);
}
