using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Plays the game's sound effects, each on its own temporary copy of the template source that is
/// removed once its clip has ended; and holds the global sound switch, which the M key flips too.
/// </summary>
public sealed class SoundsManager : Behaviour
{
    const string TempSourceSuffix = "_TempSource";

    public static SoundsManager instance = null!;

    /// <summary>The global sound switch, flipped by the pause overlay; not stored, so every launch starts with sound.</summary>
    public static bool audioEnabled = true;

    public AudioSource baseSource = null!;

    /// <summary>One clip per sound type, in the order of the type's values.</summary>
    public AudioClip[] gameSounds = null!;

    public override void Start()
    {
        if (baseSource == null) throw new InvalidOperationException($"\"{name}\" has no template audio source");
        int types = Enum.GetValues<SoundTypes>().Length;
        if (gameSounds == null || gameSounds.Length != types || Array.IndexOf(gameSounds, null) >= 0)
            throw new InvalidOperationException($"\"{name}\" needs one clip for each of the {types} sound types");
        instance = this;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.M)) audioEnabled = !audioEnabled;
        AudioListener.volume = audioEnabled ? 1f : 0f;
    }

    public void PlaySound(SoundTypes sound) => Play(gameSounds[(int)sound]);

    public void Play(AudioClip clip)
    {
        // Effects come seconds apart and coins in bursts: a quiet line, for tracing what sounded when.
        Debug.LogVerbose("Sound: " + clip.name);
        StartCoroutine(PlayAndDestroySource(clip));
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
        temp.volume = source.volume;
        temp.pitch = source.pitch;
        temp.mute = source.mute;
        return temp;
    }

    public IEnumerator PlayAndDestroySource(AudioClip clip)
    {
        var temp = CreateTempSource(baseSource);
        temp.transform.SetParent(transform, true);
        temp.gameObject.name = clip.name + TempSourceSuffix;
        temp.clip = clip;
        temp.Play();
        while (temp.isPlaying) yield return WaitForEndOfFrame.Instance;
        GameObject.Destroy(temp.gameObject);
    }
}
