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

    readonly RecentLines lines = new(KeptLines);
    readonly bool toStandardError;
    readonly bool verbose;
    StreamWriter? file;

    public IReadOnlyList<string> Lines => lines;

    public HostLog(bool toStandardError, string? filePath, bool verbose)
    {
        this.toStandardError = toStandardError;
        this.verbose = verbose;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            if (toStandardError) Console.Error.WriteLine($"[warning] log file {filePath} cannot be opened: {e.Message}");
        }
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
            file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the line stays in memory and on standard error.
            file.Dispose();
            file = null;
        }
    }

    public void Dispose() => file?.Dispose();
}
