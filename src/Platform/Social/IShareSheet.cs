using System.Collections;

namespace TavikRide.Platform;

/// <summary>The share sheet: shares a capture of the screen with a text.</summary>
public interface IShareSheet
{
    /// <summary>A timed sequence: at the end of the frame the screen is captured, saved as a PNG and shared with <paramref name="message"/>.</summary>
    IEnumerator TakeScreenshotAndShare(string message);
}
