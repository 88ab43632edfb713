namespace TavikRide.Engine;

public static partial class UserFolders
{
    const string WindowsName = "TavikRide";

    /// <summary>Progress roams with the user's profile, as saved games do.</summary>
    static string? DataOnWindows() =>
        (FromEnvironment("APPDATA") ?? Known(Environment.SpecialFolder.ApplicationData)) is { } roaming ? Path.Combine(roaming, WindowsName) : null;

    /// <summary>The log stays on this machine.</summary>
    static string? LogFileOnWindows() => OnThisMachine(LogName);

    /// <summary>What can be made again stays on this machine too, beside the log.</summary>
    static string? CacheOnWindows() => OnThisMachine("Cache");

    static string? OnThisMachine(string name) =>
        (FromEnvironment("LOCALAPPDATA") ?? Known(Environment.SpecialFolder.LocalApplicationData)) is { } local
            ? Path.Combine(local, WindowsName, name)
            : null;

    /// <summary>The pictures library, wherever the user moved it; else the profile's Pictures folder.</summary>
    static string? PicturesOnWindows() =>
        Known(Environment.SpecialFolder.MyPictures) ?? (UserHome.Find() is { } home ? Path.Combine(home, "Pictures") : null);

    /// <summary>One of the folders the system keeps for the user; null when it gives none.</summary>
    internal static string? Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify) is { Length: > 0 } path && Path.IsPathFullyQualified(path) ? path : null;
}
