namespace TavikRide.Engine;

/// <summary>The durable key-value store (placeholder: memory only).</summary>
public sealed class PreferenceStore : IDisposable
{
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, string> strings = new();

    internal static PreferenceStore Open(string directory, HostLog log) => new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => ints[key] = value;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetString(string key, string value) => strings[key] = value;
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    public void DeleteKey(string key) { ints.Remove(key); strings.Remove(key); }
    public void Dispose() { }
}
