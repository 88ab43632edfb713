using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// Components that exist once per process: the first copy of a type on the running host is kept
/// across scene loads; a later copy (made by a reload) destroys its object. A new host (a new game,
/// as in tests) starts afresh.
/// </summary>
public static class OncePerHost
{
    static readonly Dictionary<Type, Behaviour> keepers = new();
    static GameHost? host;

    /// <summary>True when <paramref name="candidate"/> is kept; false when it is a later copy, whose object is now destroyed.</summary>
    public static bool Keep(Behaviour candidate)
    {
        if (host != GameHost.Current)
        {
            keepers.Clear();
            host = GameHost.Current;
        }
        var type = candidate.GetType();
        if (keepers.TryGetValue(type, out var keeper) && keeper != candidate)
        {
            // Hidden at once, so nothing of the copy runs before it is gone.
            candidate.gameObject.SetActive(false);
            GameObject.Destroy(candidate.gameObject);
            return false;
        }
        keepers[type] = candidate;
        GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }

    /// <summary>The kept copy of a type on the running host, or null.</summary>
    public static T? Keeper<T>() where T : Behaviour =>
        host == GameHost.Current && keepers.TryGetValue(typeof(T), out var keeper) ? (T)keeper : null;
}
