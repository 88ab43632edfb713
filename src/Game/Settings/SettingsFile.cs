using System.Text;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The text of "settings.txt": one <c>name = value</c> a line, <c>#</c> starting a comment. A value
/// the game cannot use is said once, naming its setting, and that setting keeps its default; the
/// rest of the file still counts. A file that is no settings at all (empty, not text, too large, a
/// folder, a pipe or a link in its place) is set aside as <c>settings.txt.corrupt-&lt;UTC time&gt;</c>
/// with one line, and every default holds.
/// </summary>
public static class SettingsFile
{
    public const string ReducedMotionName = "reducedMotion";
    public const string LargeTextName = "largeText";
    const string KeyWords = "a letter (A to Z), a digit (Alpha0 to Alpha9), F1 to F12 but F11, Tab, Backspace or none";
    const string PadWords = "South, East, West, North, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, Select, Start, LeftStick, RightStick or none";

    /// <summary>What the file held besides the keys, and whether any of it had to be left out.</summary>
    public readonly record struct Values(bool ReducedMotion, bool LargeText, bool HadProblems);

    /// <summary>The setting's name for an action's binding: "dive.key", "dive.pad".</summary>
    public static string Name(GameAction action, InputDevice device) =>
        action.ToString().ToLowerInvariant() + (device == InputDevice.Gamepad ? ".pad" : ".key");

    /// <summary>Reads the file at <paramref name="path"/> into <paramref name="keys"/>, which start at their defaults.</summary>
    public static Values Read(string path, KeyBindings keys)
    {
        string? text;
        try
        {
            text = DataFiles.ReadText(path, PlayerSettings.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unusable(path, Printable.Of(e.Message));
        }
        if (text == null) return new Values(false, false, false);
        if (text.Trim().Length == 0) return Unusable(path, "it is empty");
        if (text.Contains('\0') || text.Contains('\uFFFD')) return Unusable(path, "it is not text");
        return Parse(text, keys);
    }

    static Values Unusable(string path, string reason)
    {
        string kept;
        try
        {
            kept = "kept as " + DamagedFile.SetAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"it could not be set aside ({Printable.Of(e.Message)})";
        }
        Debug.LogWarning($"Settings {path} cannot be used ({reason}); {kept}, and the defaults are used");
        return new Values(false, false, false);
    }

    static Values Parse(string text, KeyBindings keys)
    {
        // In the file's order: of two settings that give one key, the earlier keeps it.
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        var order = new List<string>();
        bool problems = false;
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                problems = Warn($"line {number} is not name = value; it is left out");
                continue;
            }
            string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            if (!Known(name)) problems = Warn($"{Printable.Of(name, 40)} is not a setting; it is left out");
            else if (!given.TryAdd(name, value)) problems = Warn($"{name} is given twice; the first is kept");
            else order.Add(name);
        }
        var bindings = new List<(GameAction, InputDevice)>();
        foreach (var name in order)
            if (Binding(name) is { } binding) bindings.Add(binding);
        foreach (var action in KeyBindings.Actions)
            foreach (var device in Devices)
                if (!bindings.Contains((action, device))) bindings.Add((action, device));
        var done = new HashSet<GameAction>[] { new(), new() };
        foreach (var (action, device) in bindings)
        {
            if (!ReadBinding(given, action, device, keys, done[(int)device])) problems = true;
            done[(int)device].Add(action);
        }
        bool reduced = Flag(given, ReducedMotionName, ref problems), large = Flag(given, LargeTextName, ref problems);
        return new Values(reduced, large, problems);
    }

    static readonly InputDevice[] Devices = [InputDevice.Keyboard, InputDevice.Gamepad];

    static (GameAction, InputDevice)? Binding(string name)
    {
        foreach (var action in KeyBindings.Actions)
            foreach (var device in Devices)
                if (name == Name(action, device)) return (action, device);
        return null;
    }

    /// <summary>
    /// The binding given for the action, or its default; false when the given one was left out.
    /// A key an action read before it (<paramref name="done"/>) already has is not this one's.
    /// </summary>
    static bool ReadBinding(Dictionary<string, string> given, GameAction action, InputDevice device, KeyBindings keys, HashSet<GameAction> done)
    {
        string name = Name(action, device);
        var fallback = KeyBindings.Default(action, device);
        bool taken = given.TryGetValue(name, out var value);
        var key = fallback;
        string? problem = null;
        if (taken)
        {
            if (!KeyNames.TryParse(value!, device, out key))
                problem = $"{Printable.Of(value, 40)} is not {(device == InputDevice.Gamepad ? "a gamepad button (" + PadWords + ")" : "a key (" + KeyWords + ")")}";
            else if (KeyNames.Refusal(action, key) is { } reason)
                problem = $"{value} cannot be {KeyBindings.Name(action)}'s ({reason})";
            else if (HolderBefore(keys, key, action, done) is { } other)
                problem = $"{value} is {KeyBindings.Name(other)}'s already";
            if (problem != null) key = fallback;
        }
        // An action earlier in the file may hold this one's default: then it has none rather than share it.
        if (HolderBefore(keys, key, action, done) is { } holder)
        {
            string owner = $"{KeyNames.FileName(key)} is {KeyBindings.Name(holder)}'s; {KeyBindings.Name(action)} has none";
            Warn(problem == null ? $"{name}: its default {owner}" : $"{name} {problem}, and its default {owner}");
            keys.Set(action, device, Key.None);
            return false;
        }
        keys.Set(action, device, key);
        if (problem == null) return true;
        Warn($"{name} {problem}; {KeyNames.FileName(key)} is kept");
        return false;
    }

    static GameAction? HolderBefore(KeyBindings keys, Key key, GameAction action, HashSet<GameAction> done)
    {
        if (key == Key.None) return null;
        foreach (var other in done)
            if (other != action && keys.Is(other, key)) return other;
        return null;
    }

    static bool Flag(Dictionary<string, string> given, string name, ref bool problems)
    {
        if (!given.TryGetValue(name, out var value)) return false;
        if (value.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (!value.Equals("false", StringComparison.OrdinalIgnoreCase))
            problems = Warn($"{name} {Printable.Of(value, 40)} is not true or false; false is kept");
        return false;
    }

    static bool Known(string name) => name is ReducedMotionName or LargeTextName || Binding(name) != null;

    static bool Warn(string message)
    {
        Debug.LogWarning($"{PlayerSettings.FileName}: {message}");
        return true;
    }

    /// <summary>The whole file for these settings, every setting written out with what it may be.</summary>
    public static byte[] Text(KeyBindings keys, bool reducedMotion, bool largeText)
    {
        var text = new StringBuilder();
        text.Append("# TavikRide settings: written by the game, read at its start.\n");
        text.Append($"# *.key: {KeyWords}; the dive may also be Down, the pause Escape.\n");
        text.Append($"# *.pad: {PadWords}.\n");
        foreach (var action in KeyBindings.Actions)
            foreach (var device in Devices)
                text.Append($"{Name(action, device)} = {KeyNames.FileName(keys.Get(action, device))}\n");
        text.Append($"{ReducedMotionName} = {(reducedMotion ? "true" : "false")}\n");
        text.Append($"{LargeTextName} = {(largeText ? "true" : "false")}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
