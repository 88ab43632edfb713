using System.Globalization;

namespace TavikRide.Desktop;

/// <summary>A monitor's area on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// Where the window was, how big (in the window library's units, pixels times the display's scale)
/// and whether it filled its monitor: kept in a small file in the data folder from one launch to
/// the next. Fullscreen keeps the bounds the window had before, which it returns to.
/// </summary>
public sealed record WindowSettings(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.txt";
    /// <summary>Smaller than this the menus no longer fit their buttons.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>The settings saved in a data folder; none when there are none or they cannot be used, with the reason.</summary>
    public static WindowSettings? Read(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Window settings {path} could not be read ({e.Message}); the window opens at its default place";
            return null;
        }
        var values = new Dictionary<string, string>();
        foreach (var line in lines)
        {
            int eq = line.IndexOf('=');
            if (eq > 0) values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        if (Number(values, "x") is { } x && Number(values, "y") is { } y && Number(values, "width") is { } w && Number(values, "height") is { } h
            && values.TryGetValue("fullscreen", out var full) && bool.TryParse(full, out bool fullscreen) && w > 0 && h > 0)
            return new WindowSettings(x, y, w, h, fullscreen);
        problem = $"Window settings {path} are damaged; the window opens at its default place";
        return null;
    }

    static int? Number(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>Saves the settings whole or not at all: a new file replaces the old one.</summary>
    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName), temporary = path + ".new";
        File.WriteAllText(temporary, string.Create(CultureInfo.InvariantCulture,
            $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(Fullscreen ? "true" : "false")}\n"));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// The settings moved and shrunk onto a monitor: the one under the window's centre, else the
    /// first. <paramref name="scale"/> is the display's pixels per window unit.
    /// </summary>
    public WindowSettings FitTo(IReadOnlyList<ScreenArea> monitors, float scale)
    {
        if (monitors.Count == 0) return this;
        if (!(scale > 0f)) scale = 1f;
        var monitor = monitors[0];
        int centreX = X + (int)(Width * scale / 2f), centreY = Y + (int)(Height * scale / 2f);
        foreach (var m in monitors)
            if (m.Contains(centreX, centreY))
            {
                monitor = m;
                break;
            }
        if (monitor.Width <= 0 || monitor.Height <= 0) return this;
        int maxWidth = (int)(monitor.Width / scale), maxHeight = (int)(monitor.Height / scale);
        int width = Math.Clamp(Width, Math.Min(MinWidth, maxWidth), maxWidth);
        int height = Math.Clamp(Height, Math.Min(MinHeight, maxHeight), maxHeight);
        int x = Math.Clamp(X, monitor.X, monitor.X + monitor.Width - (int)(width * scale));
        int y = Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - (int)(height * scale));
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
