namespace TavikRide.Engine;

/// <summary>
/// Components that exist once per launch: the first copy of a type on the host is kept across
/// scene loads, and a later copy (made by a reload) is removed before any of it runs.
/// </summary>
public static class Survivors
{
    sealed class Kept : Dictionary<Type, Behaviour>;

    /// <summary>True when <paramref name="candidate"/> is the kept copy; false when it is a later one, now hidden and going.</summary>
    public static bool Keep(Behaviour candidate)
    {
        var kept = GameHost.Current.Services.Get(() => new Kept());
        var type = candidate.GetType();
        if (kept.TryGetValue(type, out var keeper) && keeper != candidate && !keeper.gameObject.isDestroyed)
        {
            GameObject.HideAndDestroy(candidate.gameObject);
            return false;
        }
        kept[type] = candidate;
        GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }

    /// <summary>The kept copy of <typeparamref name="T"/> on the running host, or null.</summary>
    public static T? Of<T>() where T : Behaviour =>
        GameHost.Current.Services.Find<Kept>() is { } kept && kept.TryGetValue(typeof(T), out var keeper) && !keeper.gameObject.isDestroyed ? (T)keeper : null;
}
