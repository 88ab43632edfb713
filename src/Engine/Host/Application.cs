namespace TavikRide.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class Application
{
    public static int targetFrameRate
    {
        get => GameHost.Current.TargetFrameRate;
        set => GameHost.Current.TargetFrameRate = value;
    }

    /// <summary>Asks the host to end after this frame; components get OnApplicationQuit first.</summary>
    public static void Quit() => GameHost.Current.RequestQuit();

    /// <summary>Hands an address to the host's opener (the platform layer checks it); false when no browser could take it.</summary>
    public static bool OpenURL(string url) => GameHost.Current.OpenUrl(url);

    public static bool isPlaying => true;
}

/// <summary>Size of the drawing area in pixels.</summary>
public static class Screen
{
    public static int width => GameHost.Current.ScreenWidth;
    public static int height => GameHost.Current.ScreenHeight;
}
