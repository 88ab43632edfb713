namespace TavikRide.Platform;

/// <summary>The in-scene advertising service: pictures on the billboards that carry its picture component, and a dialog.</summary>
public interface IInSceneAds
{
    /// <summary>Called with a status text once every picture is downloaded (at once when they already are).</summary>
    void RegisterReadyCallback(Action<string> ready);

    /// <summary>Switches every billboard to its next picture.</summary>
    void CycleAds();

    /// <summary>Shows the service's dialog; <paramref name="done"/> gets a message when it closes.</summary>
    void ShowDialog(Action<string> done);
}
