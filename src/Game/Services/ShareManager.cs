using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>Shares a capture of the screen with a message through the share sheet.</summary>
public sealed class ShareManager : SingleInstance<ShareManager>
{
    public string shareMessage = "";
    public IShareSheet shareSheet = null!;

    public void share() => StartCoroutine(shareSheet.TakeScreenshotAndShare(shareMessage));
}
