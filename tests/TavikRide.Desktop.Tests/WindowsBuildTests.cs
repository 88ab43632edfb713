using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop.Tests;

/// <summary>
/// The Windows build, unpacked from its zip and run under Wine: it rides as the Linux build does,
/// keeps its things where Windows users look for them, holds its folder, ends on Ctrl+C as on its
/// close button, refuses devices as files, draws its window and takes every quick click and tap.
/// </summary>
// Wine runs on Linux: the tests drive it from there.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed partial class WindowsBuildTests(WindowsBuild windows) : IClassFixture<WindowsBuild>, IDisposable
{
    readonly TempFolder folder = new("tavikride-windows-test-");

    public void Dispose() => folder.Dispose();

    string Data => Path.Combine(folder.Path, "data");

    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();

    [GeneratedRegex(@"data in (C:\\users\\[^\\]+\\AppData\\Roaming\\TavikRide)\r?$", RegexOptions.Multiline)]
    private static partial Regex DefaultDataLine();

    /// <summary>
    /// The one test on the default folders, so the prefix's progress starts empty, as the Linux
    /// run's fresh folder does: the same seed rides to the very same lines.
    /// </summary>
    [WineFact]
    public void The_headless_bot_rides_as_on_Linux_with_progress_and_log_in_the_application_data_folders()
    {
        string[] args = ["--headless", "--bot", "--frames", "1200", "--seed", "3"];
        var linux = Executable.Run([.. args, "--data-dir", Path.Combine(folder.Path, "linux")]);
        var run = windows.Run(args);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.DoesNotContain("   at ", run.StandardError);
        Assert.Contains(Lines(linux.StandardOutput), line => line.StartsWith("bot: 1 runs", StringComparison.Ordinal));
        Assert.Equal(Lines(linux.StandardOutput), Lines(run.StandardOutput));

        var data = DefaultDataLine().Match(run.StandardError);
        Assert.True(data.Success, run.StandardError);
        string roaming = data.Groups[1].Value;
        Assert.True(File.Exists(Path.Combine(windows.UnixPath(roaming), PreferenceStore.FileName)), $"no store in {roaming}");
        string log = windows.UnixPath(roaming.Replace(@"\Roaming\", @"\Local\", StringComparison.Ordinal) + @"\tavikride.log");
        Assert.Contains("TavikRide starts: seed 3, data in " + roaming, File.ReadAllText(log));
    }

    /// <summary>
    /// The console twin plays on; the windowed program started on its folder is refused with the
    /// holder's number, or plays on a throwaway copy when asked. Ctrl+C (Wine hands SIGINT on as
    /// one) ends the first as its close button would, and its progress reads back on Linux.
    /// </summary>
    [WineFact]
    public async Task A_second_copy_on_the_folder_is_refused_and_Ctrl_C_ends_the_first_as_its_close_button_does()
    {
        string data = WindowsBuild.WindowsPath(Data);
        using var first = await RunningGame.Start(["--headless", "--bot", "--frames", "2000000", "--seed", "4", "--data-dir", data],
            env => windows.Configure(env), windows.Command("tavikride-console.exe"));

        var second = windows.Run(["--headless", "--bot", "--frames", "300", "--seed", "5", "--data-dir", data]);
        Assert.Equal(75, second.ExitCode);
        Assert.Matches($@"^tavikride: TavikRide is already running on the data folder {Regex.Escape(data)} \(process \d+\); close it first, " +
            "give another folder with --data-dir, or play on a throwaway copy with --throwaway$", second.StandardError.Trim());
        Assert.Empty(second.StandardOutput);

        var throwaway = windows.Run(["--headless", "--bot", "--frames", "300", "--seed", "5", "--data-dir", data, "--throwaway"]);
        Assert.True(throwaway.ExitCode == 0, throwaway.StandardError);
        Assert.Contains($"Playing on a throwaway copy of {data}: nothing this session does is kept", throwaway.StandardError);
        Assert.Contains("bot: 1 runs", throwaway.StandardOutput);

        await first.EndsOnSignalAsOnClose("INT", "Ctrl+C");

        using var next = GameHost.CreateHeadless(new HostOptions { DataDirectory = Data });
        Assert.True(next.Prefs.GetInt("NUMBEROFGAMES") >= 1);
    }

    public static TheoryData<string, string[], int, string> WithoutAWindow => new()
    {
        { "the help names the Windows folders and stop requests", ["--help"], 0, @"--data-dir DIR      folder of saved progress (default: %APPDATA%\TavikRide)" },
        { "the help's exit statuses", ["--help"], 0, "Exit status: 0 done (also after the close button, Ctrl+C, Ctrl+Break or the console's close)," },
        { "no display to open a window on", ["--frames", "30"], 2, DisplayCheck.NoWindowMessage },
    };

    /// <summary>Wine without a display makes no window, and the window library would crash on its first one.</summary>
    [WineTheory]
    [MemberData(nameof(WithoutAWindow))]
    public void Without_a_window_the_build_says_what_it_needs(string what, string[] args, int status, string line)
    {
        var run = windows.Run([.. args, "--data-dir", WindowsBuild.WindowsPath(Data)], "tavikride-console.exe");

        Assert.True(run.ExitCode == status, $"{what}: exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains(line, Lines(run.StandardOutput + run.StandardError).Select(l => l.Trim()));
        Assert.DoesNotContain("   at ", run.StandardError);
    }

    public static TheoryData<string, string, int, string> Devices => new()
    {
        { "a device as the recording to replay", "--replay NUL", 66, @"tavikride: cannot read the recording \\.\NUL: it is a pipe or a device, not a regular file" },
        { "a device to record to", "--record NUL", 73, @"tavikride: cannot write the recording \\.\NUL: it is a pipe or a device, not a regular file" },
        { "a folder as the recording to replay", "--replay {0}", 66, "tavikride: cannot read the recording {0}: it is a folder" },
        { "a pipe nobody serves", @"--replay \\.\pipe\tavikride-none", 66, @"tavikride: cannot read the recording \\.\pipe\tavikride-none: it does not exist" },
    };

    /// <summary>Windows has no FIFOs, but a device or a pipe named as a file would hold the game just the same.</summary>
    [WineTheory]
    [MemberData(nameof(Devices))]
    public void A_device_a_pipe_or_a_folder_is_no_recording(string what, string option, int status, string message)
    {
        Directory.CreateDirectory(Data);
        string data = WindowsBuild.WindowsPath(Data);
        string[] words = string.Format(CultureInfo.InvariantCulture, option, data).Split(' ');
        string[] args = words[0] == "--replay" ? ["--headless", .. words] : ["--headless", "--frames", "5", "--data-dir", data, .. words];
        var run = windows.Run(args);

        Assert.True(run.ExitCode == status, $"{what}: exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, message, data), Lines(run.StandardError));
        Assert.DoesNotContain("   at ", run.StandardError);
    }

    /// <summary>
    /// A store that is no database, and folders where the settings and the best run should be: each
    /// costs one line, is kept under a name Windows allows, and the game plays on a fresh store.
    /// </summary>
    [WineFact]
    public void Damaged_files_are_set_aside_beside_themselves_and_the_game_plays_on()
    {
        Directory.CreateDirectory(Data);
        byte[] garbage = Encoding.ASCII.GetBytes("not a database, but the player's all the same");
        File.WriteAllBytes(Path.Combine(Data, PreferenceStore.FileName), garbage);
        Directory.CreateDirectory(Path.Combine(Data, "services.json"));
        Directory.CreateDirectory(Path.Combine(Data, "best-run.txt"));

        var run = windows.Run(["--headless", "--bot", "--frames", "600", "--seed", "2", "--data-dir", WindowsBuild.WindowsPath(Data)]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.DoesNotContain("   at ", run.StandardError);
        Assert.Contains("bot: 1 runs", run.StandardOutput);
        foreach (string name in new[] { PreferenceStore.FileName, "services.json", "best-run.txt" })
            Assert.Single(Lines(run.StandardError), l => l.Contains(name, StringComparison.Ordinal));
        string kept = Assert.Single(Directory.GetFiles(Data, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(garbage, File.ReadAllBytes(kept));
        Assert.Single(Directory.GetDirectories(Data, "best-run.txt.corrupt-*"));
        using var store = GameHost.CreateHeadless(new HostOptions { DataDirectory = Data });
        Assert.Equal(1, store.Prefs.GetInt("NUMBEROFGAMES"));
    }

    /// <summary>
    /// The windowed program in a window of the virtual display: xdotool's clicks and taps begin and
    /// end between two frames, and the hook on the window's messages must hand each one on.
    /// </summary>
    [WineWindowTheory]
    [MemberData(nameof(WindowTests.Bursts), MemberType = typeof(WindowTests))]
    public void The_window_draws_and_takes_every_quick_click_and_key_tap(string what, string actions, int clicks, int keys)
    {
        string shot = Path.Combine(folder.Path, "shot.png"), log = Path.Combine(folder.Path, "game.log");
        var run = Executable.Run(
            ["--frames", "900", "--seed", "7", "--screenshot", WindowsBuild.WindowsPath(shot), "--data-dir", WindowsBuild.WindowsPath(Data)],
            env => windows.Configure(env, display: true),
            Executable.OnVirtualDisplay("bash", "-c", WindowTests.QuickInput(log, actions), "tavikride"),
            game: windows.Command());

        WindowTests.AssertEveryInputTaken(what, run, shot, clicks, keys);
        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.Pixels.Distinct().Count() > 50, "the frame has hardly any colours");
    }

    /// <summary>
    /// What the game hands to the desktop: RATE gives the store page to the shell, which gives it
    /// to the default browser (under Wine xdg-open, here a stand-in that writes down the arguments
    /// it was given); SHARE at game over saves the frame in the pictures library.
    /// </summary>
    [WineWindowTheory]
    [InlineData("https://example.org/rate?game=tavikride&from=menu;x=\"1\"")]
    public void RATE_opens_the_store_page_in_the_default_browser_and_SHARE_saves_in_the_pictures_library(string page)
    {
        string bin = Path.Combine(folder.Path, "bin"), said = Path.Combine(folder.Path, "xdg-open.txt"), log = Path.Combine(folder.Path, "game.log");
        Directory.CreateDirectory(bin);
        File.WriteAllText(Path.Combine(bin, "xdg-open"), $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{said}'\n");
        File.SetUnixFileMode(Path.Combine(bin, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using (var store = GameHost.CreateHeadless(new HostOptions { DataDirectory = Data })) store.Prefs.SetInt(TutorialGUI.ShownKey, 1);
        File.WriteAllText(Path.Combine(Data, "services.json"), $$"""{ "social": { "storePageUrl": {{System.Text.Json.JsonSerializer.Serialize(page)}} } }""");
        // The daily prize opens over the menu: close it, RATE, then PLAY and no hold, which runs
        // into a dune face. The game over is told to the games service; then SHARE, and Alt+F4.
        string actions = $"""
            click 470 180; sleep 1; click 385 815; sleep 1; click 270 530
            for i in $(seq 600); do grep -q 'Games service: score' '{log}' && break; sleep 0.1; done
            sleep 2; for i in 1 2 3; do click 330 760; sleep 2; done
            xdotool key --window $w alt+F4
            """;

        var run = Executable.Run(
            ["--frames", "3600", "--seed", "3", "--verbose", "--data-dir", WindowsBuild.WindowsPath(Data)],
            env =>
            {
                windows.Configure(env, display: true);
                env["PATH"] = bin + ":" + System.Environment.GetEnvironmentVariable("PATH");
            },
            Executable.OnVirtualDisplay("bash", "-c", WindowTests.QuickInput(log, actions), "tavikride"),
            game: windows.Command());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        string opened = new Uri(page).AbsoluteUri;
        Assert.Contains("OpenURL: " + opened, Lines(run.StandardError));
        Assert.True(File.Exists(said), "the browser was not started\n" + run.StandardError);
        Assert.Equal(["1", opened], File.ReadAllLines(said));

        var saved = SharedPicture().Match(run.StandardError);
        Assert.True(saved.Success, run.StandardError);
        var picture = Png.Read(windows.UnixPath(saved.Groups[1].Value));
        Assert.True(picture.Pixels.Distinct().Count() > 50, "the shared picture has hardly any colours");
    }

    [GeneratedRegex(@"Share: picture saved as (C:\\users\\[^\\]+\\Pictures\\TavikRide\\TavikRide-[-_0-9]+\.png)\r?$", RegexOptions.Multiline)]
    private static partial Regex SharedPicture();
}
