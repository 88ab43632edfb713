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
        string? cacheRefusal = PaintedPictures.Open();
        // The sounds and the largest pictures are made while the window and the sound device open,
        // and the store's library readied for the host.
        _ = Task.Run(PreferenceStore.Warm);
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
        // The window's size in real pixels is known once it is open; until then the host takes the
        // size asked for, and the first frame brings it up to date.
        if (!tape.Replaying) (hostOptions.ScreenWidth, hostOptions.ScreenHeight) = (openWidth, openHeight);
        using var input = new RaylibInput();
        var backend = new RaylibBackend();
        RaylibAudio? audio = null;
        using var host = TavikGame.Create(hostOptions, tape.Input ?? (IInputSource)input, backend);
        host.SetUrlOpener(UrlOpener.Open);
        Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
        tape.Begin(host);
        // The scene is built while the window and the sound device open: they take about as long,
        // and neither needs the other. Nothing on this thread logs meanwhile, as the log is the host's.
        var building = Task.Run(() =>
        {
            host.LoadScene("scene");
            host.PreparePictures();
        });
        try
        {
            Raylib.InitWindow(openWidth, openHeight, "TavikRide");
            if (!Raylib.IsWindowReady())
            {
                building.GetAwaiter().GetResult();
                Console.Error.WriteLine("tavikride: the window could not be opened");
                return ExitCodes.Failure;
            }
            WindowIcon.Set();
            input.WatchButtons();
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.InitAudioDevice();
            // A timed run without the cap draws as fast as it can, so each frame's own cost shows.
            int frameRate = timing is { Capped: false } ? 0 : DefaultFrameRate;
            Raylib.SetTargetFPS(frameRate);
            building.GetAwaiter().GetResult();
            if (!tape.Replaying) host.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            place.Restore();
            if (Raylib.IsAudioDeviceReady()) host.Audio.SetOutput(audio = new RaylibAudio());
            else Debug.LogWarning("No sound device: the game runs silent");
            if (!input.RawClicks) Debug.LogWarning(RaylibInput.MissingClicksWarning);
            if (cacheRefusal != null) Debug.LogWarning(cacheRefusal);
            var bot = options.Bot is { } model ? RideBot.Attach(host, Console.WriteLine, model) : null;

            int frames = 0;
            Task? idlePainting = null;
            Action<string> warn = Debug.LogWarning;
            long lastStart = 0;
            while (!Raylib.WindowShouldClose() && StopSignals.Received == null)
            {
                int wanted = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
                if (timing == null && wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);

                long frameStart = Stopwatch.GetTimestamp();
                if (timing != null && frames > 0 && frames <= timing.Intervals.Length) timing.Intervals[frames - 1] = Stopwatch.GetElapsedTime(lastStart, frameStart).TotalSeconds;
                lastStart = frameStart;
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
                PictureCache.Current?.ReportProblems(warn);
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
            // A build still under way (the window failed) is not left running against a closing host.
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            audio?.Dispose();
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            backend.Dispose();
            Raylib.CloseWindow();
        }
    }
}
