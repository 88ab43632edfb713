namespace TavikRide.Engine;

/// <summary>Something that is there but is not a file the game can use: a folder, a link, a pipe or device, too large.</summary>
public sealed class UnusableFileException(string message, bool tooLarge = false) : IOException(message)
{
    /// <summary>A regular file, but more than the game would ever write there: its contents are not the game's.</summary>
    public bool TooLarge { get; } = tooLarge;
}

/// <summary>
/// The small files the game keeps and is handed, read and written without trusting what stands at
/// their path: only a regular file is read, never through a link out of the data folder, never a
/// pipe that would hang the game, and never more than a bound; a file is replaced whole through a
/// side file that is made anew, so a link left in its place cannot redirect the write.
/// </summary>
public static partial class DataFiles
{
    /// <summary>Whether anything stands at the path, a link to nowhere included, and on Windows a device's name.</summary>
    public static bool Present(string path) =>
        path.Length > 0 && (Path.Exists(path) || new FileInfo(path).LinkTarget != null || (OperatingSystem.IsWindows() && NamesDeviceOnWindows(path)));

    /// <summary>
    /// The file's bytes; null when there is none. Throws <see cref="UnusableFileException"/> with the
    /// reason when something else stands there, an <see cref="IOException"/> when it cannot be read. A link is followed only when <paramref name="followLink"/>
    /// says so (a path the player gave, not one in the data folder).
    /// </summary>
    public static byte[]? Read(string path, long maxBytes, bool followLink = false)
    {
        using var stream = OpenRegular(path, followLink);
        if (stream == null) return null;
        if (stream.Length > maxBytes) throw new UnusableFileException($"{stream.Length} bytes is far too large for it", tooLarge: true);
        // Read to the bound, not to the length it claimed: a device or a growing file goes on.
        var buffer = new byte[Math.Min(stream.Length, maxBytes) + 1];
        int total = 0, got;
        while (total < buffer.Length && (got = stream.Read(buffer, total, buffer.Length - total)) > 0) total += got;
        if (total > maxBytes) throw new UnusableFileException($"it holds more than {maxBytes} bytes, far too many for it", tooLarge: true);
        return buffer[..total];
    }

    /// <summary>Throws <see cref="UnusableFileException"/> when something other than a regular file stands at the path.</summary>
    public static void CheckRegular(string path, bool followLink = false) => OpenRegular(path, followLink)?.Dispose();

    static FileStream? OpenRegular(string path, bool followLink)
    {
        if (!Present(path)) return null;
        if (!followLink && new FileInfo(path).LinkTarget != null) throw new UnusableFileException("it is a link, which the game does not follow");
        if (Directory.Exists(path)) throw new UnusableFileException("it is a folder");
        // A failure to open is not the file's fault (a permission, the disk): the file itself may be fine.
        var stream = OperatingSystem.IsWindows() ? OpenOnWindows(path) : OpenOnLinux(path);
        if (stream == null || stream.CanSeek) return stream;
        stream.Dispose();
        throw new UnusableFileException("it is a pipe or a device, not a regular file");
    }

    /// <summary>The file as text, as <see cref="Read"/> finds it.</summary>
    public static string? ReadText(string path, long maxBytes, bool followLink = false) =>
        Read(path, maxBytes, followLink) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Replaces the file whole or not at all: a new side file (<c>NAME.new</c>, or the one given) is
    /// written and synced, then renamed over the old one. Whatever stood at the side file's name goes
    /// first, and the side file is only ever created anew, so a link there cannot send the write
    /// elsewhere. A file the game can make again (a cache's) may skip the sync.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes, string? sideFile = null, bool sync = true)
    {
        string side = sideFile ?? path + ".new";
        if (Present(side) && !(Directory.Exists(side) && new DirectoryInfo(side).LinkTarget == null)) File.Delete(side);
        try
        {
            using (var file = new FileStream(side, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: sync);
            }
            File.Move(side, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(side)) File.Delete(side); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
