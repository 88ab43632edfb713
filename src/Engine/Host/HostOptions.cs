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

    public static string DefaultDataDirectory() => UserFolder("XDG_DATA_HOME", ".local/share");
    public static string DefaultLogFile() => Path.Combine(UserFolder("XDG_STATE_HOME", ".local/state"), "tavikride.log");

    static string UserFolder(string variable, string fallback)
    {
        string? root = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallback);
        return Path.Combine(root, "tavikride");
    }
}
