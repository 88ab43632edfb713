using System.Globalization;
using System.Numerics;
using System.Text;

namespace TavikRide.Engine;

/// <summary>
/// Writes a session as it is played: the seed, the clock, the screen and the saved values at the start, then
/// for each frame the real time it was given and every change of the input it saw, with the physics
/// step the change comes before. Frame lengths are kept because they decide how many steps a frame
/// runs and what its per-frame code does, so a replay fed the same lengths and input runs the same.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    readonly StreamWriter writer;
    readonly HashSet<Key> lastKeys = new();
    readonly HashSet<Key> seen = new();
    int frame;
    float lastSeconds = float.NaN;
    int lastWidth, lastHeight;
    bool lastHeld;
    bool lastFocused = true;
    Vector2 lastPosition;
    bool finished;

    public string Path { get; }

    /// <summary>Why the recording stopped before its end line, or null while it is whole.</summary>
    public string? Failure { get; private set; }

    RunRecorder(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
    }

    /// <summary>
    /// Starts a recording of a host that has run no frame yet, making the folders it needs; IO
    /// errors pass through, and <see cref="UnusableFileException"/> when a folder, pipe or device
    /// stands at the path. <paramref name="rideVersion"/> is the game's: a replay rides the same
    /// only in a game of that version.
    /// </summary>
    public static RunRecorder Start(string path, GameHost host, int rideVersion)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rideVersion, 1);
        CheckNoFrame(host);
        // A pipe would hold the game until something reads it, a device would take the run nowhere.
        DataFiles.CheckRegular(path, followLink: true);
        string? folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return Begin(path, new StreamWriter(path, false, new UTF8Encoding(false)), host, rideVersion);
    }

    /// <summary>
    /// Records a session in memory only, so that a copy can be saved at any moment
    /// (<see cref="SaveCopy"/>): a window's session is kept so for the share sheet.
    /// </summary>
    public static RunRecorder InMemory(GameHost host, int rideVersion)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rideVersion, 1);
        CheckNoFrame(host);
        return Begin("(memory)", new StreamWriter(new MemoryStream(), new UTF8Encoding(false)), host, rideVersion);
    }

    static void CheckNoFrame(GameHost host)
    {
        if (host.FrameCount != 0) throw new InvalidOperationException("A recording starts before the host's first frame");
    }

    static RunRecorder Begin(string path, StreamWriter writer, GameHost host, int rideVersion)
    {
        writer.NewLine = "\n";
        var recorder = new RunRecorder(path, writer);
        writer.WriteLine(RunRecording.Header);
        writer.WriteLine($"version {RunRecording.Version}");
        writer.WriteLine($"ride {rideVersion}");
        writer.WriteLine($"seed {host.Options.Seed}");
        writer.WriteLine($"clock {host.Options.StartTime.ToString("o", CultureInfo.InvariantCulture)}");
        writer.WriteLine($"screen {host.ScreenWidth} {host.ScreenHeight}");
        foreach (var (key, value) in host.Prefs.Snapshot())
            writer.WriteLine(value.IsText
                ? $"pref s {Uri.EscapeDataString(key)} {Uri.EscapeDataString(value.Text!)}"
                : $"pref i {Uri.EscapeDataString(key)} {value.Number}");
        foreach (var (name, maxBytes) in host.Options.SessionFiles)
            if (SessionFile(host.Options.DataDirectory, name, maxBytes) is { } text)
                writer.WriteLine($"file {Uri.EscapeDataString(name)} {Uri.EscapeDataString(text)}");
        (recorder.lastWidth, recorder.lastHeight) = (host.ScreenWidth, host.ScreenHeight);
        host.Record(recorder);
        return recorder;
    }

    /// <summary>
    /// A session file's text, or null when there is none the game could read: the game then plays
    /// on its defaults, as a replay without the file does.
    /// </summary>
    static string? SessionFile(string folder, string name, int maxBytes)
    {
        if (folder.Length == 0) return null;
        try
        {
            return DataFiles.ReadText(System.IO.Path.Combine(folder, name), maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Called by the host after it has read a frame's input, before the frame's physics steps.</summary>
    internal void Capture(float seconds, InputFrame input, int width, int height, bool focused, long step)
    {
        if (finished) return;
        try
        {
            CaptureFrame(seconds, input, width, height, focused, step);
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    void CaptureFrame(float seconds, InputFrame input, int width, int height, bool focused, long step)
    {
        frame++;
        if (BitConverter.SingleToInt32Bits(seconds) != BitConverter.SingleToInt32Bits(lastSeconds))
        {
            WriteTime(seconds);
            lastSeconds = seconds;
        }
        if (focused != lastFocused)
        {
            writer.WriteLine($"focus {frame} {(focused ? 1 : 0)}");
            lastFocused = focused;
        }
        if (width != lastWidth || height != lastHeight)
        {
            writer.WriteLine($"screen {frame} {width} {height}");
            (lastWidth, lastHeight) = (width, height);
        }
        if (input.pointerPressed || input.pointerReleased || input.pointerHeld != lastHeld || input.pointerPosition != lastPosition)
        {
            var flags = (input.pointerHeld ? PointerFlags.Held : 0) | (input.pointerPressed ? PointerFlags.Pressed : 0) | (input.pointerReleased ? PointerFlags.Released : 0);
            writer.WriteLine($"pointer {frame} {step} {RunRecording.Write(flags)} {RecordReader.Write(input.pointerPosition.X)} {RecordReader.Write(input.pointerPosition.Y)}");
            (lastHeld, lastPosition) = (input.pointerHeld, input.pointerPosition);
        }
        if (input.pointerClicks > 0) writer.WriteLine($"clicks {frame} {input.pointerClicks}");
        CaptureKeys(input, step);
        if (input.scrollDelta != Vector2.Zero)
            writer.WriteLine($"scroll {frame} {RecordReader.Write(input.scrollDelta.X)} {RecordReader.Write(input.scrollDelta.Y)}");
    }

    /// <summary>A window's frames all differ in length, so this line comes every frame: it is formatted without a string.</summary>
    void WriteTime(float seconds)
    {
        Span<char> line = stackalloc char[64];
        "time ".CopyTo(line);
        int n = 5;
        frame.TryFormat(line[n..], out int written, default, CultureInfo.InvariantCulture);
        n += written;
        line[n++] = ' ';
        seconds.TryFormat(line[n..], out written, "R", CultureInfo.InvariantCulture);
        writer.WriteLine(line[..(n + written)]);
    }

    /// <summary>A seed handed to the game in the current frame, or taken back (null).</summary>
    internal void CaptureHandedSeed(int? seed)
    {
        if (!finished) writer.WriteLine($"handed {Math.Max(frame, 1)} {(seed is { } s ? s.ToString(CultureInfo.InvariantCulture) : "-")}");
    }

    /// <summary>
    /// Writes what is recorded so far, with <paramref name="outcome"/> and the end line, as a whole
    /// recording at <paramref name="path"/> (through a side file, renamed); the recording goes on.
    /// False, with one log line, when the disk refuses it or the recording has stopped.
    /// </summary>
    public bool SaveCopy(string path, string outcome, long steps)
    {
        if (outcome.Contains('\n')) throw new ArgumentException("The outcome is one line", nameof(outcome));
        if (finished)
        {
            Debug.LogWarning($"Recording: no copy saved at {path}: the recording stopped ({Failure ?? "finished"})");
            return false;
        }
        try
        {
            writer.Flush();
            byte[] head = writer.BaseStream is MemoryStream memory ? memory.ToArray() : ReadOwnFile();
            byte[] tail = Encoding.UTF8.GetBytes($"outcome {outcome}\nend {Math.Max(frame, 1)} {steps}\n");
            var whole = new byte[head.Length + tail.Length];
            head.CopyTo(whole, 0);
            tail.CopyTo(whole, head.Length);
            DataFiles.WriteWhole(path, whole);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Recording: the copy at {path} could not be written ({e.Message})");
            return false;
        }
    }

    byte[] ReadOwnFile()
    {
        using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>An address the game opened in the current frame, and whether a browser took it.</summary>
    internal void CaptureUrl(bool opened)
    {
        if (!finished) writer.WriteLine($"url {Math.Max(frame, 1)} {(opened ? 1 : 0)}");
    }

    void CaptureKeys(InputFrame input, long step)
    {
        seen.Clear();
        foreach (var key in input.keysHeld) KeyChange(input, key, step);
        foreach (var key in input.keysPressed) KeyChange(input, key, step);
        foreach (var key in input.keysReleased) KeyChange(input, key, step);
        foreach (var key in lastKeys) KeyChange(input, key, step);
        lastKeys.Clear();
        foreach (var key in input.keysHeld) lastKeys.Add(key);
    }

    void KeyChange(InputFrame input, Key key, long step)
    {
        if (!seen.Add(key)) return;
        bool held = input.keysHeld.Contains(key), pressed = input.keysPressed.Contains(key), released = input.keysReleased.Contains(key);
        if (!pressed && !released && held == lastKeys.Contains(key)) return;
        var flags = (held ? PointerFlags.Held : 0) | (pressed ? PointerFlags.Pressed : 0) | (released ? PointerFlags.Released : 0);
        writer.WriteLine($"key {frame} {step} {key} {RunRecording.Write(flags)}");
    }

    /// <summary>Ends the file with the game's summary and the end line, which marks it whole; false when the disk refused it (see <see cref="Failure"/>).</summary>
    public bool Finish(string outcome, long steps)
    {
        if (outcome.Contains('\n')) throw new ArgumentException("The outcome is one line", nameof(outcome));
        if (finished) return Failure == null;
        try
        {
            writer.WriteLine($"outcome {outcome}");
            writer.WriteLine($"end {Math.Max(frame, 1)} {steps}");
            writer.Flush();
            writer.BaseStream.Flush();
            finished = true;
            writer.Dispose();
            return true;
        }
        catch (IOException e)
        {
            Stop(e);
            return false;
        }
    }

    // The session plays on without its recording: one line says so, and the file reads as cut short.
    void Stop(IOException e)
    {
        finished = true;
        Failure = e.Message;
        Debug.LogWarning($"Recording to {Path} stopped at frame {frame} ({e.Message}); the session plays on, the recording is cut short");
        Close();
    }

    void Close()
    {
        try { writer.Dispose(); }
        catch (IOException) { }
    }

    /// <summary>Closes without the end line: a recording that was not finished reads as cut short.</summary>
    public void Dispose()
    {
        if (finished) return;
        finished = true;
        Close();
    }
}
