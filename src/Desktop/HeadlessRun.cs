using System.Diagnostics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game without a window, for bots and benchmarks: a fixed number of 1/60 s frames.</summary>
public static class HeadlessRun
{
    /// <summary>After this many frames the scene has settled: pools filled, screens built once.</summary>
    const int SettledFrames = 3600;

    public static int Run(LaunchOptions options, HostOptions hostOptions, SessionTape tape)
    {
        // A replay runs as many frames as it recorded, unless told fewer.
        int frames = options.Frames ?? (tape.Replaying ? int.MaxValue : throw new ArgumentException("A headless run needs a frame count", nameof(options)));
        using var host = TavikGame.Create(hostOptions, tape.Input, null);
        Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
        tape.Begin(host);
        host.LoadScene(GameScene.Name);
        var bot = options.Bot is { } model ? RideBot.Attach(host, Console.WriteLine, model) : null;
        var clock = Stopwatch.StartNew();
        int ran = Run(host, tape, Math.Min(frames, SettledFrames));
        var settled = Footprint.Take(host);
        Run(host, tape, frames - ran);
        var end = Footprint.Take(host);
        if (StopSignals.Received is { } signal) Debug.Log($"{signal}: the game ends as its close button would");
        Debug.Log($"Ran {Time.frameCount} frames headless in {clock.Elapsed.TotalSeconds:0.000} s; " +
                  $"scene objects {settled.objects} after the first minute, {end.objects} at the end; " +
                  $"managed memory {settled.megabytes:0.0} MB after the first minute, {end.megabytes:0.0} MB at the end");
        if (bot != null)
        {
            if (bot.Unfinished is { } riding) Console.WriteLine(riding.Summary());
            Console.WriteLine(bot.Totals());
        }
        return tape.End(host);
    }

    /// <summary>Frames of 1/60 s, or a replay's recorded frames; how many ran.</summary>
    static int Run(GameHost host, SessionTape tape, int count)
    {
        int i = 0;
        for (; i < count && !host.QuitRequested && StopSignals.Received == null; i++)
        {
            if (!tape.Replaying) host.Frame(1f / 60f);
            else if (tape.NextFrame(host, out float seconds)) host.Frame(seconds);
            else break;
        }
        return i;
    }

    /// <summary>How much the game holds at one moment: its scene objects and, after a full collection, its managed memory.</summary>
    readonly record struct Footprint(int objects, double megabytes)
    {
        public static Footprint Take(GameHost host) =>
            new(host.SceneObjectCount, GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
    }
}
