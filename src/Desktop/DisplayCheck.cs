namespace TavikRide.Desktop;

/// <summary>
/// Whether a window can open here, asked before the window library tries: on Linux it crashes the
/// process when it cannot reach its display.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? ProblemHere() => OperatingSystem.IsWindows() ? ProblemOnWindows() : Problem(Environment.GetEnvironmentVariable, OpenProblem);

    /// <summary>
    /// The screen's size in pixels, all its monitors together, or null when it cannot be asked:
    /// no window may open larger, whatever a saved place or a recording asks for.
    /// </summary>
    public static (int Width, int Height)? ScreenSize() => OperatingSystem.IsWindows() ? ScreenSizeOnWindows() : ScreenSizeOnLinux();
}
