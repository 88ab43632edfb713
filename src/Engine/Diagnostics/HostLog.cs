namespace TavikRide.Engine;

/// <summary>
/// Keeps the most recent logged lines for tests, and copies every line to standard error and a
/// log file when asked. The host's list holds the message exactly as logged, verbose lines too; the
/// copies carry the level and leave verbose lines out unless the log is verbose.
/// </summary>
internal sealed class HostLog : IDisposable
{
    /// <summary>Room for a start (about 280 lines) and a hundred runs after it; a test reads back far less.</summary>
    internal const int KeptLines = 2048;

    /// <summary>A file that would grow past this is renamed to <c>.1</c> (replacing the one before) and begun anew.</summary>
    internal const long RollOverBytes = 1 << 20;

    readonly RecentLines lines = new(KeptLines);
    readonly bool toStandardError;
    readonly bool verbose;
    readonly string? filePath;
    StreamWriter? file;
    long fileBytes;

    public IReadOnlyList<string> Lines => lines;

    public HostLog(bool toStandardError, string? filePath, bool verbose)
    {
        this.toStandardError = toStandardError;
        this.verbose = verbose;
        this.filePath = filePath;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            if (toStandardError) Console.Error.WriteLine($"[warning] log file {filePath} cannot be opened: {e.Message}");
        }
    }

    void OpenFile()
    {
        // Appending to a pipe would wait for a reader, and a link could send the log anywhere.
        DataFiles.CheckRegular(filePath!);
        var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileBytes = stream.Length;
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    void RollOver()
    {
        CloseFile();
        File.Move(filePath!, filePath + ".1", overwrite: true);
        OpenFile();
    }

    public void Write(LogLevel level, string message)
    {
        lines.Add(message);
        if (!toStandardError && file == null) return;
        if (level == LogLevel.Verbose && !verbose) return;
        string line = level switch
        {
            LogLevel.Verbose => "[verbose] " + message,
            LogLevel.Warning => "[warning] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        if (toStandardError) Console.Error.WriteLine(line);
        if (file == null) return;
        try
        {
            string stamped = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}";
            long bytes = System.Text.Encoding.UTF8.GetByteCount(stamped) + 1;
            if (fileBytes > 0 && fileBytes + bytes > RollOverBytes) RollOver();
            file!.WriteLine(stamped);
            fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game; the line stays in memory and on standard error.
            CloseFile();
            if (toStandardError) Console.Error.WriteLine($"[warning] log file {filePath} cannot be written ({e.Message}); the log goes on to standard error only");
        }
    }

    // The writer still holds what the disk refused and would try it again as it closes.
    void CloseFile()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose() => CloseFile();
}
