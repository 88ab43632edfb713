using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The game's sounds, made once per process and shared by every load of the scene. The effects take
/// a few milliseconds and are made on first use; the music takes longer, so it is rendered on a
/// background thread and start-up does not wait for it.
/// </summary>
public static class GameSounds
{
    static readonly Lazy<AudioClip[]> effects = new(EffectSounds.All);
    static readonly Lazy<Task<AudioClip>> music = new(() => Task.Run(DesertLoop.Render));

    /// <summary>One clip per sound type, in the order of the type's values.</summary>
    public static AudioClip[] Effects => effects.Value;

    /// <summary>The music loop; asking for it the first time starts its rendering.</summary>
    public static Task<AudioClip> Music => music.Value;
}
