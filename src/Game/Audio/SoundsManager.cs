using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Plays the game's sound effects, each on its own copy of the template source, which goes back to
/// a pool of idle copies once its clip has ended; and holds the global sound switch, which the M
/// key flips too.
/// </summary>
public sealed class SoundsManager : SingleInstance<SoundsManager>
{
    const string TempSourceSuffix = "_TempSource";
    /// <summary>Copies made with the scene, enough for a burst of coins with the other effects over it.</summary>
    public const int ReadySources = 16;

    /// <summary>The global sound switch, flipped by the pause overlay; not stored, so every launch starts with sound.</summary>
    public static bool audioEnabled = true;

    public AudioSource baseSource = null!;

    /// <summary>One clip per sound type, in the order of the type's values.</summary>
    public AudioClip[] gameSounds = null!;

    // Room for every pooled copy, so a burst of sounds grows no list mid-ride.
    readonly List<AudioSource> playing = new(ReadySources);
    readonly List<AudioSource> idle = new(ReadySources);
    // Per clip: the playing copy's name and the log line, made once so a sound allocates nothing.
    readonly Dictionary<AudioClip, (string source, string line)> names = new();

    /// <summary>Published at its first start once its clips are checked, not when made: a broken copy must not take the scene's place.</summary>
    public override void Awake() { }

    public override void Start()
    {
        if (baseSource == null) throw new InvalidOperationException($"\"{name}\" has no template audio source");
        int types = Enum.GetValues<SoundTypes>().Length;
        if (gameSounds == null || gameSounds.Length != types || Array.IndexOf(gameSounds, null) >= 0)
            throw new InvalidOperationException($"\"{name}\" needs one clip for each of the {types} sound types");
        Publish();
        for (int i = idle.Count + playing.Count; i < ReadySources; i++) idle.Add(MakeSource());
        // Named with the scene, so the first of each sound in a ride makes no strings.
        foreach (var clip in gameSounds) NamesOf(clip);
    }

    // A sequence ends with its object's deactivation, so each activation starts the pool's own.
    public override void OnEnable() => StartCoroutine(ReturnEndedSources());

    public override void Update()
    {
        if (GameKeys.Pressed(GameAction.Sound)) audioEnabled = !audioEnabled;
        AudioListener.volume = audioEnabled ? 1f : 0f;
    }

    public void PlaySound(SoundTypes sound) => Play(gameSounds[(int)sound]);

    public void Play(AudioClip clip)
    {
        var named = NamesOf(clip);
        // Effects come seconds apart and coins in bursts: a quiet line, for tracing what sounded when.
        Debug.LogVerbose(named.line);
        var source = TakeSource();
        source.gameObject.name = named.source;
        source.clip = clip;
        source.Play();
        playing.Add(source);
    }

    (string source, string line) NamesOf(AudioClip clip)
    {
        if (!names.TryGetValue(clip, out var named))
        {
            named = (clip.name + TempSourceSuffix, "Sound: " + clip.name);
            names[clip] = named;
        }
        return named;
    }

    /// <summary>Menu and screen buttons call this; by design it plays nothing.</summary>
    public void PlayMenuButtonSound() { }

    /// <summary>The game-over sequence calls this; by design it plays nothing.</summary>
    public void PlayGameOverSound() { }

    /// <summary>A new object where the source's object is, with a source set up like it.</summary>
    public AudioSource CreateTempSource(AudioSource source)
    {
        var copy = new GameObject(source.gameObject.name);
        copy.transform.position = source.transform.position;
        var temp = copy.AddComponent<AudioSource>();
        temp.playOnAwake = false;
        CopySettings(source, temp);
        return temp;
    }

    AudioSource TakeSource()
    {
        if (idle.Count == 0) return MakeSource();
        var source = idle[^1];
        idle.RemoveAt(idle.Count - 1);
        CopySettings(baseSource, source);
        return source;
    }

    static void CopySettings(AudioSource from, AudioSource to)
    {
        to.volume = from.volume;
        to.pitch = from.pitch;
        to.mute = from.mute;
    }

    AudioSource MakeSource()
    {
        var made = CreateTempSource(baseSource);
        made.transform.SetParent(transform, true);
        return made;
    }

    /// <summary>At the end of every frame, the copies whose clip has ended go back to the pool.</summary>
    IEnumerator ReturnEndedSources()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                var source = playing[i];
                if (source.isPlaying) continue;
                playing.RemoveAt(i);
                source.Stop();
                source.gameObject.name = baseSource.gameObject.name;
                idle.Add(source);
            }
        }
    }
}
