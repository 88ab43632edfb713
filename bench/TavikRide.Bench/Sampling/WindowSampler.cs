using TavikRide.Desktop;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>
/// Drawn frames through the window host's own loop and draw path, with the bot riding, at one
/// window size, the frame-rate cap off (each frame's own cost) or on (what a player sees: is it 60
/// frames a second?). Needs a display: the report runs it under the virtual one.
/// </summary>
public static class WindowSampler
{
    // The first frames upload the pictures and compile the shaders; they are start-up, not play.
    const int WarmUpFrames = 120;

    public static void Run(string folder, int width, int height, int frames, bool capped)
    {
        using var temp = new TempFolder("tavikride-bench-");
        string data = temp.Path;
        var timing = new FrameTiming(width, height, WarmUpFrames + frames, capped);
        var options = new LaunchOptions { DataDirectory = data, Seed = 1, Frames = WarmUpFrames + frames, Bot = BotModel.planning };
        int code;
        using (var tape = SessionTape.Open(options))
            code = WindowRun.Run(options, new HostOptions { DataDirectory = data, Seed = 1 }, tape, timing);
        if (code != ExitCodes.Ok) throw new InvalidOperationException($"the window run ended with exit code {code}");
        if (capped)
            SampleFile.Write(folder, $"capped-frame-{width}x{height}-ms", timing.Intervals.Skip(WarmUpFrames).Take(frames - 1).Select(s => s * 1000).ToList());
        else
            SampleFile.Write(folder, $"drawn-frame-{width}x{height}-ms", timing.Seconds.Skip(WarmUpFrames).Select(s => s * 1000).ToList());
    }
}
