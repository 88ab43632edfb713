/*
 * Runs the repository's own install.sh and uninstall.sh through bash on a small made-up build,
 * then looks at the disk to see what came and went. A test first has StandInBuild lay out the
 * build in a temporary folder, then Bash runs a script with HOME pointed inside that folder and
 * PREFIX either set or absent. Installed turns a prefix into the paths an install must put there,
 * and Exists tells whether one is still present. xUnit creates a new instance for each case, so no
 * case sees another's folder.
 */
using System.Diagnostics;

namespace TavikRide.Desktop.Tests;

/// <summary>The install and uninstall scripts on a stand-in build: what each puts down and takes away, and where.</summary>
public sealed class InstallScriptTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-install-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    /// <summary>A build laid out as tools/publish.sh lays it, with a stand-in program.</summary>
    string StandInBuild()
    {
        string dist = Path.Combine(folder, "dist");
        string package = Path.Combine(Executable.RepositoryRoot, "tools", "package");
        Directory.CreateDirectory(Path.Combine(dist, "lib", "tavikride"));
        // The tests look for this file but do not start it, so a shebang line is content enough.
        File.WriteAllText(Path.Combine(dist, "lib", "tavikride", "tavikride"), "#!/bin/sh\n");
        string icons = Path.Combine(dist, "share", "icons", "hicolor", "48x48", "apps");
        Directory.CreateDirectory(icons);
        File.WriteAllText(Path.Combine(icons, "tavikride.png"), "icon");
        Directory.CreateDirectory(Path.Combine(dist, "share", "applications"));
        // The desktop entry and both scripts are copied from the repository, so a change to them
        // is tested here without touching this layout.
        File.Copy(Path.Combine(package, "tavikride.desktop"), Path.Combine(dist, "share", "applications", "tavikride.desktop"));
        File.Copy(Path.Combine(package, "install.sh"), Path.Combine(dist, "install.sh"));
        File.Copy(Path.Combine(package, "uninstall.sh"), Path.Combine(dist, "uninstall.sh"));
        return dist;
    }

    (int code, string output) Bash(string script, string home, string? prefix)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        start.Environment["HOME"] = home;
        // The child inherits the test process's environment, so a value set on the developer's
        // machine would otherwise reach the script.
        start.Environment.Remove("XDG_DATA_HOME");
        // Null means PREFIX is absent, not empty, and an inherited value has to be taken out for
        // that.
        if (prefix != null) start.Environment["PREFIX"] = prefix;
        else start.Environment.Remove("PREFIX");
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), $"{script} did not end");
        return (process.ExitCode, output);
    }

    static string[] Installed(string prefix) =>
        [Path.Combine(prefix, "bin", "tavikride"), Path.Combine(prefix, "share", "applications", "tavikride.desktop"),
         Path.Combine(prefix, "share", "icons", "hicolor", "48x48", "apps", "tavikride.png"), Path.Combine(prefix, "lib", "tavikride", "tavikride")];

    /// <summary>
    /// File.Exists follows a link and is false once the target is gone, while LinkTarget is still
    /// set. A dangling bin/tavikride left behind therefore counts as present.
    /// </summary>
    static bool Exists(string path) => File.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>An install under another folder removes itself from there, and leaves the one under ~/.local alone, whatever PREFIX says when it runs.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("home")]
    public void UninstallRemovesExactlyTheInstallItSitsIn(string? prefixWhenRemoving)
    {
        string dist = StandInBuild(), home = Path.Combine(folder, "home"), elsewhere = Path.Combine(folder, "games");
        string local = Path.Combine(home, ".local");
        Assert.Equal(0, Bash(Path.Combine(dist, "install.sh"), home, null).code);
        // Same build and same home, so PREFIX alone separates the two installs.
        Assert.Equal(0, Bash(Path.Combine(dist, "install.sh"), home, elsewhere).code);
        Assert.All(Installed(local).Concat(Installed(elsewhere)), p => Assert.True(Exists(p), p + " was not installed"));

        // The copy that was installed under games is run, not the one in the build. In the "home"
        // case PREFIX names the other install, so a script that obeyed it would empty the wrong
        // folder.
        var (code, output) = Bash(Path.Combine(elsewhere, "lib", "tavikride", "uninstall.sh"), home, prefixWhenRemoving == "home" ? local : null);

        Assert.True(code == 0, output);
        Assert.Contains("TavikRide removed from " + elsewhere + ";", output);
        Assert.All(Installed(elsewhere), p => Assert.False(Exists(p), p + " was left"));
        // The running uninstall script lies in this folder, so it has to remove itself too.
        Assert.False(Directory.Exists(Path.Combine(elsewhere, "lib", "tavikride")));
        Assert.All(Installed(local), p => Assert.True(Exists(p), p + " of the other install was removed"));
    }

    /// <summary>
    /// The script is run from the build folder while a real install sits under ~/.local, so a
    /// script that fell back on the default place would be caught by the last check.
    /// </summary>
    [Fact]
    public void AnUninstallScriptOutsideAnInstallRemovesNothing()
    {
        string dist = StandInBuild(), home = Path.Combine(folder, "home");
        Assert.Equal(0, Bash(Path.Combine(dist, "install.sh"), home, null).code);

        var (code, output) = Bash(Path.Combine(dist, "uninstall.sh"), home, null);

        Assert.NotEqual(0, code);
        Assert.Contains("nothing removed", output);
        Assert.All(Installed(Path.Combine(home, ".local")), p => Assert.True(Exists(p), p + " was removed"));
    }
}
