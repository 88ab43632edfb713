namespace TavikRide.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-window-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    [WindowFact]
    public void The_game_runs_in_a_window_and_saves_its_last_frame()
    {
        string shot = Path.Combine(folder, "shots", "last.png");
        var run = Executable.Run(
            ["--frames", "120", "--seed", "7", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")],
            wrapper: Executable.OnVirtualDisplay());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("First frame after", run.StandardError);
        Assert.True(File.Exists(shot), "no screenshot was written");

        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A drawn scene, not a cleared window: no single colour covers almost everything.
        int most = png.Pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(most < png.Pixels.Length * 0.9, $"one colour covers {most} of {png.Pixels.Length} pixels");
        Assert.True(png.Pixels.Distinct().Count() > 50, "the frame has hardly any colours");
    }

    // Window pixels of the buttons in the 540 × 960 window, from the top left.
    const string Play = "270 530", Pause = "55 55", Sound = "170 630";

    /// <summary>
    /// The numbers are the clicks and key presses each script sends: 1 on PLAY, 1 on pause and 5 on
    /// the sound switch make 7, with 2 Escapes; the second row sends 5 + 3 = 8 clicks and no keys.
    /// Change them together with the script.
    /// </summary>
    public static TheoryData<string, string, int, int> Bursts => new()
    {
        { "single clicks, a burst inside a frame on the pause screen's sound switch, quick taps of Escape",
            $"click {Play}; sleep 1; click {Pause}; sleep 0.5; xdotool mousemove --window $w {Sound} click --repeat 5 --delay 1 1; sleep 0.5; tap Escape; sleep 0.1; tap Escape",
            7, 2 },
        { "bursts on PLAY and on the pause button",
            $"xdotool mousemove --window $w {Play} click --repeat 5 --delay 30 1; sleep 1; xdotool mousemove --window $w {Pause} click --repeat 3 --delay 20 1",
            8, 0 },
    };

    /// <summary>
    /// Quick clicks and key taps from xdotool begin and end between two frames; each must still be
    /// a press the game takes. The last frame must show the pause screen the clicks led to.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Bursts))]
    public void Every_quick_click_and_key_tap_reaches_the_game(string what, string actions, int clicks, int keys)
    {
        string shot = Path.Combine(folder, "shot.png"), log = Path.Combine(folder, "game.log");
        var run = Executable.Run(
            ["--frames", "900", "--seed", "7", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")],
            wrapper: Executable.OnVirtualDisplay("bash", "-c", QuickInput(log, actions), "tavikride"));

        AssertEveryInputTaken(what, run, shot, clicks, keys);
    }

    /// <summary>
    /// A script that starts the game ("$@") in the virtual display, waits for its window and its
    /// first frame and the menu's start delay, then acts: <c>click X Y</c> and <c>tap KEY</c> in
    /// window pixels, <c>$w</c> the window.
    /// </summary>
    internal static string QuickInput(string log, string actions) => $$"""
        "$@" 2> >(tee '{{log}}' >&2) &
        game=$!
        click() { xdotool mousemove --window $w $1 $2 click 1; }
        # Press and release at once; taps closer than 20 ms the window library takes for key repeat.
        tap() { xdotool key --window $w --delay 0 $1; }
        w=$(timeout 60 xdotool search --sync --name '^TavikRide$' | head -1)
        for i in $(seq 600); do grep -q 'First frame after' '{{log}}' && break; sleep 0.1; done
        # The splash and the menu's start delay pass before PLAY answers.
        sleep 2.5
        {{actions}}
        wait $game
        """;

    /// <summary>Every click and tap of <see cref="Bursts"/> was handed on, and the last frame shows the pause screen they led to.</summary>
    internal static void AssertEveryInputTaken(string what, Executable.Result run, string shot, int clicks, int keys)
    {
        Assert.True(run.ExitCode == 0, $"{what}: exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains($"Window input: {clicks} clicks, {keys} key presses", run.StandardError);
        // Paused: the heads-up's pause button sits dimmed under the overlay.
        int pauseButton = Png.Read(shot)[30, 55];
        Assert.True((pauseButton >> 16) < 0xB0, $"{what}: the game is not paused at the end (pause button {pauseButton:x6})");
    }

    /// <summary>
    /// A window run told to stop by SIGTERM ends as its close button would: exit 0, the bot's
    /// totals printed, the recording whole, and the window's place saved. Its saved place asked
    /// for a window far beyond the screen, which opens fitted to the screen instead.
    /// </summary>
    [WindowFact]
    public void SIGTERM_ends_a_window_run_as_the_close_button_does()
    {
        string data = Path.Combine(folder, "data"), log = Path.Combine(folder, "game.log"), recording = Path.Combine(folder, "run.rec");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, WindowSettings.FileName), "x=0\ny=0\nwidth=40000\nheight=40000\nfullscreen=false\n");
        string script = $$"""
            "$@" 2> >(tee '{{log}}' >&2) &
            game=$!
            for i in $(seq 600); do grep -q 'First frame after' '{{log}}' && break; sleep 0.1; done
            sleep 2
            kill -TERM $game
            wait $game
            """;
        var run = Executable.Run(["--bot", "--seed", "5", "--data-dir", data, "--record", recording],
            wrapper: Executable.OnVirtualDisplay("bash", "-c", script, "tavikride"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("SIGTERM: the game ends as its close button would", run.StandardError);
        Assert.Contains("bot: ", run.StandardOutput);
        Assert.DoesNotContain("   at ", run.StandardError);
        Assert.Matches(@"\nend \d+ \d+$", File.ReadAllText(recording).Trim());
        var place = WindowSettings.Read(data, out var problem);
        Assert.Null(problem);
        Assert.NotNull(place);
        Assert.True(place.Width <= 1280 && place.Height <= 1024, $"the window was left at {place.Width} x {place.Height}");
    }

    /// <summary>A screenshot that cannot be written is one line and status 73; the session still ends whole.</summary>
    [WindowFact]
    public void A_screenshot_that_cannot_be_written_costs_one_line_not_the_ending()
    {
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "mine");
        string shot = Path.Combine(blocker, "shot.png"), recording = Path.Combine(folder, "run.rec");
        var run = Executable.Run(["--frames", "60", "--bot", "--seed", "7", "--screenshot", shot, "--record", recording, "--data-dir", Path.Combine(folder, "data")],
            wrapper: Executable.OnVirtualDisplay());

        Assert.Equal(73, run.ExitCode);
        string line = Assert.Single(run.StandardError.Split('\n'), l => l.Contains("screenshot"));
        Assert.StartsWith($"[warning] The screenshot {shot} could not be saved (", line);
        Assert.DoesNotContain("   at ", run.StandardError);
        Assert.Contains("bot: ", run.StandardOutput);
        Assert.Matches(@"\nend 60 \d+$", File.ReadAllText(recording).Trim());
        Assert.Equal("mine", File.ReadAllText(blocker));
    }
}
