using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>Shares a capture of the screen with a message through the share sheet.</summary>
public sealed class ShareManager : Behaviour
{
    public static ShareManager instance = null!;

    public string shareMessage = "";
    public IShareSheet shareSheet = null!;

    public override void Awake() => instance = this;

    public void share() => StartCoroutine(shareSheet.TakeScreenshotAndShare(shareMessage));
}
