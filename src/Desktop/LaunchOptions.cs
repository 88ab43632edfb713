using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string DataDirectory { get; init; } = "";
    /// <summary>The seed of the one random source; null picks a fresh one per launch.</summary>
    public int? Seed { get; init; }
    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Where the last frame is saved as PNG when the game ends.</summary>
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    /// <summary>Let a bot play instead of the mouse: the planning bot or a model of a player; null plays by hand.</summary>
    public BotModel? Bot { get; init; }
    /// <summary>Also write the chatty debug lines to standard error and the log file.</summary>
    public bool Verbose { get; init; }
    public bool Help { get; init; }
    /// <summary>Write the session's seed, frame times and input here, for a replay.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play on a throwaway copy of the saved progress: nothing this session does is kept.</summary>
    public bool Throwaway { get; init; }
    /// <summary>Play a recorded session back instead of taking input.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Race the ghost of this recording's last run.</summary>
    public string? GhostPath { get; init; }
    /// <summary>Print the path of this recording's last run, for a window that was handed the file.</summary>
    public string? GhostSurveyPath { get; init; }
    /// <summary>Replay this recording headless only to say which score it proves.</summary>
    public string? VerifyPath { get; init; }
}
