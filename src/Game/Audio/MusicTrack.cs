using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Gives the holder's source the music as soon as its background rendering is done, and starts it.</summary>
public sealed class MusicTrack : Behaviour
{
    public AudioSource source = null!;

    public override void Update()
    {
        var music = GameSounds.Music;
        if (!music.IsCompleted) return;
        source.clip = music.Result;
        source.Play();
        enabled = false;
    }
}
