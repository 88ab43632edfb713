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
    /// <summary>A file given to the game is damaged or not one of its own.</summary>
    public const int DataError = 65;
    /// <summary>A file given to the game cannot be read.</summary>
    public const int NoInput = 66;
    /// <summary>A recording or screenshot the game was asked to write cannot be written (the session still plays to its end).</summary>
    public const int CannotCreate = 73;
    /// <summary>Another copy of the game runs on the data folder; try again once it has ended.</summary>
    public const int DataFolderBusy = 75;
}
