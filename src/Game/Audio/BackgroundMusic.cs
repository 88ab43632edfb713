using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The other music holder: survives scene loads like <see cref="BGMusic"/>, and plays its set source when it first starts.</summary>
public sealed class BackgroundMusic : SingleInstance<BackgroundMusic>
{
    public AudioSource audio = null!;

    protected override bool OutlivesScenes => true;

    public override void Start() => audio.Play();
}
