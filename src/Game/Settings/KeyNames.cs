using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The keys and buttons a player may bind, with the names the settings file uses and the words
/// the screens show. The keys the game keeps for itself are refused with the reason.
/// </summary>
public static class KeyNames
{
    const string PadPrefix = "Gamepad";

    /// <summary>The name in the settings file: the key's own ("Down", "M", "Alpha1"), a pad button without its prefix ("South").</summary>
    public static string FileName(Key key) => key == Key.None ? "none" : IsPad(key) ? key.ToString()[PadPrefix.Length..] : key.ToString();

    /// <summary>A key or button of the device by its file name, in any case; "none" unbinds.</summary>
    public static bool TryParse(string word, InputDevice device, out Key key)
    {
        key = Key.None;
        if (word.Equals("none", StringComparison.OrdinalIgnoreCase)) return true;
        string name = device == InputDevice.Gamepad ? PadPrefix + word : word;
        // Enum.TryParse would also take a number, or a comma list of names.
        if (word.Length == 0 || !char.IsLetter(word[0]) || word.Contains(',')) return false;
        if (!Enum.TryParse(name, ignoreCase: true, out key) || !Enum.IsDefined(key) || key == Key.None) return false;
        return IsPad(key) == (device == InputDevice.Gamepad);
    }

    public static bool IsPad(Key key) => key >= Key.GamepadSouth;

    /// <summary>What the settings panel shows for a binding.</summary>
    public static string Shown(Key key) => key switch
    {
        Key.None => "—",
        Key.Escape => "ESC",
        Key.Backspace => "BACKSPACE",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.GamepadLeftShoulder => "LB",
        Key.GamepadRightShoulder => "RB",
        Key.GamepadLeftTrigger => "LT",
        Key.GamepadRightTrigger => "RT",
        Key.GamepadLeftStick => "L-STICK",
        Key.GamepadRightStick => "R-STICK",
        _ when IsPad(key) => FileName(key).ToUpperInvariant(),
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Why the key cannot be the action's, or null when it can. The menus' own keys stay theirs
    /// (the arrows and the D-pad move the focus, Enter and the south button press, Escape goes
    /// back and cancels), as do Space (reload) and F11 (fullscreen). The dive may keep the Down
    /// arrow and the south button it starts with: a ride has no menu to walk.
    /// </summary>
    public static string? Refusal(GameAction action, Key key) => key switch
    {
        Key.None => null,
        Key.Down or Key.GamepadSouth when action == GameAction.Dive => null,
        Key.Escape when action == GameAction.Pause => null,
        Key.Space => "SPACE reloads the run",
        Key.F11 => "F11 switches fullscreen",
        Key.Enter => "ENTER presses buttons in menus",
        Key.Escape => "ESC goes back and cancels",
        Key.GamepadSouth => "SOUTH presses buttons in menus",
        Key.Up or Key.Down or Key.Left or Key.Right => $"{Shown(key)} moves between buttons in menus",
        _ => null,
    };
}
