using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// Puts the window where the last launch left it, fitted to the monitors there are now, and saves
/// its place again at the end. The window opens hidden and shows once it is in place.
/// </summary>
public sealed class RememberedWindow
{
    readonly string folder;
    readonly WindowSettings? saved;
    readonly string? problem;
    bool tracked;
    int x, y, width, height;

    public RememberedWindow(string dataFolder)
    {
        folder = dataFolder;
        saved = WindowSettings.Read(folder, out problem);
    }

    /// <summary>The size to open the window at, before it can be fitted to a monitor: never beyond the screen.</summary>
    public (int width, int height) OpeningSize(int defaultWidth, int defaultHeight, (int Width, int Height)? screen) =>
        saved is { } s ? WithinScreen(s.Width, s.Height, screen) : WithinScreen(defaultWidth, defaultHeight, screen);

    /// <summary>A size no larger than the screen; a window wider than the X screen is refused by the server.</summary>
    public static (int width, int height) WithinScreen(int width, int height, (int Width, int Height)? screen) =>
        (Math.Min(width, screen?.Width ?? WindowSettings.MaxSide), Math.Min(height, screen?.Height ?? WindowSettings.MaxSide));

    /// <summary>Fits the saved place to the monitors, applies it and shows the window.</summary>
    public void Restore()
    {
        if (problem != null) Debug.LogWarning(problem);
        if (saved != null)
        {
            float scale = Raylib.GetWindowScaleDPI().X;
            var fitted = saved.FitTo(Monitors(), scale);
            // The window opened at the saved size, scaled to its display; a size set later is in pixels.
            if (fitted.Width != saved.Width || fitted.Height != saved.Height)
                Raylib.SetWindowSize((int)(fitted.Width * scale), (int)(fitted.Height * scale));
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            (x, y, width, height) = (fitted.X, fitted.Y, fitted.Width, fitted.Height);
            tracked = true;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (saved?.Fullscreen == true) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes the window's bounds while it is not filling its monitor, which fullscreen returns to.</summary>
    public void Track()
    {
        if (Filling) return;
        var at = Raylib.GetWindowPosition();
        // In the units the window opens with: its pixels over the display's scale.
        var scale = Raylib.GetWindowScaleDPI();
        (x, y) = ((int)at.X, (int)at.Y);
        (width, height) = ((int)MathF.Round(Raylib.GetRenderWidth() / scale.X), (int)MathF.Round(Raylib.GetRenderHeight() / scale.Y));
        tracked = true;
    }

    /// <summary>Saves the window's place for the next launch; a folder that refuses it costs only a warning.</summary>
    public void Save()
    {
        if (!tracked) return;
        var now = new WindowSettings(x, y, width, height, Filling);
        if (now == saved) return;
        try
        {
            now.Write(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Window settings could not be saved in {folder} ({e.Message})");
        }
    }

    static bool Filling => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
