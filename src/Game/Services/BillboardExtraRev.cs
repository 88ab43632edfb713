/*
 * Each press looks the ad service up in the scene afresh and throws when there is none; the
 * message its dialog hands back is only logged.
 */
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>Opens the in-scene ad service's dialog from a button.</summary>
public sealed class BillboardExtraRev : Behaviour
{
    public void OnShowDialog()
    {
        var ads = FindObjectOfType<IInSceneAds>() ?? throw new InvalidOperationException("The scene has no in-scene ad service");
        ads.ShowDialog(MyDialogDoneCallback);
    }

    public void MyDialogDoneCallback(string message) => Debug.Log("Dialog Done: " + message);
}
