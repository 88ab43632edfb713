namespace TavikRide.Desktop;

/// <summary>The window library speaks to an X server only (under Wayland, through Xwayland).</summary>
public static partial class DisplayCheck
{
    public const string Message = "TavikRide needs a graphical display: DISPLAY or WAYLAND_DISPLAY is not set";
    public const string WaylandOnlyMessage = "TavikRide needs an X display: DISPLAY is not set (under Wayland, Xwayland provides one)";

    /// <summary>Why the window cannot be opened, or null when the display answers.</summary>
    /// <param name="openProblem">Tries the display named by DISPLAY: null when it answers, else why not.</param>
    public static string? Problem(Func<string, string?> environment, Func<string?> openProblem)
    {
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display)) return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? Message : WaylandOnlyMessage;
        string? reason = openProblem();
        return reason == null ? null : $"TavikRide cannot reach the graphical display {display}: {reason}";
    }

    /// <summary>The X screen's size: the server refuses a window larger than it.</summary>
    static (int Width, int Height)? ScreenSizeOnLinux()
    {
        nint display = XLib.OpenDisplay(out _);
        if (display == 0) return null;
        int screen = XLib.XDefaultScreen(display);
        var size = (XLib.XDisplayWidth(display, screen), XLib.XDisplayHeight(display, screen));
        XLib.XCloseDisplay(display);
        return size.Item1 > 0 && size.Item2 > 0 ? size : null;
    }

    /// <summary>Opens and closes a connection to the display named by DISPLAY.</summary>
    public static string? OpenProblem()
    {
        nint display = XLib.OpenDisplay(out bool libraryMissing);
        if (libraryMissing) return "the X client library libX11.so.6 is missing (bash tools/setup.sh installs it)";
        if (display == 0) return "no X server answers there";
        XLib.XCloseDisplay(display);
        return null;
    }
}
