using System.Runtime.Versioning;

namespace TavikRide.Desktop;

public static partial class DisplayCheck
{
    public const string NoDesktopMessage = "TavikRide needs a desktop to open its window on: this session has none (a service, or a task run without a signed-in user)";
    public const string NoWindowMessage = "TavikRide cannot open a window: the system makes none in this session (no display driver answers)";

    /// <summary>
    /// A session without a visible window station (a service's) has no desktop a window could show
    /// on; where the system makes no window at all (no display driver), the window library would
    /// fail on its first one, so a hidden window is made and closed first.
    /// </summary>
    [SupportedOSPlatform("windows")]
    static string? ProblemOnWindows()
    {
        if (!Environment.UserInteractive) return NoDesktopMessage;
        nint probe = User32.CreateWindowEx(0, "STATIC", "", 0, 0, 0, 1, 1, 0, 0, 0, 0);
        if (probe == 0) return NoWindowMessage;
        User32.DestroyWindow(probe);
        return null;
    }

    /// <summary>The virtual screen that holds every monitor.</summary>
    [SupportedOSPlatform("windows")]
    static (int Width, int Height)? ScreenSizeOnWindows()
    {
        var size = (User32.GetSystemMetrics(User32.SM_CXVIRTUALSCREEN), User32.GetSystemMetrics(User32.SM_CYVIRTUALSCREEN));
        return size.Item1 > 0 && size.Item2 > 0 ? size : null;
    }
}
