using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Plays the game's sound effects. Effects are not wired to the audio model yet.</summary>
public sealed class SoundsManager : Behaviour
{
    public static SoundsManager instance = null!;

    /// <summary>The game's own sound switch, flipped by the pause overlay; it outlives scene reloads.</summary>
    public static bool audioEnabled = true;

    public override void Start() => instance = this;

    public void PlaySound(SoundTypes sound) { }

    /// <summary>Menu and screen buttons call this; by design it plays nothing.</summary>
    public void PlayMenuButtonSound() { }

    /// <summary>The game-over sequence calls this; by design it plays nothing.</summary>
    public void PlayGameOverSound() { }
}
