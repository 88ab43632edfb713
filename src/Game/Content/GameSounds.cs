using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The game's sounds, made once per process on background threads and shared by every load of the
/// scene. The window starts making them before it opens, so the effects are ready by the time the
/// scene is built (they take about 20 ms before the code has warmed up); the music takes a few
/// tenths of a second and starts playing as soon as it is done.
/// </summary>
public static class GameSounds
{
    static readonly Lazy<Task<AudioClip[]>> effects = new(() => Task.Run(EffectSounds.All));
    static readonly Lazy<Task<AudioClip>> music = new(() => Task.Run(DesertLoop.Render));

    public static void StartMaking()
    {
        _ = effects.Value;
        _ = music.Value;
    }

    /// <summary>One clip per sound type, in the order of the type's values; waits for them if they are still being made.</summary>
    public static AudioClip[] Effects => effects.Value.Result;

    /// <summary>The music loop; asking for it the first time starts its rendering.</summary>
    public static Task<AudioClip> Music => music.Value;
}
