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
    /// <summary>
    /// Small files of the data folder that change how input plays (the player's settings), with the
    /// most bytes each may hold: a recording carries them as the session found them, a replay puts them back.
    /// </summary>
    public List<(string Name, int MaxBytes)> SessionFiles { get; } = new();

    /// <summary>The game's folder of saved progress, or "" when the user has no home folder to keep it in.</summary>
    public static string DefaultDataDirectory() => UserFolders.Data() ?? "";

    /// <summary>The game's folder of things it can make again (painted pictures), or null when the user has no home folder.</summary>
    public static string? DefaultCacheDirectory() => UserFolders.Cache();

    /// <summary>The log file, or null when the user has no home folder for it.</summary>
    public static string? DefaultLogFile() => UserFolders.LogFile();
}
