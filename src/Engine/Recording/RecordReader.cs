using System.Globalization;

namespace TavikRide.Engine;

/// <summary>A file that is not one this game wrote, or was cut short or changed since; the message says which and where.</summary>
public sealed class RecordFormatException(string message) : Exception(message);

/// <summary>
/// Reads the game's small line files: a header line naming the kind of file, "version N", then
/// records of space-separated words, one a line.
/// </summary>
public sealed class RecordReader
{
    /// <summary>Far beyond an hour of recorded play: a bigger file is not one of ours.</summary>
    const long MaxBytes = 64L << 20;

    readonly string[] lines;
    readonly string source;
    int index;

    RecordReader(string source, string[] lines)
    {
        this.source = source;
        this.lines = lines;
    }

    /// <summary>
    /// Opens a file of the named kind and version, following a link only when told; IO errors pass
    /// through as they are, <see cref="UnusableFileException"/> when no regular file stands there.
    /// </summary>
    public static RecordReader Open(string path, string header, int version, bool followLink, long maxBytes = MaxBytes)
    {
        string text;
        try
        {
            text = DataFiles.ReadText(path, maxBytes, followLink) ?? throw new FileNotFoundException("it does not exist", path);
        }
        catch (UnusableFileException e) when (e.TooLarge)
        {
            throw new RecordFormatException($"{path} is not a {Kind(header)} ({e.Message})");
        }
        return Parse(path, text, header, version);
    }

    /// <summary>Reads text already in memory; <paramref name="source"/> names it in messages.</summary>
    public static RecordReader Parse(string source, string text, string header, int version)
    {
        var reader = new RecordReader(source, text.Split('\n'));
        if (reader.lines[0].TrimEnd('\r') != header)
            throw new RecordFormatException($"{source} is not a {Kind(header)} (it does not begin with \"{header}\")");
        reader.index = 1;
        if (!reader.Next(out var words) || words.Length != 2 || words[0] != "version" || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int found))
            throw reader.Fault("\"version N\" expected after the first line");
        if (found != version)
            throw new RecordFormatException($"{source} is a {Kind(header)} of version {found}; this game reads version {version}");
        return reader;
    }

    static string Kind(string header) => header.ToLowerInvariant().Replace("tavikride ", "TavikRide ", StringComparison.Ordinal);

    /// <summary>The next record's words, skipping blank lines; false at the end of the file.</summary>
    public bool Next(out string[] words)
    {
        while (index < lines.Length)
        {
            string line = lines[index++].TrimEnd('\r');
            if (line.Length == 0) continue;
            words = line.Split(' ');
            return true;
        }
        words = [];
        return false;
    }

    /// <summary>A fault at the record just read.</summary>
    public RecordFormatException Fault(string what) => new($"{source} line {index}: {what}");

    public RecordFormatException Truncated(string missing) => new($"{source} ends early, before its {missing}: the file was cut short");

    public void Expect(string[] words, int count)
    {
        if (words.Length != count) throw Fault($"\"{Quote(words[0])}\" takes {count - 1} values, not {words.Length - 1}");
    }

    /// <summary>A word of the file as a message may show it: no control characters, not too long.</summary>
    public static string Quote(string word) => Printable.Of(word, 40);

    /// <summary>A 1 or a 0; <paramref name="meaning"/> says what the 1 stands for.</summary>
    public int Bit(string word, string meaning) =>
        word switch { "1" => 1, "0" => 0, _ => throw Fault($"'{Quote(word)}' is not 1 ({meaning}) or 0") };

    public int Int(string word) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw Fault($"'{Quote(word)}' is not a whole number");

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>: a file cannot make the game count on for ever.</summary>
    public int Int(string word, int min, int max, string what)
    {
        int n = Int(word);
        return n >= min && n <= max ? n : throw Fault($"{n} is not {what} (from {min} to {max})");
    }

    public long Long(string word) =>
        long.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : throw Fault($"'{Quote(word)}' is not a whole number");

    public float Float(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : throw Fault($"'{Quote(word)}' is not a number");

    /// <summary>A frame number that follows the one before: records come in frame order.</summary>
    public int Frame(string word, int previous)
    {
        int frame = Int(word);
        if (frame < Math.Max(previous, 1))
            throw Fault(previous < 1 ? $"frame {frame} comes before the first frame, 1" : $"frame {frame} is out of order: the record before it was at frame {previous}");
        return frame;
    }

    /// <summary>Floats are written so they read back to the same bits.</summary>
    public static string Write(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
