namespace TavikRide.Engine;

/// <summary>
/// The ear of the scene. Its statics act on the current host's <see cref="AudioSystem"/>, so every
/// host starts at full volume and unpaused; a desktop backend reads them there.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume, 0..1, over every source.</summary>
    public static float volume
    {
        get => GameHost.Current.Audio.MasterVolume;
        set => GameHost.Current.Audio.MasterVolume = value;
    }

    /// <summary>While true every source holds its place.</summary>
    public static bool pause
    {
        get => GameHost.Current.Audio.Paused;
        set => GameHost.Current.Audio.Paused = value;
    }
}
