using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Moves the menu elements between the camera and the world (not built yet: the detach is only logged).</summary>
public sealed class GameMenu : Behaviour
{
    public static GameMenu instance = null!;

    public override void Awake() => instance = this;

    public void DetachMenuElements() => Debug.Log($"{nameof(GameMenu)}.{nameof(DetachMenuElements)} is not built yet");
}
