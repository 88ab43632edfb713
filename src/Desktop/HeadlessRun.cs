using System.Diagnostics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game without a window, for bots and benchmarks: a fixed number of 1/60 s frames.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        using var host = TavikGame.CreateHeadless(hostOptions);
        Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
        host.LoadScene("scene");
        var clock = Stopwatch.StartNew();
        host.RunFrames(options.Frames ?? throw new ArgumentException("A headless run needs a frame count", nameof(options)));
        Debug.Log($"Ran {Time.frameCount} frames headless in {clock.Elapsed.TotalSeconds:0.000} s");
        return ExitCodes.Ok;
    }
}
