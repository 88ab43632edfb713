namespace TavikRide.Engine;

/// <summary>Keyboard keys the game listens to, and the gamepad buttons it treats as keys.</summary>
public enum Key
{
    None,
    Space, Escape, Enter, Backspace, Tab,
    Left, Right, Up, Down,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>The lower of a gamepad's four face buttons, whatever its label.</summary>
    GamepadSouth,
    /// <summary>The other face buttons by where they sit, since each maker labels them otherwise.</summary>
    GamepadEast, GamepadWest, GamepadNorth,
    GamepadLeftShoulder, GamepadRightShoulder, GamepadLeftTrigger, GamepadRightTrigger,
    /// <summary>The small buttons left and right of the middle (back or select, and start or menu).</summary>
    GamepadSelect, GamepadStart,
    GamepadLeftStick, GamepadRightStick,
}
