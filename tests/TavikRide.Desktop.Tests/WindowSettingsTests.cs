/*
 * Exercises how the window's place is stored and restored, on real files in a temporary folder.
 * Write and Read are run as a round trip, then Read is given damaged text and things that are not
 * plain files, where it must return null, describe the problem and move the obstacle to a
 * window.txt.corrupt- name. FitTo is tested apart from the disk, with two fixed monitors and a
 * table of saved and expected places.
 */
using TavikRide.Engine;

namespace TavikRide.Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every row starts with an empty folder of its
    /// own.
    /// </summary>
    readonly TempFolder temp = new("tavikride-window-settings-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    [Fact]
    public void Settings_written_are_read_back_and_a_folder_without_them_has_none()
    {
        // A missing file is the normal first start, so it gives null settings and no problem,
        // unlike a damaged one.
        Assert.Null(WindowSettings.Read(folder, out var none));
        Assert.Null(none);

        // The negative x must survive as it is: Read does not fit places to monitors, FitTo does
        // that.
        var saved = new WindowSettings(-1200, 40, 600, 1000, true);
        saved.Write(Path.Combine(folder, "new"));

        Assert.Equal(saved, WindowSettings.Read(Path.Combine(folder, "new"), out var problem));
        Assert.Null(problem);
        // Write creates the missing folder and leaves only the final file in it, no side file.
        Assert.Equal(["window.txt"], Directory.GetFiles(Path.Combine(folder, "new")).Select(Path.GetFileName));
    }

    /// <summary>
    /// In turn: nothing at all, keys missing, a height that is no number, a zero width, a size out
    /// of range, a fullscreen value other than true or false, and control characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x=10\ny=20\nwidth=540\n")]
    [InlineData("x=10\ny=20\nwidth=540\nheight=tall\nfullscreen=false\n")]
    [InlineData("x=10\ny=20\nwidth=0\nheight=960\nfullscreen=false\n")]
    [InlineData("x=10\ny=20\nwidth=40000\nheight=40000\nfullscreen=false\n")]
    [InlineData("x=10\ny=20\nwidth=540\nheight=960\nfullscreen=1\n")]
    [InlineData("\0\u0001garbage")]
    public void Damaged_settings_give_the_default_place_and_are_kept_aside(string text)
    {
        string path = Path.Combine(folder, WindowSettings.FileName);
        File.WriteAllText(path, text);

        Assert.Null(WindowSettings.Read(folder, out var problem));
        Assert.Contains("damaged", problem);
        // The problem must name the file set aside, which keeps its text unchanged, and the
        // original name must be free again.
        string aside = Assert.Single(Directory.GetFileSystemEntries(folder, "window.txt.corrupt-*"));
        Assert.Contains(aside, problem);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.False(File.Exists(path));
    }

    public static TheoryData<string, string> UnusablePlaces => new()
    {
        { "folder", "it is a folder" },
        { "fifo", "it is a pipe or a device" },
        { "link out of the folder", "it is a link" },
        { "huge", "too large" },
    };

    /// <summary>
    /// Whatever stands in the file's place is moved aside, never read through or followed: the
    /// window opens at its default place, and the next save writes a plain file of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusablePlaces))]
    public void Something_else_in_the_files_place_is_set_aside_unread(string what, string reason)
    {
        string path = Path.Combine(folder, WindowSettings.FileName), outside = Path.Combine(folder, "outside.txt");
        // These are valid settings on purpose: if Read followed the link it would return them, and
        // the null check below would fail.
        File.WriteAllText(outside, "x=1\ny=2\nwidth=540\nheight=960\nfullscreen=false\n");
        switch (what)
        {
            case "folder": Directory.CreateDirectory(path); break;
            // Opening a pipe that has no writer blocks, so Read has to recognise it before opening
            // or this case would hang.
            case "fifo": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            case "huge": File.WriteAllText(path, new string('x', 100_000)); break;
            default:
                File.CreateSymbolicLink(path, outside);
                // The side file, linked out too, must not carry the next save there either.
                File.CreateSymbolicLink(path + ".new", outside);
                break;
        }

        Assert.Null(WindowSettings.Read(folder, out var problem));
        Assert.Contains("could not be read", problem);
        Assert.Contains(reason, problem);
        // Entries are listed rather than files, because the thing set aside may itself be a
        // folder.
        Assert.Single(Directory.GetFileSystemEntries(folder, "window.txt.corrupt-*"));

        var saved = new WindowSettings(5, 6, 540, 960, false);
        saved.Write(folder);
        Assert.Equal(saved, WindowSettings.Read(folder, out _));
        // A null link target shows the save made a file of its own, and the unchanged outside.txt
        // below shows nothing was written through either link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.False(DataFiles.Present(path + ".new"));
        Assert.Equal("x=1\ny=2\nwidth=540\nheight=960\nfullscreen=false\n", File.ReadAllText(outside));
    }

    /// <summary>
    /// The monitors stand side by side, Right beginning at x 1920 and being shorter. Left comes
    /// first in the list, so places on neither monitor go to it.
    /// </summary>
    static readonly ScreenArea Left = new(0, 0, 1920, 1080), Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Position gives way before size: a 540 wide window at 1500 moves to 1920 - 540 = 1380. The
    /// unplugged case is clamped on both axes, to 1380 and 1080 - 960 = 120. At scale 2 the 1920 x
    /// 1080 monitor holds only 960 x 540 units, so the size shrinks to that.
    /// </summary>
    public static TheoryData<string, WindowSettings, float, WindowSettings> Fits => new()
    {
        { "inside its monitor: unchanged", new(100, 50, 540, 960, false), 1f, new(100, 50, 540, 960, false) },
        { "on the second monitor: stays there", new(2000, 10, 540, 960, true), 1f, new(2000, 10, 540, 960, true) },
        { "hanging off the right edge: pulled in", new(1500, 50, 540, 960, false), 1f, new(1380, 50, 540, 960, false) },
        { "above and left of everything: onto the first monitor", new(-3000, -500, 540, 960, false), 1f, new(0, 0, 540, 960, false) },
        { "taller than its monitor: shrunk to it", new(2000, 0, 540, 2000, false), 1f, new(2000, 0, 540, 1024, false) },
        { "too small to use: grown", new(10, 10, 40, 30, false), 1f, new(10, 10, WindowSettings.MinWidth, WindowSettings.MinHeight, false) },
        { "at twice the pixels per unit: half the units fit", new(0, 0, 1080, 1920, false), 2f, new(0, 0, 960, 540, false) },
        { "a monitor unplugged since: onto the first", new(5000, 200, 540, 960, false), 1f, new(1380, 120, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Saved_places_are_fitted_to_the_monitors_there_are_now(string what, WindowSettings saved, float scale, WindowSettings expected)
    {
        Assert.True(expected == saved.FitTo([Left, Right], scale), $"{what}: {saved.FitTo([Left, Right], scale)}");
    }
}
