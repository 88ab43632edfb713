using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>Another copy of the game holds the data folder; the message names it.</summary>
public sealed class DataFolderBusyException(string message) : Exception(message);

/// <summary>
/// One copy of the game at a time on a data folder: two would each keep their own view of the
/// progress and write over the other's. The lock is the system's lock on a small file in the
/// folder, held for the whole launch and let go by the system however the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tavikride.lock";
    // Nothing held back to be written (and refused by a full disk) as the lock closes.
    const int Unbuffered = 0;

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock. Throws <see cref="DataFolderBusyException"/> when another copy holds
    /// it. A folder the game cannot write gets no lock: nothing can be lost there, and the store says
    /// it will not save.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Whatever stands in the lock file's place (a link, a pipe) is moved aside, not followed.
            try { DataFiles.CheckRegular(path); }
            catch (UnusableFileException) { DamagedFile.SetAside(path, DateTime.UtcNow); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }

        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, Sharing, Unbuffered);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderBusyException(Busy(folder, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read-only, it holds no process number, so it shares nothing on either system.
            try { stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, Unbuffered); }
            catch (IOException again) when (IsHeldElsewhere(again)) { throw new DataFolderBusyException(Busy(folder, path)); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { return new DataFolderLock(null); }
            return new DataFolderLock(stream);
        }
        // Who holds it, for the message a second copy gives; the lock is the open file, not the text.
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException) { }
        return new DataFolderLock(stream);
    }

    /// <summary>
    /// Linux: exclusive sharing is the system's whole-file lock (flock), taken without waiting.
    /// Windows: the sharing mode is the lock; others may still read who holds it.
    /// </summary>
    static FileShare Sharing => OperatingSystem.IsWindows() ? FileShare.Read : FileShare.None;

    // How the runtime reports the lock refused: "would block" (errno) on Linux, a sharing violation on Windows.
    const int WouldBlock = 11;
    const int SharingViolation = unchecked((int)0x80070020);

    static bool IsHeldElsewhere(IOException e) => e.HResult == (OperatingSystem.IsWindows() ? SharingViolation : WouldBlock);

    static string Busy(string folder, string path)
    {
        string holder = "";
        try
        {
            if (DataFiles.ReadText(path, 64)?.Trim() is { Length: > 0 } pid && int.TryParse(pid, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                holder = $" (process {id})";
        }
        catch (IOException) { }
        return $"TavikRide is already running on the data folder {folder}{holder}; close it first, give another folder with --data-dir, or play on a throwaway copy with --throwaway";
    }

    public void Dispose() => file?.Dispose();
}
