namespace TavikRide.Platform;

/// <summary>A message laid out for a pop-up's label, which does not wrap by itself.</summary>
static class MessageLines
{
    /// <summary>Breaks a text into lines of at most about <paramref name="width"/> characters at its spaces; labels do not wrap by themselves.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new System.Text.StringBuilder(text.Length + 8);
        int lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (lines.Length > lineStart && lines.Length - lineStart + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineStart = lines.Length;
            }
            else if (lines.Length > lineStart) lines.Append(' ');
            lines.Append(word);
            int newline = word.LastIndexOf('\n');
            if (newline >= 0) lineStart = lines.Length - (word.Length - newline - 1);
        }
        return lines.ToString();
    }
}
