using System.Diagnostics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game without a window, for bots and benchmarks: a fixed number of 1/60 s frames.</summary>
public static class HeadlessRun
{
    /// <summary>After this many frames the scene has settled: pools filled, screens built once.</summary>
    const int SettledFrames = 3600;

    public static int Run(LaunchOptions options, HostOptions hostOptions)
    {
        int frames = options.Frames ?? throw new ArgumentException("A headless run needs a frame count", nameof(options));
        using var host = TavikGame.CreateHeadless(hostOptions);
        Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
        host.LoadScene("scene");
        var bot = options.Bot ? RideBot.Attach(host, Console.WriteLine) : null;
        var clock = Stopwatch.StartNew();
        host.RunFrames(Math.Min(frames, SettledFrames));
        var settled = Footprint.Take(host);
        host.RunFrames(frames - Math.Min(frames, SettledFrames));
        var end = Footprint.Take(host);
        Debug.Log($"Ran {Time.frameCount} frames headless in {clock.Elapsed.TotalSeconds:0.000} s; " +
                  $"scene objects {settled.objects} after the first minute, {end.objects} at the end; " +
                  $"managed memory {settled.megabytes:0.0} MB after the first minute, {end.megabytes:0.0} MB at the end");
        if (bot != null)
        {
            if (bot.Unfinished is { } riding) Console.WriteLine(riding.Summary());
            Console.WriteLine(bot.Totals());
        }
        return ExitCodes.Ok;
    }

    /// <summary>How much the game holds at one moment: its scene objects and, after a full collection, its managed memory.</summary>
    readonly record struct Footprint(int objects, double megabytes)
    {
        public static Footprint Take(GameHost host) =>
            new(host.SceneObjectCount, GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
    }
}
