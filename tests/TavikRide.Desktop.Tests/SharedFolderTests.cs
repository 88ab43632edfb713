using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Desktop.Tests;

/// <summary>
/// The data folder shared with a second copy of the game, filled to the last byte, or the home
/// folder missing: the game says so in one line, exits with its documented status, and loses
/// nothing it had saved.
/// </summary>
// Signals, mounts and the password database are the Unix way.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SharedFolderTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-shared-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    string Data => Path.Combine(folder, "data");

    [Fact]
    public async Task A_second_copy_on_the_same_folder_is_refused_and_the_first_ends_on_SIGTERM_as_on_close()
    {
        using var first = await RunningGame.Start(["--headless", "--bot", "--frames", "2000000", "--seed", "4", "--data-dir", Data]);

        var second = Executable.Run(["--headless", "--bot", "--frames", "300", "--seed", "5", "--data-dir", Data]);
        Assert.Equal(75, second.ExitCode);
        Assert.Equal($"tavikride: TavikRide is already running on the data folder {Data} (process {first.Process.Id}); close it first, " +
            "give another folder with --data-dir, or play on a throwaway copy with --throwaway", second.StandardError.Trim());
        Assert.Empty(second.StandardOutput);

        // Asked for, a second copy plays on a throwaway copy of the folder, removed again at its end.
        var throwaway = Executable.Run(["--headless", "--bot", "--frames", "300", "--seed", "5", "--data-dir", Data, "--throwaway"]);
        Assert.True(throwaway.ExitCode == 0, throwaway.StandardError);
        Assert.Contains($"Playing on a throwaway copy of {Data}: nothing this session does is kept", throwaway.StandardError);
        string copy = System.Text.RegularExpressions.Regex.Match(throwaway.StandardError, @"data in (\S+)").Groups[1].Value;
        Assert.StartsWith(Path.Combine(Path.GetTempPath(), "tavikride-copy-"), copy);
        Assert.False(Directory.Exists(copy));

        // Let the first ride a little, then ask it to end as a desktop's log-out would.
        await Task.Delay(1500);
        await first.EndsOnSignalAsOnClose("TERM", "SIGTERM");

        // Its progress is all there for the next copy, which may now start.
        using var next = GameHost.CreateHeadless(new HostOptions { DataDirectory = Data });
        Assert.True(next.Prefs.GetInt("NUMBEROFGAMES") >= 1);
    }

    [Fact]
    public void A_throwaway_launch_starts_from_the_saved_progress_and_keeps_nothing()
    {
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = Data }))
        {
            host.Prefs.SetInt("HIGHSCORE", 41);
            host.Prefs.SetInt("SPLASHSCREEN", 1);
        }
        File.WriteAllText(Path.Combine(Data, "services.json"), "{ \"videoSeconds\": \"soon\" }");
        File.WriteAllText(Path.Combine(Data, "settings.txt"), "dive.key = Qq\nlargeText = true\n");
        // The store's log and index may appear beside it, SQLite's own, as any reader makes them.
        string[] kept = [Path.Combine(Data, PreferenceStore.FileName), Path.Combine(Data, "services.json"), Path.Combine(Data, "settings.txt")];
        var before = kept.Select(File.ReadAllBytes).ToArray();

        var run = Executable.Run(["--headless", "--bot", "--frames", "2400", "--seed", "6", "--data-dir", Data, "--throwaway", "--verbose"]);

        Assert.True(run.ExitCode == 0, run.StandardError);
        // It rode on the saved progress and settings, and left them as they were.
        Assert.Contains("services.json cannot be read", run.StandardError);
        Assert.Contains("settings.txt: dive.key Qq is not a key", run.StandardError);
        Assert.Contains("bot: 1 runs", run.StandardOutput);
        Assert.Equal(before, kept.Select(File.ReadAllBytes).ToArray());
        using var again = GameHost.CreateHeadless(new HostOptions { DataDirectory = Data });
        Assert.Equal((41, 0), (again.Prefs.GetInt("HIGHSCORE"), again.Prefs.GetInt("NUMBEROFGAMES")));
    }

    [Fact]
    public void Without_a_home_folder_the_password_database_gives_it()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        string? data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Environment.SetEnvironmentVariable("HOME", null);
            string? fromDatabase = UserHome.Find();
            Assert.NotNull(fromDatabase);
            Assert.True(Path.IsPathRooted(fromDatabase), fromDatabase);
            Assert.Equal(Path.Combine(fromDatabase, ".local/share/tavikride"), HostOptions.DefaultDataDirectory());
            // A relative HOME would put the progress wherever the game was started.
            Environment.SetEnvironmentVariable("HOME", "relative/home");
            Assert.Equal(fromDatabase, UserHome.Find());
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
        }
    }

    public enum Full { FirstStart, WithProgress, ReadOnly }

    /// <summary>
    /// A small tmpfs as HOME, filled to the last byte: the log file and the store are refused. The
    /// game plays its frames, writes each refusal once, and exits 0; a first start leaves no empty
    /// store behind, and a store with progress shows it and keeps it. A folder mounted read-only
    /// shows the progress it holds and says it will not be saved.
    /// </summary>
    [FullDiskTheory]
    [InlineData(Full.FirstStart)]
    [InlineData(Full.WithProgress)]
    [InlineData(Full.ReadOnly)]
    public void A_full_disk_costs_a_line_each_for_the_log_and_the_store_and_nothing_saved(Full state)
    {
        using var disk = new Tmpfs(Path.Combine(folder, "home"));
        string data = Path.Combine(disk.Path, ".local/share/tavikride");
        if (state != Full.FirstStart)
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = data });
            host.Prefs.SetInt("HIGHSCORE", 41);
            host.Prefs.SetInt("LIFETIMECASH", 9);
        }
        if (state == Full.ReadOnly) disk.MakeReadOnly();
        else disk.Fill();

        var run = Executable.Run(["--headless", "--bot", "--frames", "2400", "--seed", "2"], env =>
        {
            env["HOME"] = disk.Path;
            env.Remove("XDG_DATA_HOME");
            env.Remove("XDG_STATE_HOME");
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.DoesNotContain("   at ", run.StandardError);
        Assert.Contains("bot: 1 runs", run.StandardOutput);
        var lines = run.StandardError.Split('\n');
        Assert.Single(lines, l => l.Contains("tavikride.log cannot be"));
        string store = Assert.Single(lines, l => l.Contains("Preference store"));
        if (state == Full.ReadOnly)
        {
            Assert.True(store.Contains("the progress in it is shown, but this session's changes will not be saved"), store);
            return;
        }
        disk.Free();
        if (state == Full.FirstStart)
        {
            Assert.Contains("cannot be opened", store);
            Assert.False(File.Exists(Path.Combine(data, PreferenceStore.FileName)), "a first start left an empty store");
        }
        else
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = data });
            Assert.Empty(host.Log);
            Assert.Equal((41, 9), (host.Prefs.GetInt("HIGHSCORE"), host.Prefs.GetInt("LIFETIMECASH")));
        }
    }
}

/// <summary>A 128 KB tmpfs mounted for a test, to fill as a disk fills; unmounted on dispose.</summary>
public sealed class Tmpfs : IDisposable
{
    public string Path { get; }

    public Tmpfs(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
        if (!Mount.Run("mount", "-t", "tmpfs", "-o", "size=128k", "tmpfs", path)) throw new InvalidOperationException("the tmpfs could not be mounted");
    }

    string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Writes until the disk refuses.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { }
        try { filler.Flush(); } catch (IOException) { }
    }

    public void Free() => File.Delete(Filler);

    public void MakeReadOnly()
    {
        if (!Mount.Run("mount", "-o", "remount,ro", Path)) throw new InvalidOperationException("the tmpfs could not be made read-only");
    }

    public void Dispose() => Mount.Run("umount", Path);
}

static class Mount
{
    public static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>
/// A test that needs a disk to fill: a tmpfs, which only root may mount. Skipped elsewhere on a
/// developer's machine; in CI, which runs as root, it always runs.
/// </summary>
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !Environment.IsPrivilegedProcess)
            Skip = "mounting a tmpfs needs root";
    }
}
