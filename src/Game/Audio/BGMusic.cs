using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Holds the background music across scene loads: the first holder survives, and every later copy
/// (one per reload) destroys itself before it can make a sound, so the music never restarts.
/// Whether the music starts by itself is a setting of the holder's own audio source.
/// </summary>
public sealed class BGMusic : SingleInstance<BGMusic>
{
    AudioSource audioSource = null!;

    protected override bool OutlivesScenes => true;

    public override void Start() => audioSource = SceneObjects.RequireComponent<AudioSource>(gameObject);

    public void PlayMusic() => audioSource.Play();

    public void PauseMusic() => audioSource.Pause();

    public void ResartMusic()
    {
        audioSource.Stop();
        audioSource.Play();
    }
}
