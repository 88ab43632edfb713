namespace TavikRide.Engine;

/// <summary>A text label. Lines break at '\n'; the backend lays the glyphs out in the rectangle.</summary>
public sealed class Text : Graphic
{
    // Null while the text is held only as the characters a number was written into.
    string? value = "";
    char[] characters = [];
    int length;

    public string text
    {
        get => value ??= new string(characters, 0, length);
        set => this.value = value ?? "";
    }

    /// <summary>Shows what another label shows, without making a string of a number it holds as characters.</summary>
    public void CopyText(Text source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.value != null)
        {
            value = source.value;
            return;
        }
        if (characters.Length < source.length) characters = new char[source.characters.Length];
        source.characters.AsSpan(0, source.length).CopyTo(characters);
        length = source.length;
        value = null;
    }

    /// <summary>
    /// Shows a prefix and a whole number, as "+12" or "$340", written into characters the label
    /// keeps: a score that changes every few seconds makes no new string until the text is read.
    /// </summary>
    public void SetNumber(string prefix, int number)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        int needed = prefix.Length + 11;
        if (characters.Length < needed) characters = new char[Math.Max(needed, 32)];
        prefix.CopyTo(characters);
        number.TryFormat(characters.AsSpan(prefix.Length), out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        length = prefix.Length + written;
        value = null;
    }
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

    /// <summary>
    /// The line height the text is drawn at: <see cref="pixelFontSize"/> times the interface's text
    /// scale (<see cref="UISystem.TextScale"/>) as far as the rectangle has room for the widest line
    /// and all the lines, never smaller than its own size, so larger text cannot spill where the
    /// normal size did not. <paramref name="widestLinePerPixel"/> is the widest line's width at a
    /// height of one pixel, as the drawing measures it.
    /// </summary>
    public float DrawnFontSize(float widestLinePerPixel)
    {
        float size = pixelFontSize;
        float scale = GameHost.Current.UI.TextScale;
        if (scale <= 1f) return size * scale;
        var scaled = transform.lossyScale;
        var local = rectTransform.rect;
        float width = local.width * MathF.Abs(scaled.X), height = local.height * MathF.Abs(scaled.Y);
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        float room = height / (1f + (lines - 1) * lineSpacing);
        if (widestLinePerPixel > 0f) room = MathF.Min(room, width / widestLinePerPixel);
        return MathF.Max(size, MathF.Min(size * scale, room));
    }
}
