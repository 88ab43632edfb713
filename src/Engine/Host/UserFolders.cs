namespace TavikRide.Engine;

/// <summary>
/// Where the game keeps its things on this system: the saved progress, the log, the cache and the
/// shared pictures. On Linux these are the XDG base folders, on Windows the application data folders
/// and the pictures library. Each is null when the user has no home for it.
/// </summary>
public static partial class UserFolders
{
    /// <summary>The folder of saved progress.</summary>
    public static string? Data() => OperatingSystem.IsWindows() ? DataOnWindows() : DataOnLinux();

    /// <summary>The log file.</summary>
    public static string? LogFile() => OperatingSystem.IsWindows() ? LogFileOnWindows() : LogFileOnLinux();

    /// <summary>The folder of things the game can make again (painted pictures).</summary>
    public static string? Cache() => OperatingSystem.IsWindows() ? CacheOnWindows() : CacheOnLinux();

    /// <summary>The user's pictures folder.</summary>
    public static string? Pictures() => OperatingSystem.IsWindows() ? PicturesOnWindows() : PicturesOnLinux();

    const string LogName = "tavikride.log";

    /// <summary>A folder named by the environment, taken only when it is a whole path: a relative one would move with the working folder.</summary>
    internal static string? FromEnvironment(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } folder && Path.IsPathFullyQualified(folder) ? folder : null;
}
