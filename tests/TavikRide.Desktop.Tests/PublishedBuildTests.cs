/*
 * Walks the real build through its whole life in one test: tools/publish.sh makes it, its
 * install.sh puts it under a temporary prefix, the installed command plays 120 frames on a virtual
 * display, and the installed uninstall.sh takes it away. The steps depend on each other and must
 * stay in this order. The build, the prefix, the saved progress and the state folder are separate
 * places in one temporary folder, so the last checks can tell the program's files from the
 * player's.
 */
using System.Diagnostics;

namespace TavikRide.Desktop.Tests;

/// <summary>The installable build: published, installed under a home of its own, started, removed again.</summary>
public sealed class PublishedBuildTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-publish-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    /// <summary>
    /// PREFIX is set for the publish script as well as the install scripts. A status other than 0
    /// fails the test with both output streams in the message.
    /// </summary>
    static void Bash(string script, string prefix, params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["PREFIX"] = prefix;
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here. Reading them in turn
        // could hang: a script that fills the pipe nobody is reading stops and never closes the
        // other.
        var output = process.StandardOutput.ReadToEndAsync();
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(300_000), $"{script} did not end");
        Assert.True(process.ExitCode == 0, $"{script}: exit {process.ExitCode}\n{output.Result}\n{error}");
    }

    // Publishing takes a quarter of a minute, so one test walks the whole way.
    [WindowFact]
    public void ThePublishedBuildInstallsUnderLocalStartsInAWindowAndUninstalls()
    {
        string dist = Path.Combine(folder, "dist", "tavikride"), prefix = Path.Combine(folder, "home", ".local"), data = Path.Combine(folder, "data");
        // The publish script gets the parent folder, and the build is then expected in its
        // tavikride subfolder, so for dist/tavikride it is passed dist.
        Bash(Path.Combine(Executable.RepositoryRoot, "tools", "publish.sh"), prefix, Path.GetDirectoryName(dist)!, "linux");
        Bash(Path.Combine(dist, "install.sh"), prefix);

        string command = Path.Combine(prefix, "bin", "tavikride");
        string entry = Path.Combine(prefix, "share", "applications", "tavikride.desktop");
        string icon = Path.Combine(prefix, "share", "icons", "hicolor", "256x256", "apps", "tavikride.png");
        // The entry must hold the full path of this install's command, and the line end makes sure
        // nothing follows it.
        Assert.Contains($"Exec={command}\n", File.ReadAllText(entry));
        Assert.Contains("Icon=tavikride\n", File.ReadAllText(entry));
        var picture = Png.Read(icon);
        Assert.Equal((256, 256), (picture.Width, picture.Height));
        // The size alone would pass for an empty picture, so the number of different pixel values
        // is checked as well.
        Assert.True(picture.Pixels.Distinct().Count() > 200, "the icon is hardly painted");

        // Self-contained: the runtime travels with the program.
        Assert.True(File.Exists(Path.Combine(prefix, "lib", "tavikride", "libcoreclr.so")), "the build carries no runtime");
        string shot = Path.Combine(folder, "published.png");
        // The data folder lies outside the prefix; the final check on prefs.db relies on that.
        var onDisplay = Executable.OnVirtualDisplay(command, "--frames", "120", "--seed", "7", "--screenshot", shot, "--data-dir", data);
        var start = new ProcessStartInfo(onDisplay[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The first element is the program to start and the rest are its arguments.
        foreach (var a in onDisplay.Skip(1)) start.ArgumentList.Add(a);
        start.Environment["XDG_STATE_HOME"] = Path.Combine(folder, "state");
        // These variables could point the program to a runtime on the test machine and hide that
        // the build lacks its own.
        start.Environment.Remove("DOTNET_ROOT");
        start.Environment.Remove("DOTNET_HOST_PATH");
        using (var game = Process.Start(start)!)
        {
            var output = game.StandardOutput.ReadToEndAsync();
            string error = game.StandardError.ReadToEnd();
            Assert.True(game.WaitForExit(120_000), "the published game did not end");
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{error}");
            Assert.Contains("First frame after", error);
            // Waits for the background read to end before the process is disposed.
            _ = output.Result;
        }
        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.Pixels.Distinct().Count() > 50, "the frame has hardly any colours");

        // This is the copy the install put down, so it must find and remove the folder it runs
        // from.
        Bash(Path.Combine(prefix, "lib", "tavikride", "uninstall.sh"), prefix);
        Assert.False(File.Exists(command) || File.Exists(entry) || File.Exists(icon), "uninstall left the command, the entry or the icon");
        Assert.False(Directory.Exists(Path.Combine(prefix, "lib", "tavikride")), "uninstall left the program");
        // The player's progress is not the program's to remove.
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")), "uninstall took the saved progress");
    }
}
