namespace TavikRide.Engine;

public static partial class UserFolders
{
    const string LinuxName = "tavikride";

    static string? DataOnLinux() => UnderBase("XDG_DATA_HOME", ".local/share");

    static string? LogFileOnLinux() => UnderBase("XDG_STATE_HOME", ".local/state") is { } folder ? Path.Combine(folder, LogName) : null;

    static string? CacheOnLinux() => UnderBase("XDG_CACHE_HOME", ".cache");

    static string? PicturesOnLinux() =>
        FromEnvironment("XDG_PICTURES_DIR") ?? (UserHome.Find() is { } home ? Path.Combine(home, "Pictures") : null);

    /// <summary>The game's folder under an XDG base folder (used only when a whole path), else under the home folder.</summary>
    static string? UnderBase(string variable, string fallback)
    {
        string? root = FromEnvironment(variable) ?? (UserHome.Find() is { } home ? Path.Combine(home, fallback) : null);
        return root == null ? null : Path.Combine(root, LinuxName);
    }
}
