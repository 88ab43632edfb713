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

    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    /// <summary>The line height in screen pixels: the font size under the canvas and element scales.</summary>
    public float pixelFontSize => fontSize * MathF.Abs(transform.lossyScale.Y);
}
