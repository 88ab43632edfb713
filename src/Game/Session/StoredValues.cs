using System.Text.RegularExpressions;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The edge where stored values come into the game: one the game cannot use (a counter that is
/// negative or no whole number, an unlock record holding other things than item names) is logged in one line
/// and replaced in the store, so no reader after it meets the bad value and the line comes once. The
/// store is copied aside first, so the bad value is kept for a look as a damaged store is.
/// </summary>
public static partial class StoredValues
{
    const int MaxShown = 40;
    // No stored text holds it, so it tells a number from a string.
    const string NotText = "\0";

    /// <summary>A stored counter, a whole number from 0 up; absent it is 0.</summary>
    public static int Counter(string key)
    {
        if (!Prefs.HasKey(key)) return 0;
        int value = Prefs.GetInt(key, -1);
        if (value >= 0) return value;
        Replaced(key, "0");
        Prefs.SetInt(key, 0);
        return 0;
    }

    // Outfits, balls, worlds and grounds are all named so: "Shirt_Red", "Ground_RedCanyon".
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex ItemName();

    /// <summary>
    /// Keeps the space-separated item names of an unlock record and drops whatever is no item
    /// name; a record stored as a number is no record. Names of items this build lacks stay.
    /// </summary>
    public static void CheckUnlockRecord(string key)
    {
        if (!Prefs.HasKey(key)) return;
        string record = Prefs.GetString(key, NotText);
        if (record != NotText && record.Split(' ').All(n => n.Length == 0 || ItemName().IsMatch(n))) return;
        string kept = string.Join(' ', record.Split(' ').Where(n => ItemName().IsMatch(n)));
        Replaced(key, kept.Length == 0 ? "an empty record" : $"\"{kept}\"");
        Prefs.SetString(key, kept);
    }

    static void Replaced(string key, string replacement)
    {
        string stored = Printable.Of(Prefs.GetString(key, Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture)), MaxShown);
        string kept = GameHost.Current.Prefs.KeepCopy() is { } copy ? $" (the store as it was is kept as {copy})" : "";
        Debug.LogWarning($"Stored {key} \"{stored}\" cannot be used; it is replaced by {replacement}{kept}");
    }
}
