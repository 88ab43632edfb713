namespace TavikRide.Game;

/// <summary>What a player can give a key of their own: each has a keyboard key and a gamepad button.</summary>
public enum GameAction
{
    Dive,
    Pause,
    Sound,
    Ghost,
}

/// <summary>Which of an action's two bindings: the keyboard's key or the gamepad's button.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
}
