using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Holds the background music across scene loads: the first holder survives, and every later copy
/// (one per reload) destroys itself before it can make a sound, so the music never restarts.
/// Whether the music starts by itself is a setting of the holder's own audio source.
/// </summary>
public sealed class BGMusic : Behaviour
{
    public static BGMusic? instance;

    AudioSource audioSource = null!;

    public override void Awake()
    {
        if (instance != null)
        {
            // Hidden at once, so the copy's source never starts.
            gameObject.SetActive(false);
            GameObject.Destroy(gameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(gameObject);
        instance = this;
    }

    public override void Start() => audioSource = SceneObjects.RequireComponent<AudioSource>(gameObject);

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayMusic() => audioSource.Play();

    public void PauseMusic() => audioSource.Pause();

    public void ResartMusic()
    {
        audioSource.Stop();
        audioSource.Play();
    }
}
