using System.Collections;
using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The share sheet on the desktop: the frame is saved as a PNG in the pictures folder under a name
/// made of the time, the session's recording beside it under the same name (so a friend can race
/// the run's ghost), and a toast shows the message and where they are.
/// </summary>
public sealed class PicturesShareSheet(string folder, Toast toast) : IShareSheet
{
    public const string SubFolder = "TavikRide";
    public const string RecordingExtension = ".rec";

    /// <summary>The game's one-line summary of the ride so far, which ends the recording saved beside the picture.</summary>
    public Func<string>? outcome { get; set; }

    /// <summary>The last recording saved beside a picture, or null.</summary>
    public string? LastRecording { get; private set; }

    /// <summary>The game's folder in the user's pictures; without a home folder, one in the system's temporary folder.</summary>
    public static string DefaultFolder() => Path.Combine(UserFolders.Pictures() ?? Path.Combine(Path.GetTempPath(), "Pictures"), SubFolder);

    /// <summary>The last picture saved, or null.</summary>
    public string? LastPicture { get; private set; }

    public IEnumerator TakeScreenshotAndShare(string message)
    {
        yield return WaitForEndOfFrame.Instance;
        if (GameHost.Current.Replaying)
        {
            Debug.Log("Share: a replay saves no picture");
            yield break;
        }
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = FreeName(DateTime.Now);
            GameHost.Current.Screenshot(path);
        }
        catch (NotSupportedException)
        {
            Debug.Log("Share: nothing to capture without a window; no picture saved");
            yield break;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogWarning($"Share: the picture could not be saved in {folder} ({e.Message})");
            toast.Show("The picture could not be saved:\n" + e.Message);
            yield break;
        }
        LastPicture = path;
        Debug.Log("Share: picture saved as " + path);
        string recording = Path.ChangeExtension(path, RecordingExtension);
        bool recorded = outcome != null && GameHost.Current.SaveRecordingCopy(recording, outcome());
        if (recorded)
        {
            LastRecording = recording;
            Debug.Log("Share: the ride saved beside it as " + recording);
        }
        // Folder and name on lines of their own: a whole path is wider than the note.
        toast.Show(message + "\nSaved in " + Path.GetDirectoryName(path) + "\n" + Path.GetFileName(path)
            + (recorded ? ", its ride in " + RecordingExtension : ""));
    }

    string FreeName(DateTime time)
    {
        string stem = "TavikRide-" + time.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path) || File.Exists(Path.ChangeExtension(path, RecordingExtension)); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
