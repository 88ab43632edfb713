using System.Diagnostics;
using Raylib_cs;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game in a window: input, drawing and sound through the window library.</summary>
public static class WindowRun
{
    const int StartWidth = 540, StartHeight = 960;
    const int DefaultFrameRate = 60;

    public static int Run(LaunchOptions options, HostOptions hostOptions, FrameTiming? timing = null)
    {
        var clock = Stopwatch.StartNew();
        // The sounds and the largest pictures are made while the window and the sound device open.
        GameSounds.StartMaking();
        GamePictures.StartPainting();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(timing?.Width ?? StartWidth, timing?.Height ?? StartHeight, "TavikRide");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("tavikride: the window could not be opened");
            return ExitCodes.Failure;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();

        var backend = new RaylibBackend();
        RaylibAudio? audio = null;
        // A timed run draws as fast as it can, so each frame's own cost shows.
        int frameRate = timing == null ? DefaultFrameRate : 0;
        Raylib.SetTargetFPS(frameRate);
        try
        {
            hostOptions.ScreenWidth = Raylib.GetScreenWidth();
            hostOptions.ScreenHeight = Raylib.GetScreenHeight();
            using var input = new RaylibInput();
            using var host = new GameHost(hostOptions, input, backend);
            host.SetUrlOpener(UrlOpener.Open);
            Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
            if (Raylib.IsAudioDeviceReady()) host.Audio.SetOutput(audio = new RaylibAudio());
            else Debug.LogWarning("No sound device: the game runs silent");
            if (!input.RawClicks) Debug.LogWarning("No raw mouse events (X Input 2): a click shorter than a frame can be lost");
            TavikGame.Register(host);
            host.LoadScene("scene");
            var bot = options.Bot ? RideBot.Attach(host) : null;

            int frames = 0;
            while (!Raylib.WindowShouldClose())
            {
                host.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

                int wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
                if (timing == null && wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);

                long frameStart = Stopwatch.GetTimestamp();
                host.Frame(timing == null ? Raylib.GetFrameTime() : 1f / DefaultFrameRate);
                // Read from the frame's input, which keeps a tap shorter than a frame.
                if (Input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
                audio?.Update();
                if (timing != null && frames < timing.Seconds.Length) timing.Seconds[frames] = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
                if (++frames == 1)
                {
                    Debug.Log($"First frame after {clock.Elapsed.TotalSeconds:0.000} s");
                    // Painting the pictures leaves far more garbage than the game keeps; hand it back
                    // to the system once, while the menu still glides in, rather than hold it all run.
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
                if (host.QuitRequested || frames == options.Frames) break;
            }

            if (options.ScreenshotPath != null) host.Screenshot(options.ScreenshotPath);
            Debug.Log($"Window input: {input.Clicks} clicks, {input.KeyPresses} key presses");
            // A reload (play again, space) destroys the bot with its scene; a destroyed component still has its object.
            if (bot != null) Console.WriteLine(bot.isActiveAndEnabled ? bot.Summary() : "bot: its run ended with a scene reload");
            return ExitCodes.Ok;
        }
        finally
        {
            audio?.Dispose();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            backend.Dispose();
            Raylib.CloseWindow();
        }
    }
}
