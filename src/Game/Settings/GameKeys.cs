using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The actions' keys as the player bound them, read through the engine's input each frame.</summary>
public static class GameKeys
{
    /// <summary>The action's key or button went down this frame; never while the settings wait for a key to bind.</summary>
    public static bool Pressed(GameAction action)
    {
        var settings = PlayerSettings.Current;
        if (settings.waitingForKey) return false;
        var keys = settings.Keys;
        return Input.GetKeyDown(keys.Get(action, InputDevice.Keyboard)) || Input.GetKeyDown(keys.Get(action, InputDevice.Gamepad));
    }

    /// <summary>The action's key or button is down (for the dive, S too while <see cref="KeyBindings.SDives"/>).</summary>
    public static bool Held(GameAction action)
    {
        var keys = PlayerSettings.Current.Keys;
        return Input.GetKey(keys.Get(action, InputDevice.Keyboard)) || Input.GetKey(keys.Get(action, InputDevice.Gamepad))
            || (action == GameAction.Dive && keys.SDives && Input.GetKey(Key.S));
    }
}
