using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The edge where stored values come into the game and go out again, the game's only way to the
/// preference store: every key is one of <see cref="StoreKeys"/>, read as its kind, and absent it
/// reads as the list says. One the game cannot use (a counter that is negative or no whole number,
/// an unlock record that is no text) is logged in one line and replaced in the store, so no reader
/// after it meets the bad value and the line comes once. The store is copied aside first, so the
/// bad value is kept for a look as a damaged store is.
/// </summary>
public static class StoredValues
{
    const int MaxShown = 40;
    // No stored text holds it, so it tells a number from a string.
    const string NotText = "\0";

    static readonly Dictionary<string, StoredKey> Listed = StoreKeys.All.ToDictionary(k => k.Name);

    /// <summary>The stored number, or the key's default while none is stored.</summary>
    public static int Number(string key) => Prefs.GetInt(key, NumberKey(key).NumberDefault);

    /// <summary>The stored number, or <paramref name="ifAbsent"/>: for the reader the list names as reading its own.</summary>
    public static int Number(string key, int ifAbsent)
    {
        NumberKey(key);
        return Prefs.GetInt(key, ifAbsent);
    }

    public static void Set(string key, int value)
    {
        NumberKey(key);
        Prefs.SetInt(key, value);
    }

    /// <summary>The stored text, or the key's default while none is stored.</summary>
    public static string Text(string key) => Prefs.GetString(key, TextKey(key).TextDefault);

    /// <summary>The stored text, or <paramref name="ifAbsent"/>: for a key whose default the scene gives.</summary>
    public static string Text(string key, string ifAbsent)
    {
        TextKey(key);
        return Prefs.GetString(key, ifAbsent);
    }

    public static void Set(string key, string value)
    {
        TextKey(key);
        Prefs.SetString(key, value);
    }

    public static bool Has(string key) => Prefs.HasKey(Of(key).Name);

    static StoredKey NumberKey(string key) => Of(key) is { IsText: false } listed ? listed : throw Misread(key, "a number");

    static StoredKey TextKey(string key) => Of(key) is { IsText: true } listed ? listed : throw Misread(key, "a text");

    static StoredKey Of(string key) => Listed.TryGetValue(key, out var listed) ? listed : throw new InvalidOperationException($"The store key \"{key}\" is not listed in {nameof(StoreKeys)}");

    static InvalidOperationException Misread(string key, string kind) => new($"The store key \"{key}\" does not hold {kind}");

    /// <summary>A stored counter, a whole number from 0 up; absent it is 0.</summary>
    public static int Counter(string key)
    {
        NumberKey(key);
        if (!Prefs.HasKey(key)) return 0;
        int value = Prefs.GetInt(key, -1);
        if (value >= 0) return value;
        Replaced(key, "0");
        Prefs.SetInt(key, 0);
        return 0;
    }

    /// <summary>
    /// Keeps every entry of an unlock record, names of items this build lacks and names of any
    /// spelling included: a future name must not lose its purchase. Only what cannot be read at
    /// all goes: a record stored as a number, and entries holding control characters or bytes
    /// that were no text.
    /// </summary>
    public static void CheckUnlockRecord(string key)
    {
        TextKey(key);
        if (!Prefs.HasKey(key)) return;
        string record = Prefs.GetString(key, NotText);
        if (record != NotText && !record.Split(' ').Any(Unreadable)) return;
        string kept = record == NotText ? "" : string.Join(' ', record.Split(' ').Where(n => !Unreadable(n)));
        Replaced(key, kept.Length == 0 ? "an empty record" : $"\"{kept}\"");
        Prefs.SetString(key, kept);
    }

    /// <summary>A control character breaks the record's lines; the replacement character stands for bytes that were no text.</summary>
    static bool Unreadable(string entry) => entry.Any(c => char.IsControl(c) || c == '\uFFFD');

    static void Replaced(string key, string replacement)
    {
        string stored = Printable.Of(Prefs.GetString(key, Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture)), MaxShown);
        string kept = GameHost.Current.Prefs.KeepCopy() is { } copy ? $" (the store as it was is kept as {copy})" : "";
        Debug.LogWarning($"Stored {key} \"{stored}\" cannot be used; it is replaced by {replacement}{kept}");
    }
}
