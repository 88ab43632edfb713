namespace TavikRide.Engine;

/// <summary>
/// Content loaded by path at run time: sprites, sprite sheets, prefabs, audio clips or any object,
/// registered by the game's content code under slash-separated paths ("Outfits/Shirts/Black").
/// Process-wide like every class-level field: it outlives hosts and scene reloads.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);

    /// <summary>Puts an object at a path, replacing whatever was there.</summary>
    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        byPath[Normalize(path)] = asset;
    }

    /// <summary>The object at the path if it is a T, else null.</summary>
    public static T? Load<T>(string path) where T : class =>
        byPath.TryGetValue(Normalize(path), out var asset) ? asset as T : null;

    /// <summary>
    /// The T objects directly in a folder, in ordinal order of their names. When the path itself
    /// holds a sprite sheet and T takes sprites, the sheet's sprites come first, in sheet order.
    /// </summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var key = Normalize(folder);
        var result = new List<T>();
        if (byPath.TryGetValue(key, out var own) && own is SpriteSheet sheet)
            foreach (var s in sheet.all)
                if (s is T t) result.Add(t);

        var names = new List<string>();
        string prefix = key + "/";
        foreach (var path in byPath.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && path.IndexOf('/', prefix.Length) < 0 && byPath[path] is T)
                names.Add(path);
        names.Sort(StringComparer.Ordinal);
        foreach (var path in names) result.Add((T)byPath[path]);
        return result.ToArray();
    }

    /// <summary>Forgets everything; for tests.</summary>
    public static void UnloadAll() => byPath.Clear();

    static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var p = path.Trim('/');
        if (p.Length == 0 || p.Contains("//", StringComparison.Ordinal))
            throw new ArgumentException($"'{path}' is not a resource path", nameof(path));
        return p;
    }
}
