namespace TavikRide.Engine;

/// <summary>The game's log: the host's line list, and where the host is set up so, standard error and a file.</summary>
public static class Debug
{
    /// <summary>A line for frequent events and service details: kept in the host's list; standard error and the log file get it only when the host is verbose.</summary>
    public static void LogVerbose(object? message) => GameHost.Current.Logger.Write(LogLevel.Verbose, message?.ToString() ?? "Null");
    public static void Log(object? message) => GameHost.Current.Logger.Write(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => GameHost.Current.Logger.Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => GameHost.Current.Logger.Write(LogLevel.Error, message?.ToString() ?? "Null");
}

public enum LogLevel { Verbose, Info, Warning, Error }
