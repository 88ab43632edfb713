namespace TavikRide.Engine;

/// <summary>
/// A simple clip player: named clips on one object, one playing at a time, sampled in LateUpdate
/// on game time. A clip that does not loop holds its last frame and stops.
/// </summary>
public sealed class Animation : Behaviour
{
    readonly List<string> names = new();
    readonly List<AnimationClip> clips = new();
    readonly ClipSampler sampler = new();
    AnimationClip? playing;
    float time;

    /// <summary>The default clip, played by <see cref="Play()"/> and when the object is enabled.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Plays the default clip whenever the component is enabled.</summary>
    public bool playAutomatically { get; set; } = true;

    public bool isPlaying => playing != null;

    /// <summary>Adds a clip under a name; a clip already under that name is replaced.</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(newName);
        int i = names.IndexOf(newName);
        if (i >= 0)
        {
            if (playing == clips[i]) playing = null;
            clips[i] = clip;
            return;
        }
        names.Add(newName);
        clips.Add(clip);
        this.clip ??= clip;
    }

    public AnimationClip? GetClip(string name)
    {
        int i = names.IndexOf(name);
        return i < 0 ? null : clips[i];
    }

    /// <summary>Plays the default clip from its start.</summary>
    public void Play()
    {
        var c = clip ?? throw new InvalidOperationException($"Animation on '{gameObject.name}' has no default clip");
        Begin(c);
    }

    /// <summary>Plays the clip added under this name from its start.</summary>
    public void Play(string name)
    {
        var c = GetClip(name) ?? throw new ArgumentException($"Animation on '{gameObject.name}' has no clip '{name}'", nameof(name));
        Begin(c);
    }

    public bool IsPlaying(string name)
    {
        var c = GetClip(name);
        return c != null && c == playing;
    }

    /// <summary>Stops playing; the objects keep the values last sampled.</summary>
    public void Stop()
    {
        playing = null;
        time = 0f;
    }

    public void Stop(string name)
    {
        if (IsPlaying(name)) Stop();
    }

    void Begin(AnimationClip c)
    {
        playing = c;
        time = 0f;
        sampler.Sample(c, transform, 0f);
    }

    public override void OnEnable()
    {
        if (playAutomatically && clip != null) Begin(clip);
    }

    public override void LateUpdate()
    {
        var c = playing;
        if (c == null) return;
        time += Time.deltaTime;
        sampler.Sample(c, transform, c.LocalTime(time));
        if (!c.loop && time >= c.length) Stop();
    }
}
