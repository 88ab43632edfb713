namespace TavikRide.Engine;

/// <summary>A button's click handlers, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = listeners.ToArray();
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) snapshot = listeners.ToArray();
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = Array.Empty<Action>();
    }

    /// <summary>Calls every handler present when the click began, even if one removes another.</summary>
    public void Invoke()
    {
        var current = snapshot;
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}
