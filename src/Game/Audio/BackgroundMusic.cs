using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The other music holder: survives scene loads like <see cref="BGMusic"/>, and plays its set source when it first starts.</summary>
public sealed class BackgroundMusic : Behaviour
{
    public static BackgroundMusic? instance;

    public AudioSource audio = null!;

    public override void Awake()
    {
        if (instance != null)
        {
            gameObject.SetActive(false);
            GameObject.Destroy(gameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(gameObject);
        instance = this;
    }

    public override void Start() => audio.Play();

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
