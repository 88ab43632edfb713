using System.Runtime.InteropServices;

namespace TavikRide.Engine;

/// <summary>
/// Runs the frames of one game: scene objects, time, input, physics, sequences and drawing.
/// One host runs at a time in a process; creating one makes it the current one.
/// </summary>
public sealed class GameHost : IDisposable
{
    static GameHost? current;

    /// <summary>The host the static facades act on.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running");

    const float MaxFrameSeconds = 0.1f;
    const double StepEpsilon = 1e-6;

    readonly Dictionary<string, Action> sceneBuilders = new();
    readonly IInputSource? windowInput;
    readonly IHostBackend? backend;
    readonly List<Behaviour> iteration = new();
    string? pendingScene;
    bool focused = true;
    bool focusChanged;
    double physicsAccumulator;
    long physicsSteps;
    RunRecorder? recorder;
    HostServices? services;
    bool disposed;

    internal readonly SceneWorld World = new();
    internal readonly DrawRegistry Drawables;
    internal readonly CoroutineScheduler Scheduler;
    internal readonly HostLog Logger;
    internal readonly InputFrame InputState = new();
    internal readonly System.Random Rng;
    internal bool InFixedStep;
    internal float DeltaTime;
    internal float UnscaledDeltaTime;
    internal float FixedDeltaTime = 0.02f;
    internal float TimeScale = 1f;
    internal double GameTime;
    internal double RealTime;
    internal int FrameCount;
    internal int TargetFrameRate = -1;
    internal int ScreenWidth;
    internal int ScreenHeight;
    internal string ActiveSceneName = "";
    internal Func<string, bool> UrlOpener;

    public HostOptions Options { get; }
    public ScriptedInput Input { get; } = new();
    public IReadOnlyList<string> Log => Logger.Lines;
    public PreferenceStore Prefs { get; }
    public PhysicsWorld2D Physics { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    /// <summary>The services of this host, one of each, made on first use and disposed with the host.</summary>
    public HostServices Services => services ??= new HostServices();
    public bool QuitRequested { get; private set; }
    /// <summary>The host plays a recording back: it must leave the player's browser and files alone.</summary>
    public bool Replaying => windowInput is ReplayInput;
    /// <summary>Physics steps run since the host was made.</summary>
    public long PhysicsSteps => physicsSteps;
    /// <summary>Live scene objects, for watching a long run for leaks.</summary>
    public int SceneObjectCount => World.ObjectCount;

    /// <summary>A host without a window: nothing is drawn, everything else runs.</summary>
    public static GameHost CreateHeadless(HostOptions options) => new(options, null, null);

    /// <summary>A host fed by a window's input and drawn by its backend.</summary>
    public GameHost(HostOptions options, IInputSource? windowInput, IHostBackend? backend)
    {
        current?.Dispose();
        current = this;
        Options = options;
        this.windowInput = windowInput;
        this.backend = backend;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Rng = new System.Random(options.Seed);
        Logger = new HostLog(options.LogToStandardError, options.LogFile, options.Verbose);
        UrlOpener = url =>
        {
            Logger.Write(LogLevel.Info, "OpenURL: " + url);
            return true;
        };
        Scheduler = new CoroutineScheduler(this);
        Physics = new PhysicsWorld2D(World);
        Drawables = new DrawRegistry(World);
        UI = new UISystem(Drawables);
        Audio = new AudioSystem(World);
        Prefs = PreferenceStore.Open(options.DataDirectory, Logger, options.StoreTables);
    }

    /// <summary>
    /// Readies the pixels of every picture the scene shows now (painted, or loaded from the picture
    /// cache), so the first frame only uploads them: for a window that builds its scene on another
    /// thread while it opens.
    /// </summary>
    public void PreparePictures()
    {
        foreach (var renderer in Drawables.Renderers)
            if (renderer is SpriteRenderer { isActiveAndEnabled: true, sprite: { } sprite }) sprite.texture.Prepare();
        foreach (var canvas in Drawables.Canvases)
        {
            if (!canvas.isActiveAndEnabled) continue;
            foreach (var image in canvas.GetComponentsInChildren<Image>())
                if (image is { isActiveAndEnabled: true, sprite: { } sprite }) sprite.texture.Prepare();
        }
    }

    /// <summary>Registers the builder of a scene, run each time the scene loads.</summary>
    public void RegisterScene(string name, Action build) => sceneBuilders[name] = build;

    /// <summary>From the next frame on, each frame's length and input go to the recorder.</summary>
    internal void Record(RunRecorder runRecorder) => recorder = runRecorder;

    /// <summary>Sets where <see cref="Application.OpenURL"/> sends addresses; the opener says whether a browser took the address.</summary>
    public void SetUrlOpener(Func<string, bool> opener) => UrlOpener = opener;

    /// <summary>
    /// Whether the address reached a browser. A replay opens nothing and writes nothing outside its
    /// copy: it answers as the recorded session's opener did, so the game goes on as it went then.
    /// </summary>
    internal bool OpenUrl(string url)
    {
        bool opened;
        if (windowInput is ReplayInput replay)
        {
            opened = replay.NextUrlOpened();
            Logger.Write(LogLevel.Info, "Replay: the address " + url + " is not opened");
        }
        else opened = UrlOpener(url);
        recorder?.CaptureUrl(opened);
        return opened;
    }

    /// <summary>The window changed size.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The window gained or lost the keyboard focus; the behaviours hear of it in the next frame.</summary>
    public void SetFocused(bool hasFocus)
    {
        if (hasFocus == focused) return;
        focused = hasFocus;
        focusChanged = !focusChanged;
    }

    /// <summary>Loads a scene now, outside the frame loop.</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        LoadNow(name);
    }

