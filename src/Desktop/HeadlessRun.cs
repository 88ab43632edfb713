using System.Diagnostics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game without a window, for bots and benchmarks: a fixed number of 1/60 s frames.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, HostOptions hostOptions, SessionTape tape)
    {
        using var host = new GameHost(hostOptions, tape.Input, null);
        TavikGame.Register(host);
        Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
        tape.Begin(host);
        host.LoadScene("scene");
        var bot = options.Bot ? RideBot.Attach(host) : null;
        var clock = Stopwatch.StartNew();
        if (tape.Replaying) Replay(host, tape, options.Frames ?? int.MaxValue);
        else host.RunFrames(options.Frames ?? throw new ArgumentException("A headless run needs a frame count", nameof(options)));
        Debug.Log($"Ran {Time.frameCount} frames headless in {clock.Elapsed.TotalSeconds:0.000} s");
        if (bot != null) Console.WriteLine(bot.Summary());
        return tape.End(host);
    }

    static void Replay(GameHost host, SessionTape tape, int frames)
    {
        for (int i = 0; i < frames && !host.QuitRequested && tape.NextFrame(host, out float seconds); i++) host.Frame(seconds);
    }
}
