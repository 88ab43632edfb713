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

    /// <summary>The last frame as a PNG; a path that refuses it costs one line, not the session's ending.</summary>
    static bool SaveScreenshot(GameHost host, string path)
    {
        try
        {
            host.Screenshot(path);
            Debug.Log($"Screenshot saved as {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogWarning($"The screenshot {Printable.Of(path, 1024)} could not be saved ({e.Message})");
            return false;
        }
    }

    public static int Run(LaunchOptions options, HostOptions hostOptions, SessionTape tape, FrameTiming? timing = null)
    {
        var clock = Stopwatch.StartNew();
        // The sounds and the largest pictures are made while the window and the sound device open.
        GameSounds.StartMaking();
        GamePictures.StartPainting();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var place = new RememberedWindow(hostOptions.DataDirectory);
        // High-DPI: the window is sized in the display's units and drawn in its real pixels.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        // A replay's screen is the recorded one, which its clicks and camera were measured on; the
        // host keeps it even where the window must be smaller.
        var screen = DisplayCheck.ScreenSize();
        var (openWidth, openHeight) = tape.Replaying ? RememberedWindow.WithinScreen(hostOptions.ScreenWidth, hostOptions.ScreenHeight, screen)
            : timing != null ? (timing.Width, timing.Height)
            : place.OpeningSize(StartWidth, StartHeight, screen);
        Raylib.InitWindow(openWidth, openHeight, "TavikRide");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("tavikride: the window could not be opened");
            return ExitCodes.Failure;
        }
        WindowIcon.Set();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();

        var backend = new RaylibBackend();
        RaylibAudio? audio = null;
        // A timed run draws as fast as it can, so each frame's own cost shows.
        int frameRate = timing == null ? DefaultFrameRate : 0;
        Raylib.SetTargetFPS(frameRate);
        try
        {
            if (!tape.Replaying)
            {
                hostOptions.ScreenWidth = Raylib.GetRenderWidth();
                hostOptions.ScreenHeight = Raylib.GetRenderHeight();
            }
            using var input = new RaylibInput();
            using var host = new GameHost(hostOptions, tape.Input ?? (IInputSource)input, backend);
            host.SetUrlOpener(UrlOpener.Open);
            Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
            place.Restore();
            if (Raylib.IsAudioDeviceReady()) host.Audio.SetOutput(audio = new RaylibAudio());
            else Debug.LogWarning("No sound device: the game runs silent");
            if (!input.RawClicks) Debug.LogWarning(RaylibInput.MissingClicksWarning);
            TavikGame.Register(host);
            tape.Begin(host);
            host.LoadScene("scene");
            var bot = options.Bot is { } model ? RideBot.Attach(host, Console.WriteLine, model) : null;

            int frames = 0;
            Task? idlePainting = null;
            while (!Raylib.WindowShouldClose() && StopSignals.Received == null)
            {
                int wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
                if (timing == null && wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);

                long frameStart = Stopwatch.GetTimestamp();
                if (tape.Replaying)
                {
                    if (!tape.NextFrame(host, out float recorded)) break;
                    host.Frame(recorded);
                }
                else
                {
                    host.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    // A run left unseen pauses.
                    host.SetFocused(Raylib.IsWindowFocused());
                    host.Frame(timing == null ? Raylib.GetFrameTime() : 1f / DefaultFrameRate);
                }
                // Read from the frame's input, which keeps a tap shorter than a frame.
                if (Input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
                place.Track();
                audio?.Update();
                if (timing != null && frames < timing.Seconds.Length) timing.Seconds[frames] = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
                if (++frames == 1)
                {
                    Debug.Log($"First frame after {clock.Elapsed.TotalSeconds:0.000} s");
                    // The hidden screens' pictures, so opening one does not wait for its painting.
                    idlePainting = Task.Run(TavikRide.Engine.Texture2D.PaintWaiting);
                }
                if (idlePainting is { IsCompleted: true })
                {
                    idlePainting.GetAwaiter().GetResult();
                    idlePainting = null;
                    // Painting the pictures leaves far more garbage than the game keeps; hand it back
                    // to the system once, while the menu still glides in, rather than hold it all run.
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
                if (host.QuitRequested || frames == options.Frames) break;
            }

            if (StopSignals.Received is { } signal) Debug.Log($"{signal}: the game ends as its close button would");
            place.Save();
            Debug.Log($"Window input: {input.Clicks} clicks, {input.KeyPresses} key presses");
            if (bot != null)
            {
                if (bot.Unfinished is { } riding) Console.WriteLine(riding.Summary());
                Console.WriteLine(bot.Totals());
            }
            int status = tape.End(host);
            if (options.ScreenshotPath != null && !SaveScreenshot(host, options.ScreenshotPath) && status == ExitCodes.Ok) status = ExitCodes.CannotCreate;
            return status;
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
