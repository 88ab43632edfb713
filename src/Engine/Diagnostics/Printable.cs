namespace TavikRide.Engine;

/// <summary>
/// Text from outside (a file's words, an address, a stored value) made fit to quote in one log or
/// terminal line: control characters become '?', so no escape code reaches the terminal and no line
/// break splits the line, and a long value is cut.
/// </summary>
public static class Printable
{
    /// <summary>Enough to recognise a value by; a longer one is cut.</summary>
    public const int MaxShown = 120;

    public static string Of(string? text, int maxShown = MaxShown)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int shown = Math.Min(text.Length, maxShown);
        var chars = new char[shown];
        for (int i = 0; i < shown; i++) chars[i] = char.IsControl(text[i]) ? '?' : text[i];
        string kept = new(chars);
        return shown == text.Length ? kept : $"{kept}... ({text.Length} characters)";
    }
}
