using System.Globalization;
using TavikRide.Engine;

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
    /// <summary>Beyond any display: a larger size or place is not one a window was left at.</summary>
    public const int MaxSide = 16384;
    /// <summary>Five short lines; a bigger file is not this one.</summary>
    const long MaxBytes = 4096;

    /// <summary>
    /// The settings saved in a data folder; none when there are none or they cannot be used, with
    /// the reason. A damaged file (or a folder, pipe or link in its place) is set aside as
    /// <c>window.txt.corrupt-&lt;UTC time&gt;</c>, so the next save does not overwrite it.
    /// </summary>
    public static WindowSettings? Read(string folder, out string? problem)
    {
        problem = null;
        string path = Path.Combine(folder, FileName);
        string? text;
        try
        {
            text = DataFiles.ReadText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Window settings {path} could not be read ({e.Message}); {SetAside(path)}, and the window opens at its default place";
            return null;
        }
        if (text == null) return null;
        var values = new Dictionary<string, string>();
        foreach (var line in text.Split('\n'))
        {
            int eq = line.IndexOf('=');
            if (eq > 0) values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        if (Number(values, "x") is { } x && Number(values, "y") is { } y && Number(values, "width") is { } w && Number(values, "height") is { } h
            && values.TryGetValue("fullscreen", out var full) && bool.TryParse(full, out bool fullscreen)
            && w is > 0 and <= MaxSide && h is > 0 and <= MaxSide && Math.Abs(x) <= MaxSide * 4 && Math.Abs(y) <= MaxSide * 4)
            return new WindowSettings(x, y, w, h, fullscreen);
        problem = $"Window settings {path} are damaged; {SetAside(path)}, and the window opens at its default place";
        return null;
    }

    static string SetAside(string path)
    {
        try
        {
            return "kept as " + DamagedFile.SetAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message})";
        }
    }

    static int? Number(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>Saves the settings whole or not at all: a new file replaces the old one.</summary>
    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        DataFiles.WriteWhole(Path.Combine(folder, FileName), System.Text.Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(Fullscreen ? "true" : "false")}\n")));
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
