using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>The in-scene ad service's dialog, as the screens' and the billboard's buttons open it.</summary>
static class AdDialog
{
    public static void Show(Action<string> done)
    {
        var ads = GameObject.FindObjectOfType<IInSceneAds>() ?? throw new InvalidOperationException("The scene has no in-scene ad service");
        ads.ShowDialog(done);
    }

    public static void LogDone(string message) => Debug.Log("Dialog Done: " + message);
}
