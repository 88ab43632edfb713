using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The ride's one input: the pointer held anywhere on the screen, or the dive's key or gamepad
/// button as the player bound them (the Down arrow, S and the south button unless changed).
/// </summary>
public static class RideHold
{
    public static bool IsHeld => Input.GetMouseButton(0) || GameKeys.Held(GameAction.Dive);
}
