using System.Globalization;

namespace TavikRide.Engine;

/// <summary>
/// A recorded session, as read back: the seed, the clock, the screen and the saved values it started from,
/// then each frame's length and input changes in frame order, and the summary of how it ended.
/// </summary>
public sealed class RunRecording
{
    public const string Header = "TAVIKRIDE RUN RECORDING";
    /// <summary>
    /// RecordReader accepts only an equal number, so raising this makes recordings already written
    /// unreadable.
    /// </summary>
    public const int Version = 1;

    /// <summary>A day of play at 60 frames a second: a longer claim is not a recording, and would replay for days.</summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;
    /// <summary>Each side of the screen: beyond the largest displays, and the frame it asks for would take gigabytes.</summary>
    public const int MaxScreenSide = 8192;
    /// <summary>A frame runs at most five physics steps (its length is capped at 0.1 s).</summary>
    const int MaxStepsPerFrame = 5;
    const float MaxScrollNotches = 1000f;

    /// <summary>
    /// The version of the game's ride the session was played on. A recording written before
    /// rides were versioned carries none and was played on the first.
    /// </summary>
    public int RideVersion { get; private set; } = 1;
    public int Seed { get; private set; }
    /// <summary>The date and time the session started at, which its clock counted from.</summary>
    public DateTimeOffset StartTime { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>The preference store as the session found it: a replay starts from the same saved progress.</summary>
    public IReadOnlyList<(string Key, int Number, string? Text)> Prefs => prefs;
    /// <summary>The data folder's session files (the player's settings) as the session found them, by name.</summary>
    public IReadOnlyList<(string Name, string Text)> Files => files;
    public IReadOnlyList<RecordedEvent> Events => events;
    public int Frames { get; private set; }
    public long Steps { get; private set; }
    /// <summary>The game's one-line summary of the session's end, if it gave one.</summary>
    public string? Outcome { get; private set; }

    readonly List<(string, int, string?)> prefs = new();
    readonly List<RecordedEvent> events = new();
    readonly List<(string, string)> files = new();

    /// <summary>
    /// Private, so callers get an instance only after Read has run its checks.
    /// </summary>
    RunRecording() { }

    /// <summary>Reads a recording; a foreign, damaged or cut-short file throws <see cref="RecordFormatException"/>.</summary>
    public static RunRecording Load(string path) => Read(RecordReader.Open(path, Header, Version, followLink: true));

    public static RunRecording Parse(string source, string text) => Read(RecordReader.Parse(source, text, Header, Version));

    static RunRecording Read(RecordReader r)
    {
        var run = new RunRecording();
        bool seeded = false, clocked = false, sized = false, ended = false, versioned = false;
        int frame = 0;
        while (r.Next(out var w))
        {
            if (ended) throw r.Fault("nothing may follow the end line");
            switch (w[0])
            {
                case "ride" when !versioned && !seeded:
                    r.Expect(w, 2);
                    run.RideVersion = r.Int(w[1]) is >= 1 and var ride ? ride : throw r.Fault($"'{w[1]}' is not a ride version");
                    versioned = true;
                    break;
                case "seed": r.Expect(w, 2); run.Seed = r.Int(w[1]); seeded = true; break;
                case "clock":
                    r.Expect(w, 2);
                    run.StartTime = DateTimeOffset.TryParseExact(w[1], "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
                        ? start : throw r.Fault($"'{w[1]}' is not a date and time");
                    clocked = true;
                    break;
                case "screen" when !sized:
                    r.Expect(w, 3);
                    (run.Width, run.Height) = (Size(r, w[1]), Size(r, w[2]));
                    sized = true;
                    break;
                case "pref" when frame == 0: run.prefs.Add(ReadPref(r, w)); break;
                case "file" when frame == 0: run.files.Add(ReadFile(r, w)); break;
                case "time": r.Expect(w, 3); frame = r.Frame(w[1], frame); run.Add(RecordedKind.FrameTime, frame, 0, Seconds(r, w[2]), 0f, 0, 0); break;
                case "screen": r.Expect(w, 4); frame = r.Frame(w[1], frame); run.Add(RecordedKind.Screen, frame, 0, 0f, 0f, Size(r, w[2]), Size(r, w[3])); break;
                case "pointer":
                    r.Expect(w, 6);
                    frame = r.Frame(w[1], frame);
                    run.Add(RecordedKind.Pointer, frame, r.Long(w[2]), r.Float(w[4]), r.Float(w[5]), (int)Flags(r, w[3]), 0);
                    break;
                case "key":
                    r.Expect(w, 5);
                    frame = r.Frame(w[1], frame);
                    if (!Enum.TryParse<Key>(w[3], out var key) || !Enum.IsDefined(key) || key == Key.None) throw r.Fault($"'{w[3]}' is not a key");
                    run.Add(RecordedKind.Key, frame, r.Long(w[2]), 0f, 0f, (int)key, (int)Flags(r, w[4]));
                    break;
                case "focus":
                    r.Expect(w, 3);
                    frame = r.Frame(w[1], frame);
                    run.Add(RecordedKind.Focus, frame, 0, 0f, 0f, r.Bit(w[2], "focused"), 0);
                    break;
                case "clicks":
                    r.Expect(w, 3);
                    frame = r.Frame(w[1], frame);
                    int clicks = r.Int(w[2]);
                    run.Add(RecordedKind.Clicks, frame, 0, 0f, 0f, clicks > 0 ? clicks : throw r.Fault($"{clicks} is not a number of clicks"), 0);
                    break;
                case "url":
                    r.Expect(w, 3);
                    frame = r.Frame(w[1], frame);
                    run.Add(RecordedKind.Url, frame, 0, 0f, 0f, r.Bit(w[2], "opened"), 0);
                    break;
                case "handed":
                    r.Expect(w, 3);
                    frame = r.Frame(w[1], frame);
                    if (w[2] == "-") run.Add(RecordedKind.Handed, frame, 0, 0f, 0f, 0, 0);
                    else run.Add(RecordedKind.Handed, frame, 0, 0f, 0f, r.Int(w[2]), 1);
                    break;
                case "scroll": r.Expect(w, 4); frame = r.Frame(w[1], frame); run.Add(RecordedKind.Scroll, frame, 0, Notches(r, w[2]), Notches(r, w[3]), 0, 0); break;
                case "outcome": run.Outcome = string.Join(' ', w, 1, w.Length - 1); break;
                case "end":
                    r.Expect(w, 3);
                    run.Frames = r.Frame(w[1], frame);
                    if (run.Frames > MaxFrames) throw r.Fault($"{run.Frames} frames is more than a day of play ({MaxFrames})");
                    run.Steps = r.Long(w[2]);
                    if (run.Steps < 0 || run.Steps > (long)run.Frames * MaxStepsPerFrame)
                        throw r.Fault($"{run.Steps} physics steps cannot be run in {run.Frames} frames");
                    ended = true;
                    break;
                default: throw r.Fault($"'{w[0]}' is not a record this game writes here");
            }
        }
        if (!seeded || !clocked || !sized) throw r.Truncated(!seeded ? "seed line" : !clocked ? "clock line" : "screen line");
        if (!ended) throw r.Truncated("end line");
        if (run.events.Count == 0 || run.events[0].Kind != RecordedKind.FrameTime || run.events[0].Frame != 1)
            throw new RecordFormatException("the recording does not say how long its first frame lasted");
        return run;
    }

    void Add(RecordedKind kind, int frame, long step, float x, float y, int code, int extra) =>
        events.Add(new RecordedEvent(kind, frame, step, x, y, code, extra));

    /// <summary>
    /// Keys and texts are percent-escaped, so a space inside one cannot add a word. A null text
    /// marks a number, which RestorePrefs tests for.
    /// </summary>
    static (string, int, string?) ReadPref(RecordReader r, string[] w)
    {
        r.Expect(w, 4);
        string key = Uri.UnescapeDataString(w[2]);
        return w[1] switch
        {
            "i" => (key, r.Int(w[3]), null),
            "s" => (key, 0, Uri.UnescapeDataString(w[3])),
            _ => throw r.Fault($"'{w[1]}' is not a kind of saved value (i or s)"),
        };
    }

    static (string, string) ReadFile(RecordReader r, string[] w)
    {
        r.Expect(w, 3);
        string name = Uri.UnescapeDataString(w[1]);
        // Only a plain name: the file goes into the replay's own folder and nowhere else.
        if (name.Length == 0 || name != System.IO.Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
            throw r.Fault($"{RecordReader.Quote(name)} is not the name of a file in the data folder");
        return (name, Uri.UnescapeDataString(w[2]));
    }

    static int Size(RecordReader r, string word) => r.Int(word, 1, MaxScreenSide, "a screen size");

    static float Notches(RecordReader r, string word)
    {
        float n = r.Float(word);
        return MathF.Abs(n) <= MaxScrollNotches ? n : throw r.Fault($"{RecordReader.Quote(word)} wheel notches in one frame is not a turn of a wheel");
    }

    static float Seconds(RecordReader r, string word)
    {
        float s = r.Float(word);
        return s >= 0f ? s : throw r.Fault($"a frame cannot last {word} s");
    }

    static PointerFlags Flags(RecordReader r, string word)
    {
        if (word == "-") return PointerFlags.None;
        var flags = PointerFlags.None;
        // Letters combine in any order: "hr" gives 1 | 4 = 5. A "-" counts only when alone.
        foreach (char c in word)
            flags |= c switch
            {
                'h' => PointerFlags.Held,
                'p' => PointerFlags.Pressed,
                'r' => PointerFlags.Released,
                _ => throw r.Fault($"'{word}' is not a set of input flags (h, p, r or -)"),
            };
        return flags;
    }

    /// <summary>
    /// The "-" keeps the word from being empty when no flag is set; Flags reads it back as None.
    /// </summary>
    internal static string Write(PointerFlags flags) => flags == PointerFlags.None ? "-"
        : ((flags & PointerFlags.Held) != 0 ? "h" : "") + ((flags & PointerFlags.Pressed) != 0 ? "p" : "") + ((flags & PointerFlags.Released) != 0 ? "r" : "");

    /// <summary>Writes the session files the session started with into a replay's data folder.</summary>
    public void RestoreFiles(string dataFolder)
    {
        foreach (var (name, text) in files)
            DataFiles.WriteWhole(System.IO.Path.Combine(dataFolder, name), System.Text.Encoding.UTF8.GetBytes(text), sync: false);
    }

    /// <summary>Puts the saved values the session started from into a store, replacing what it held.</summary>
    public void RestorePrefs(PreferenceStore store)
    {
        // Cleared first, or keys missing from the recording would survive into the replay.
        store.DeleteAll();
        foreach (var (key, number, text) in prefs)
            if (text != null) store.SetString(key, text);
            else store.SetInt(key, number);
    }
}
