namespace TavikRide.Engine;

/// <summary>
/// The host's one copy of each service: made on first use, kept for the host's life and disposed
/// with it, so the next host (a new launch, the next test) starts without any of them.
/// </summary>
public sealed class HostServices : IDisposable
{
    readonly Dictionary<Type, object> services = new();
    // In the order they were made, so one is disposed before those it was made from.
    readonly List<IDisposable> owned = new();

    /// <summary>The host's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Get<T>(Func<T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = make();
        Set(made);
        return made;
    }

    /// <summary>The host's <typeparamref name="T"/>, or null while none was made or given.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Gives the host its <typeparamref name="T"/>, in place of one it had.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
        if (service is IDisposable disposable && !owned.Contains(disposable)) owned.Add(disposable);
    }

    public void Dispose()
    {
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
        owned.Clear();
        services.Clear();
    }
}
