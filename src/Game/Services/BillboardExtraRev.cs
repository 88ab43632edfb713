using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Opens the in-scene ad service's dialog from a button.</summary>
public sealed class BillboardExtraRev : Behaviour
{
    public void OnShowDialog() => AdDialog.Show(MyDialogDoneCallback);

    public void MyDialogDoneCallback(string message) => AdDialog.LogDone(message);
}
