namespace TavikRide.Engine;

/// <summary>
/// Plays a clip, and any number of one-shot clips over it. Playback runs on real time times the
/// pitch (the time scale does not slow it); a clip that does not loop stops at its end.
/// </summary>
public sealed class AudioSource : Behaviour
{
    struct OneShot
    {
        public int voice;
        public AudioClip clip;
        public float time;
        public float volumeScale;
    }

    readonly List<OneShot> oneShots = new();
    AudioClip? clipRef;
    int voice;
    bool paused;
    float position;
    float volumeValue = 1f;
    float pitchValue = 1f;
    bool loopFlag;
    bool muteFlag;

    internal AudioSystem? system;

    /// <summary>Starts the clip when the component is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipRef;
        set
        {
            if (value == clipRef) return;
            StopMain();
            clipRef = value;
        }
    }

    public float volume
    {
        get => volumeValue;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "volume must be a number");
            volumeValue = Mathf.Clamp01(value);
            PushVolumes();
        }
    }

    /// <summary>Playing speed: 2 plays twice as fast (and an octave up).</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "pitch must be 0 or more");
            pitchValue = value;
            var output = Output;
            if (output == null) return;
            if (voice != 0) output.SetPitch(voice, value);
            for (int i = 0; i < oneShots.Count; i++) output.SetPitch(oneShots[i].voice, value);
        }
    }

    public bool loop
    {
        get => loopFlag;
        set
        {
            loopFlag = value;
            if (voice != 0) Output?.SetLoop(voice, value);
        }
    }

    /// <summary>Silences the source; playback goes on.</summary>
    public bool mute
    {
        get => muteFlag;
        set
        {
            muteFlag = value;
            PushVolumes();
        }
    }

    /// <summary>Whether anything is sounding: the clip or a one-shot, and not paused.</summary>
    public bool isPlaying => !paused && (voice != 0 || oneShots.Count > 0);

    /// <summary>Seconds into the clip; set it to play from elsewhere.</summary>
    public float time
    {
        get => position;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "time must be finite");
            position = Mathf.Clamp(value, 0f, clipRef?.length ?? 0f);
            if (voice == 0) return;
            Output?.Stop(voice);
            StartMainVoice();
        }
    }

    IAudioOutput? Output => system?.Output;
    bool OutputHeld => paused || (system?.Paused ?? false);

    /// <summary>Plays the clip: from the start if it was playing, from where it was if paused.</summary>
    public void Play()
    {
        if (clipRef == null) throw new InvalidOperationException($"AudioSource on '{gameObject.name}' has no clip to play");
        if (voice != 0 && paused)
        {
            UnPause();
            return;
        }
        if (voice != 0)
        {
            Output?.Stop(voice);
            position = 0f;
        }
        StartMainVoice();
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (paused || (voice == 0 && oneShots.Count == 0)) return;
        bool wasHeld = OutputHeld;
        paused = true;
        if (!wasHeld) ForEachVoice(VoiceAction.Pause);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        if (!OutputHeld) ForEachVoice(VoiceAction.Resume);
    }

    /// <summary>Stops the clip and the one-shots; the next Play starts at the beginning.</summary>
    public void Stop()
    {
        StopMain();
        var output = Output;
        for (int i = 0; i < oneShots.Count; i++) output?.Stop(oneShots[i].voice);
        oneShots.Clear();
        paused = false;
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!(volumeScale >= 0f) || float.IsInfinity(volumeScale)) throw new ArgumentOutOfRangeException(nameof(volumeScale), "volume scale must be 0 or more");
        var shot = new OneShot { voice = NewVoice(), clip = clip, volumeScale = volumeScale };
        oneShots.Add(shot);
        var output = Output;
        if (output == null) return;
        output.Start(shot.voice, clip, 0f, VoiceVolume(volumeScale), pitchValue, false);
        if (OutputHeld) output.Pause(shot.voice);
    }

    public override void OnEnable()
    {
        if (playOnAwake && clipRef != null) Play();
    }

    public override void OnDisable() => Stop();

    void StopMain()
    {
        if (voice != 0) Output?.Stop(voice);
        voice = 0;
        position = 0f;
        if (oneShots.Count == 0) paused = false;
    }

    void StartMainVoice()
    {
        voice = NewVoice();
        var output = Output;
        if (output == null) return;
        output.Start(voice, clipRef!, position, VoiceVolume(1f), pitchValue, loopFlag);
        if (OutputHeld) output.Pause(voice);
    }

    int NewVoice() => system?.NewVoice() ?? throw new InvalidOperationException($"AudioSource on '{gameObject.name}' is not in a running scene");

    float VoiceVolume(float scale) => muteFlag ? 0f : volumeValue * scale;

    void PushVolumes()
    {
        var output = Output;
        if (output == null) return;
        if (voice != 0) output.SetVolume(voice, VoiceVolume(1f));
        for (int i = 0; i < oneShots.Count; i++) output.SetVolume(oneShots[i].voice, VoiceVolume(oneShots[i].volumeScale));
    }

    internal enum VoiceAction { Pause, Resume, Stop, Restart }

    /// <summary>Applies an output action to every voice of the source.</summary>
    internal void ForEachVoice(VoiceAction action)
    {
        var output = Output;
        if (output == null) return;
        if (voice != 0) Apply(output, action, voice, clipRef!, position, VoiceVolume(1f), loopFlag);
        for (int i = 0; i < oneShots.Count; i++)
        {
            var s = oneShots[i];
            Apply(output, action, s.voice, s.clip, s.time, VoiceVolume(s.volumeScale), false);
        }
    }

    void Apply(IAudioOutput output, VoiceAction action, int id, AudioClip c, float from, float vol, bool loops)
    {
        switch (action)
        {
            case VoiceAction.Pause: output.Pause(id); break;
            case VoiceAction.Resume: output.Resume(id); break;
            case VoiceAction.Stop: output.Stop(id); break;
            default:
                output.Start(id, c, from, vol, pitchValue, loops);
                if (OutputHeld) output.Pause(id);
                break;
        }
    }

    /// <summary>Moves playback on by real seconds; called by the audio system once a frame.</summary>
    internal void Advance(float seconds)
    {
        if (paused) return;
        float step = seconds * pitchValue;
        if (voice != 0)
        {
            float length = clipRef!.length;
            position += step;
            if (position >= length)
            {
                if (loopFlag && length > 0f) position = Mathf.Repeat(position, length);
                else StopMain();
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            s.time += step;
            if (s.time >= s.clip.length)
            {
                Output?.Stop(s.voice);
                oneShots.RemoveAt(i);
            }
            else oneShots[i] = s;
        }
        if (voice == 0 && oneShots.Count == 0) paused = false;
    }

    /// <summary>The source left the scene: silence it for good.</summary>
    internal void Release()
    {
        ForEachVoice(VoiceAction.Stop);
        voice = 0;
        oneShots.Clear();
        system = null;
    }
}
