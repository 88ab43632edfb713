namespace TavikRide.Engine;

/// <summary>
/// The host's audio model: every audio source of the scene, the master volume and the listener's
/// pause. The host advances it once a frame, after LateUpdate, by the frame's real time. With no
/// output attached (headless) it keeps time and plays nothing; a desktop host attaches one.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    readonly SceneWorld world;
    readonly List<AudioSource> sources = new();
    float master = 1f;
    bool paused;
    int lastVoice;

    internal AudioSystem(SceneWorld world)
    {
        this.world = world;
        world.ComponentAdded += OnAdded;
        world.ComponentRemoved += OnRemoved;
    }

    public IAudioOutput? Output { get; private set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Master volume 0..1 (<see cref="AudioListener.volume"/>).</summary>
    public float MasterVolume
    {
        get => master;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "volume must be a number");
            master = Mathf.Clamp01(value);
            Output?.SetMasterVolume(master);
        }
    }

    /// <summary>Holds every source where it is (<see cref="AudioListener.pause"/>).</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            // A source paused on its own stays held either way.
            for (int i = 0; i < sources.Count; i++)
                if (sources[i].isPlaying) sources[i].ForEachVoice(value ? AudioSource.VoiceAction.Pause : AudioSource.VoiceAction.Resume);
        }
    }

    /// <summary>Sends the sounds to an output from now on; the sounds playing start there where they are.</summary>
    public void SetOutput(IAudioOutput? output)
    {
        if (output == Output) return;
        ForAll(AudioSource.VoiceAction.Stop);
        Output = output;
        if (output == null) return;
        output.SetMasterVolume(master);
        ForAll(AudioSource.VoiceAction.Restart);
    }

    internal int NewVoice() => ++lastVoice;

    void ForAll(AudioSource.VoiceAction action)
    {
        for (int i = 0; i < sources.Count; i++) sources[i].ForEachVoice(action);
    }

    void OnAdded(Component c)
    {
        if (c is not AudioSource s) return;
        s.system = this;
        sources.Add(s);
    }

    void OnRemoved(Component c)
    {
        if (c is not AudioSource s || !sources.Remove(s)) return;
        s.Release();
    }

    internal void Advance(float unscaledSeconds)
    {
        if (paused) return;
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(unscaledSeconds);
    }

    public void Dispose()
    {
        ForAll(AudioSource.VoiceAction.Stop);
        world.ComponentAdded -= OnAdded;
        world.ComponentRemoved -= OnRemoved;
        Output = null;
    }
}
