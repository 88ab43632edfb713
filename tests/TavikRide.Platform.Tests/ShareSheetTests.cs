/*
 * Shares pictures through the sheet on hosts with a fake window, then on one with no window, and
 * checks the file, the toast and the log. A share is a coroutine owned by a component: starting it
 * saves nothing yet, and the picture, or the reason there is none, comes with the next frame. So
 * the tests start it, run one frame and only then read the outcome. Data and pictures lie under
 * one temporary root, which shows whether anything was written.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

public sealed class ShareSheetTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavikride-share-").FullName;
    readonly FakeFrameBackend backend = new();
    readonly GameHost host;
    readonly Toast toast;
    readonly PicturesShareSheet sheet;
    readonly Behaviour owner;

    public ShareSheetTests()
    {
        // The host comes first, since the game objects and the toast made after it are not told
        // which host they belong to.
        host = new GameHost(new HostOptions { DataDirectory = Path.Combine(root, "data") }, null, backend);
        var face = Sprite.Create(new Texture2D(4, 4));
        toast = new Toast(new SocialLook(face, face, face, Color.white, Color.white, Color.white, Color.black));
        sheet = new PicturesShareSheet(Path.Combine(root, "Pictures", PicturesShareSheet.SubFolder), toast);
        owner = new GameObject("Sharer").AddComponent<Sharer>();
    }

    public void Dispose()
    {
        // The host goes before its folder: a store file still open there would make the delete
        // fail on Windows.
        host.Dispose();
        Directory.Delete(root, true);
    }

    [Fact]
    public void EachShareSavesItsOwnPictureAndShowsThePathWithTheMessage()
    {
        owner.StartCoroutine(sheet.TakeScreenshotAndShare("I rode the dunes"));
        // The capture waits for the frame to be drawn, so there is no path yet.
        Assert.Null(sheet.LastPicture);
        host.RunFrames(1);
        string first = sheet.LastPicture!;
        owner.StartCoroutine(sheet.TakeScreenshotAndShare("again"));
        host.RunFrames(1);
        string second = sheet.LastPicture!;

        Assert.NotEqual(first, second);
        Assert.All(new[] { first, second }, p => Assert.True(File.Exists(p)));
        Assert.Equal(Path.Combine(root, "Pictures", "TavikRide"), Path.GetDirectoryName(first));
        // The time in the name stops at seconds, so two shares a frame apart can meet on the same
        // one; the optional number leaves room to tell them apart.
        Assert.Matches(@"^TavikRide-\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d(-\d+)?\.png$", Path.GetFileName(first));
        Assert.Equal($"again\nSaved in {Path.GetDirectoryName(second)}\n{Path.GetFileName(second)}", toast.Shown);
    }

    /// <summary>A replay plays on a throwaway copy: a share in it leaves the player's pictures alone.</summary>
    [Fact]
    public void AReplaySavesNoPicture()
    {
        const string recording = "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.016666668\noutcome -\nend 3 0\n";
        var replay = new ReplayInput(RunRecording.Parse("test", recording));
        using var replaying = new GameHost(new HostOptions { DataDirectory = Path.Combine(root, "replay") }, replay, backend);
        // Made after the replaying host, so that its coroutine runs on that host's frames and not
        // on the fixture's.
        var sharer = new GameObject("Sharer").AddComponent<Sharer>();
        sharer.StartCoroutine(sheet.TakeScreenshotAndShare("I rode the dunes"));
        replay.Advance();
        replaying.Frame(replay.FrameSeconds);

        Assert.Null(sheet.LastPicture);
        // The fixture's sheet points at this folder, so the replay must be noticed before the
        // folder is made.
        Assert.False(Directory.Exists(Path.Combine(root, "Pictures")));
        Assert.Contains(replaying.Log, l => l == "Share: a replay saves no picture");
    }

    [Fact]
    public void APictureThatCannotBeWrittenIsToldNotClaimed()
    {
        // The backend now throws an IOException from Screenshot; the sheet has to turn it into a
        // toast and a log line and keep LastPicture null.
        backend.failWrites = true;
        owner.StartCoroutine(sheet.TakeScreenshotAndShare("I rode the dunes"));
        host.RunFrames(1);

        Assert.Null(sheet.LastPicture);
        Assert.StartsWith("The picture could not be saved", toast.Shown);
        Assert.Contains(host.Log, l => l.StartsWith("Share: the picture could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void TheToastGoesByItselfEvenWhileTheGameIsPaused()
    {
        toast.Show("hello");
        Time.timeScale = 0f;
        // With the time scale at 0 scaled time stands still, so the toast must count real frame
        // time: half a second before its end it still shows, half a second after it is gone.
        host.RunSeconds(Toast.ShownSeconds - 0.5f);
        Assert.Equal("hello", toast.Shown);
        host.RunSeconds(1f);
        Assert.Null(toast.Shown);
    }
}

public sealed class HeadlessShareTests
{
    [Fact]
    public void WithoutAWindowNothingIsSavedAndTheLogSaysWhy()
    {
        string root = Directory.CreateTempSubdirectory("tavikride-share-").FullName;
        try
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = root });
            var face = Sprite.Create(new Texture2D(4, 4));
            var toast = new Toast(new SocialLook(face, face, face, Color.white, Color.white, Color.white, Color.black));
            var sheet = new PicturesShareSheet(Path.Combine(root, "Pictures"), toast);
            new GameObject("Sharer").AddComponent<Sharer>().StartCoroutine(sheet.TakeScreenshotAndShare("hi"));
            host.RunFrames(1);

            Assert.Null(sheet.LastPicture);
            Assert.Contains("Share: nothing to capture without a window; no picture saved", host.Log);
            // GetFiles throws on a missing folder, so this also needs the share to have made
            // Pictures, unlike in a replay.
            Assert.Empty(Directory.GetFiles(Path.Combine(root, "Pictures")));
        }
        finally
        {
            // The host is declared inside the try, so it is already disposed when the folder is
            // deleted.
            Directory.Delete(root, true);
        }
    }
}
