using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>What became of a rebinding: taken, swapped with the action that had the key, or refused.</summary>
public readonly record struct RebindResult(bool Done, string Message);

/// <summary>Each action's keyboard key and gamepad button; no key serves two actions.</summary>
public sealed class KeyBindings
{
    public static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    readonly Key[] keys = new Key[Actions.Length];
    readonly Key[] pads = new Key[Actions.Length];

    public KeyBindings()
    {
        foreach (var action in Actions)
        {
            keys[(int)action] = Default(action, InputDevice.Keyboard);
            pads[(int)action] = Default(action, InputDevice.Gamepad);
        }
    }

    public static Key Default(GameAction action, InputDevice device) => (action, device) switch
    {
        (GameAction.Dive, InputDevice.Keyboard) => Key.Down,
        (GameAction.Dive, InputDevice.Gamepad) => Key.GamepadSouth,
        (GameAction.Pause, InputDevice.Keyboard) => Key.Escape,
        (GameAction.Pause, InputDevice.Gamepad) => Key.GamepadStart,
        (GameAction.Sound, InputDevice.Keyboard) => Key.M,
        (GameAction.Sound, InputDevice.Gamepad) => Key.GamepadSelect,
        (GameAction.Ghost, InputDevice.Keyboard) => Key.G,
        (GameAction.Ghost, InputDevice.Gamepad) => Key.GamepadNorth,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    public Key Get(GameAction action, InputDevice device) => Row(device)[(int)action];

    /// <summary>
    /// S dives beside Down, as it did before keys could be changed (recorded rides press it), while
    /// the dive keeps its shipped key and no action has taken S.
    /// </summary>
    public bool SDives => keys[(int)GameAction.Dive] == Default(GameAction.Dive, InputDevice.Keyboard) && Owner(Key.S) == null;

    /// <summary>Whether the key is one of the action's two bindings.</summary>
    public bool Is(GameAction action, Key key) => key != Key.None && (keys[(int)action] == key || pads[(int)action] == key);

    public bool IsDefault => Actions.All(a => keys[(int)a] == Default(a, InputDevice.Keyboard) && pads[(int)a] == Default(a, InputDevice.Gamepad));

    /// <summary>The action that has the key, if any.</summary>
    public GameAction? Owner(Key key)
    {
        if (key == Key.None) return null;
        var row = Row(KeyNames.IsPad(key) ? InputDevice.Gamepad : InputDevice.Keyboard);
        for (int i = 0; i < row.Length; i++)
            if (row[i] == key) return (GameAction)i;
        return null;
    }

    /// <summary>
    /// Gives the action the key. A key another action has is swapped: that action takes this one's
    /// old key, unless it may not have it, and then nothing changes. A key the game keeps is refused.
    /// </summary>
    public RebindResult Rebind(GameAction action, Key key)
    {
        var device = KeyNames.IsPad(key) ? InputDevice.Gamepad : InputDevice.Keyboard;
        var row = Row(device);
        string name = Name(action);
        if (KeyNames.Refusal(action, key) is { } reason) return new(false, $"{reason}: pick another for {name}");
        var old = row[(int)action];
        if (old == key) return new(true, $"{name} stays on {KeyNames.Shown(key)}");
        if (Owner(key) is { } other)
        {
            if (KeyNames.Refusal(other, old) != null)
                return new(false, $"{KeyNames.Shown(key)} is {Name(other)}'s, which cannot take {KeyNames.Shown(old)}: pick another for {name}");
            row[(int)other] = old;
            row[(int)action] = key;
            return new(true, $"{name} is {KeyNames.Shown(key)} now; swapped, {Name(other)} is {KeyNames.Shown(old)}");
        }
        row[(int)action] = key;
        return new(true, $"{name} is {KeyNames.Shown(key)} now");
    }

    /// <summary>Sets a binding as read from the settings file, where a clash or a kept key was already ruled out.</summary>
    internal void Set(GameAction action, InputDevice device, Key key) => Row(device)[(int)action] = key;

    public void CopyFrom(KeyBindings other)
    {
        other.keys.CopyTo(keys, 0);
        other.pads.CopyTo(pads, 0);
    }

    public static string Name(GameAction action) => action.ToString().ToUpperInvariant();

    Key[] Row(InputDevice device) => device == InputDevice.Gamepad ? pads : keys;
}
