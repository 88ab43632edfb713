using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The ride's one input: the pointer held anywhere on the screen, or a hold key (the Down arrow,
/// S, a gamepad's south button). Space is not one: it reloads the scene.
/// </summary>
public static class RideHold
{
    public static bool IsHeld =>
        Input.GetMouseButton(0) || Input.GetKey(Key.Down) || Input.GetKey(Key.S) || Input.GetKey(Key.GamepadSouth);
}
