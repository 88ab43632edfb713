using Raylib_cs;

namespace TavikRide.Desktop;

/// <summary>
/// Where the replay viewer puts things in its window, in window units from the top left: the
/// replayed frame on the left at its own shape, the run's chart and figures beside it, and the
/// progress bar with its labels along the bottom.
/// </summary>
public readonly record struct ViewerLayout(Rectangle Game, Rectangle Panel, Rectangle Chart, Rectangle Bar, float Unit)
{
    /// <summary>The chart's picture shape (width over height).</summary>
    const float ChartAspect = 960f / 560f;
    /// <summary>At most this share of the width goes to the game, so the chart keeps room.</summary>
    const float GameShare = 0.62f;
    /// <summary>Below this many pixels beside the game the chart would be unreadable, and is left out.</summary>
    const float MinPanel = 240f;

    /// <summary>The height of the strip along the bottom with the bar and its labels.</summary>
    public float Strip => 78f * Unit;

    public bool ShowsChart => Panel.Width >= MinPanel;

    public static ViewerLayout Of(float width, float height, int frameWidth, int frameHeight)
    {
        float unit = Math.Clamp(MathF.Min(width / 1200f, height / 900f), 0.5f, 2.5f);
        float margin = 16f * unit, strip = 78f * unit;
        float contentHeight = MathF.Max(1f, height - strip);
        float aspect = (float)frameWidth / frameHeight;
        float gameWidth = MathF.Min(width * GameShare, contentHeight * aspect);
        // Without room for the chart beside it, the frame takes the whole width, in the middle.
        bool beside = width - gameWidth - 2f * margin >= MinPanel;
        if (!beside) gameWidth = MathF.Min(width, contentHeight * aspect);
        float gameHeight = gameWidth / aspect;
        var game = new Rectangle(beside ? 0f : (width - gameWidth) / 2f, (contentHeight - gameHeight) / 2f, gameWidth, gameHeight);
        var panel = beside ? new Rectangle(gameWidth + margin, margin, width - gameWidth - 2f * margin, MathF.Max(0f, contentHeight - 2f * margin)) : default;
        // The chart under a title line, as wide as the panel and no taller than half of it.
        float title = 44f * unit;
        float chartWidth = MathF.Min(panel.Width, panel.Height / 2f * ChartAspect);
        var chart = new Rectangle(panel.X, panel.Y + title, chartWidth, chartWidth / ChartAspect);
        var bar = new Rectangle(margin, contentHeight + 14f * unit, MathF.Max(1f, width - 2f * margin), 8f * unit);
        return new ViewerLayout(game, panel, chart, bar, unit);
    }

    /// <summary>
    /// The window a replay opens in, in window units: tall enough for the recorded frame at a good
    /// size, wide enough for the chart beside it, never beyond the screen.
    /// </summary>
    public static (int Width, int Height) OpeningSize(int frameWidth, int frameHeight, (int Width, int Height)? screen)
    {
        var (screenWidth, screenHeight) = screen ?? (1920, 1080);
        float height = MathF.Min(screenHeight * 0.9f, 1000f);
        float unit = Math.Clamp(height / 900f, 0.5f, 2.5f);
        float gameWidth = (height - 78f * unit) * frameWidth / frameHeight;
        float panel = Math.Clamp(gameWidth * 1.2f, 480f, 900f);
        float width = MathF.Min(screenWidth * 0.95f, gameWidth + panel + 32f * unit);
        return ((int)width, (int)height);
    }

    /// <summary>Where a time along the replay stands on the bar.</summary>
    public float BarX(float fraction) => Bar.X + Math.Clamp(fraction, 0f, 1f) * Bar.Width;
}
