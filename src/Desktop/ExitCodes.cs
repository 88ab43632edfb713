namespace TavikRide.Desktop;

/// <summary>The process's exit statuses.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The game failed while running; the log says why.</summary>
    public const int Failure = 1;
    public const int NoDisplay = 2;
    /// <summary>The command line was wrong (the usual "usage" status).</summary>
    public const int Usage = 64;
}