    internal void RequestSceneLoad(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'", nameof(name));
        pendingScene = name;
    }

    void LoadNow(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}'", nameof(name));
        World.FlushDestroys(Scheduler);
        World.DestroyScene(Scheduler);
        // A scene starts at normal speed, whatever an overlay of the last one had frozen.
        TimeScale = 1f;
        ActiveSceneName = name;
        build();
        // Copies that destroy themselves while the scene is built are gone before its first frame.
        World.FlushDestroys(Scheduler);
    }

    public void RunFrames(int count, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < count && !QuitRequested; i++) Frame(frameSeconds);
    }

    public void RunSeconds(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-4);
        RunFrames(frames, frameSeconds);
    }

    /// <summary>One frame of the given real duration, in the engine's fixed order.</summary>
    public void Frame(float realSeconds)
    {
        MakeCurrent();
        float real = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        FrameCount++;
        UnscaledDeltaTime = real;
        DeltaTime = real * TimeScale;
        RealTime += real;
        GameTime += DeltaTime;

        // 1. Input.
        InputState.BeginFrame();
        windowInput?.Poll(InputState);
        ((IInputSource)Input).Poll(InputState);
        recorder?.Capture(realSeconds, InputState, ScreenWidth, ScreenHeight, focused, physicsSteps);
        UI.ProcessInput(InputState, ScreenWidth, ScreenHeight);
        if (focusChanged) NotifyFocus();

        // 2. Start.
        World.RunPendingStarts();

        // 3. Physics steps due.
        physicsAccumulator += DeltaTime;
        while (physicsAccumulator + StepEpsilon >= FixedDeltaTime && FixedDeltaTime > 0f)
        {
            physicsAccumulator -= FixedDeltaTime;
            physicsSteps++;
            // The contact hooks and the sequences resumed after the step belong to it too.
            InFixedStep = true;
            ForEachBehaviour(Hook.FixedUpdate);
            Physics.Step(FixedDeltaTime);
            Physics.DispatchContacts();
            Scheduler.Resume(WaitKind.FixedStep);
            InFixedStep = false;
        }
        if (physicsAccumulator < 0) physicsAccumulator = 0;

        // 4. Late starts, then Update.
        World.RunPendingStarts();
        ForEachBehaviour(Hook.Update);

        // 5. Frame-phase sequences.
        Scheduler.ResumeFramePhase();

        // 6. LateUpdate.
        ForEachBehaviour(Hook.LateUpdate);
        Audio.Advance(UnscaledDeltaTime);

        // 7. Draw.
        backend?.Draw(this);

        // 8. End-of-frame sequences.
        Scheduler.Resume(WaitKind.EndOfFrame);

        // 9. Destroys, then a requested scene load.
        World.FlushDestroys(Scheduler);
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            LoadNow(name);
        }
    }

    enum Hook { FixedUpdate, Update, LateUpdate }

    // Only the behaviours whose type overrides the hook, in registration order. The pass runs on
    // a snapshot: one added during it waits for the next pass, one disabled during it is skipped.
    void ForEachBehaviour(Hook hook)
    {
        var list = hook switch
        {
            Hook.FixedUpdate => World.FixedUpdaters,
            Hook.Update => World.Updaters,
            _ => World.LateUpdaters,
        };
        iteration.Clear();
        iteration.AddRange(list);
        var pass = CollectionsMarshal.AsSpan(iteration);
        switch (hook)
        {
            case Hook.FixedUpdate:
                foreach (var b in pass) if (b.started && b.isActiveAndEnabled) b.FixedUpdate();
                break;
            case Hook.Update:
                foreach (var b in pass) if (b.started && b.isActiveAndEnabled) b.Update();
                break;
            default:
                foreach (var b in pass) if (b.started && b.isActiveAndEnabled) b.LateUpdate();
                break;
        }
        iteration.Clear();
    }

    void NotifyFocus()
    {
        focusChanged = false;
        iteration.Clear();
        var all = World.Behaviours;
        for (int i = 0; i < all.Count; i++) iteration.Add(all[i]);
        for (int i = 0; i < iteration.Count; i++)
            if (iteration[i].isActiveAndEnabled) iteration[i].OnApplicationFocus(focused);
        iteration.Clear();
    }

    internal void RequestQuit()
    {
        if (QuitRequested) return;
        var all = World.Behaviours;
        for (int i = 0; i < all.Count; i++)
            if (all[i].isActiveAndEnabled) all[i].OnApplicationQuit();
        QuitRequested = true;
    }

    /// <summary>Saves the last drawn frame as a PNG; only a host with a window can.</summary>
    public void Screenshot(string path)
    {
        if (backend == null) throw new NotSupportedException("A headless host draws nothing to capture");
        backend.Screenshot(path);
    }

    void MakeCurrent()
    {
        if (disposed) throw new ObjectDisposedException(nameof(GameHost));
        current = this;
    }

    /// <summary>Ends the host: the application quits, every object is destroyed, then the store and log close.</summary>
    public void Dispose()
    {
        if (disposed) return;
        var previous = current;
        current = this;
        RequestQuit();
        // Objects that survive loads go too, so their OnDestroy clears the instances they published.
        World.DestroyAll(Scheduler);
        services?.Dispose();
        disposed = true;
        Audio.Dispose();
        Prefs.Dispose();
        Logger.Dispose();
        current = previous == this ? null : previous;
    }
}
