namespace TavikRide.Engine;

public static partial class DataFiles
{
    /// <summary>
    /// A path in the system's device space (<c>NUL</c>, <c>CON</c>, <c>COM1</c>, pipes as
    /// <c>\\.\pipe\…</c>), which the file system does not list.
    /// </summary>
    static bool NamesDeviceOnWindows(string path) => Path.GetFullPath(path).StartsWith(@"\\.\", StringComparison.Ordinal);

    /// <summary>
    /// Opening a pipe or a device (<c>NUL</c>, <c>CON</c>, <c>\\.\pipe\…</c>) does not wait on
    /// Windows; what could hold the game is reading it, which the caller refuses. Others may go on
    /// writing, renaming or removing the file meanwhile, as the game's own writer does. Null when
    /// nothing is there.
    /// </summary>
    static FileStream? OpenOnWindows(string path)
    {
        try
        {
            return new FileStream(File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete), FileAccess.Read, 1);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }
}
