namespace TavikRide.Desktop;

/// <summary>The window library crashes the process when there is no display, so look first.</summary>
public static class DisplayCheck
{
    public const string Message = "TavikRide needs a graphical display: DISPLAY or WAYLAND_DISPLAY is not set";

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
