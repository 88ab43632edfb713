namespace TavikRide.Engine;

/// <summary>How a host is set up: where data lives, the screen size and the random seed.</summary>
public sealed class HostOptions
{
    /// <summary>Folder of the preference store; tests point it at a temporary folder.</summary>
    public string DataDirectory { get; set; } = DefaultDataDirectory();
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public int Seed { get; set; }
    /// <summary>The local date and time at the start, from which <see cref="Clock"/> counts.</summary>
    public DateTimeOffset StartTime { get; set; } = DateTimeOffset.Now;
    /// <summary>Copy log lines to standard error (the desktop does; tests keep quiet).</summary>
    public bool LogToStandardError { get; set; }
    /// <summary>Append log lines to this file, or none.</summary>
    public string? LogFile { get; set; }
    /// <summary>Copy debug lines to standard error and the file as well.</summary>
    public bool Verbose { get; set; }
    /// <summary>Tables the store keeps beside the preferences for the layers above the engine, checked at open.</summary>
    public List<StoreTableShape> StoreTables { get; } = new();

    /// <summary>The game's folder of saved progress, or "" when the user has no home folder to keep it in.</summary>
    public static string DefaultDataDirectory() => UserFolder("XDG_DATA_HOME", ".local/share") ?? "";

    /// <summary>The game's folder of things it can make again (painted pictures), or null when the user has no home folder.</summary>
    public static string? DefaultCacheDirectory() => UserFolder("XDG_CACHE_HOME", ".cache");

    /// <summary>The log file, or null when the user has no home folder for it.</summary>
    public static string? DefaultLogFile() => UserFolder("XDG_STATE_HOME", ".local/state") is { } folder ? Path.Combine(folder, "tavikride.log") : null;

    /// <summary>The game's folder under an XDG base folder (used only when absolute), else under the home folder.</summary>
    static string? UserFolder(string variable, string fallback)
    {
        string? root = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = UserHome.Find() is { } home ? Path.Combine(home, fallback) : null;
        return root == null ? null : Path.Combine(root, "tavikride");
    }
}
