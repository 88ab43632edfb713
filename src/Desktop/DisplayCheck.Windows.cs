using System.Runtime.Versioning;

namespace TavikRide.Desktop;

public static partial class DisplayCheck
{
    public const string NoDesktopMessage = "TavikRide needs a desktop to open its window on: this session has none (a service, or a task run without a signed-in user)";
    public const string NoMonitorMessage = "TavikRide needs a monitor to open its window on: the system reports none";

    /// <summary>A session without a visible window station (a service's) has no desktop a window could show on.</summary>
    [SupportedOSPlatform("windows")]
    static string? ProblemOnWindows() =>
        !Environment.UserInteractive ? NoDesktopMessage
        : User32.GetSystemMetrics(User32.SM_CMONITORS) == 0 ? NoMonitorMessage
        : null;

    /// <summary>The virtual screen that holds every monitor.</summary>
    [SupportedOSPlatform("windows")]
    static (int Width, int Height)? ScreenSizeOnWindows()
    {
        var size = (User32.GetSystemMetrics(User32.SM_CXVIRTUALSCREEN), User32.GetSystemMetrics(User32.SM_CYVIRTUALSCREEN));
        return size.Item1 > 0 && size.Item2 > 0 ? size : null;
    }
}
