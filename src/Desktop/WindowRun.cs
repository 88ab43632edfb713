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
    const int LongReplayFrames = 10 * 60 * 60;

    /// <summary>The last frame as a PNG; a path that refuses it costs one line, not the session's ending.</summary>
    static bool SaveScreenshot(Action<string> save, string path)
    {
        try
        {
            save(path);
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
        // A replay's landings, runs and ending are known before it opens: its bar marks them all.
        // That takes about a second for ten minutes of play; a longer wait is said.
        if (tape.Recording is { Frames: > LongReplayFrames } longOne)
            Console.Error.WriteLine($"Replay: looking through the recording's {longOne.Frames / (60 * 60)} minutes for its runs and landings before the window opens");
        var survey = tape.Recording is { } recorded ? RecordingSurvey.Of(recorded) : null;
        var place = new RememberedWindow(hostOptions.DataDirectory);
        // High-DPI: the window is sized in the display's units and drawn in its real pixels.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        // A replay's screen is the recorded one, which its clicks and camera were measured on; the
        // host keeps it even where the window must be smaller.
        var screen = DisplayCheck.ScreenSize();
        var (openWidth, openHeight) = tape.Replaying ? ViewerLayout.OpeningSize(hostOptions.ScreenWidth, hostOptions.ScreenHeight, screen)
            : timing != null ? (timing.Width, timing.Height)
            : place.OpeningSize(StartWidth, StartHeight, screen);
        // The window's size in real pixels is known once it is open; until then the host takes the
        // size asked for, and the first frame brings it up to date.
        if (!tape.Replaying) (hostOptions.ScreenWidth, hostOptions.ScreenHeight) = (openWidth, openHeight);
        // A replay's input is the recording's; the window's keys go to the viewer alone.
        using var input = tape.Replaying ? null : new RaylibInput();
        var backend = new RaylibBackend { Framed = tape.Replaying };
        RaylibAudio? audio = null;
        using var host = TavikGame.Create(hostOptions, tape.Input ?? (IInputSource)input!, backend);
        host.SetUrlOpener(UrlOpener.Open);
        Debug.Log($"TavikRide starts: seed {hostOptions.Seed}, data in {hostOptions.DataDirectory}");
        tape.Begin(host);
        // The scene is built while the window and the sound device open: they take about as long,
        // and neither needs the other. Nothing on this thread logs meanwhile, as the log is the host's.
        var building = Task.Run(() =>
        {
            host.LoadScene(GameScene.Name);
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
            input?.WatchButtons();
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
            if (input is { RawClicks: false }) Debug.LogWarning(RaylibInput.MissingClicksWarning);
            if (cacheRefusal != null) Debug.LogWarning(cacheRefusal);
            var bot = options.Bot is { } model ? RideBot.Attach(host, Console.WriteLine, model) : null;
            // A replay started again for a jump back: a fresh host on a fresh folder, logging as the first.
            GameHost StartReplay(ReplayInput replayInput, string folder) =>
                SessionTape.StartReplay(tape.Recording!, new HostOptions { LogToStandardError = true, LogFile = hostOptions.LogFile, Verbose = hostOptions.Verbose },
                    folder, replayInput, backend);
            using var viewer = survey != null ? new ReplayViewer(tape.Recording!, survey, host, tape.Input!, StartReplay, draw => backend.Drawing = draw) : null;
            using var viewerPainter = viewer != null ? new ViewerPainter(backend.Fonts) : null;
            int viewerKeys = 0;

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
                if (viewer != null)
                {
                    viewerKeys += ViewerKeys.Read(viewer);
                    viewer.Tick();
                    // Sound only while the ride plays at its own pace.
                    if (audio != null) viewer.Host.Audio.SetOutput(viewer.Audible ? audio : null);
                    viewerPainter!.Present(backend.Frame, viewer);
                }
                else
                {
                    host.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    // A run left unseen pauses.
                    host.SetFocused(Raylib.IsWindowFocused());
                    host.Frame(timing == null ? Raylib.GetFrameTime() : 1f / DefaultFrameRate);
                }
                // Read from the frame's input, which keeps a tap shorter than a frame; a replay's is the recording's.
                if (viewer == null && Input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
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
                if ((viewer?.Host ?? host).QuitRequested || frames == options.Frames) break;
            }

            if (StopSignals.Received is { } signal) Debug.Log($"{signal}: the game ends as its close button would");
            place.Save();
            if (input != null) Debug.Log($"Window input: {input.Clicks} clicks, {input.KeyPresses} key presses");
            else Debug.Log($"Replay viewer: {viewerKeys} key presses");
            if (bot != null)
            {
                if (bot.Unfinished is { } riding) Console.WriteLine(riding.Summary());
                Console.WriteLine(bot.Totals());
            }
            int status = viewer != null ? tape.End(viewer.Host, viewer.Input) : tape.End(host);
            Action<string> save = viewerPainter != null ? viewerPainter.Screenshot : host.Screenshot;
            if (options.ScreenshotPath != null && !SaveScreenshot(save, options.ScreenshotPath) && status == ExitCodes.Ok) status = ExitCodes.CannotCreate;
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
