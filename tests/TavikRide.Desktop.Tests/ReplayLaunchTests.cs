namespace TavikRide.Desktop.Tests;

/// <summary>--record and --replay through the executable: a bot run replays to the same summary; a bad recording gets its status and reason.</summary>
public sealed class ReplayLaunchTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-replay-launch-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    /// <summary>
    /// Within this class the name File means this method, which is why the framework's class is
    /// written out as System.IO.File below.
    /// </summary>
    string File(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Single throws unless exactly one line starts with "run: ", so a missing or doubled summary
    /// fails here and not in a later comparison.
    /// </summary>
    static string RunLine(string output) => output.Split('\n').Single(l => l.StartsWith("run: ", StringComparison.Ordinal)).Trim();

    [Fact]
    public void A_recorded_bot_run_replays_to_the_same_score_coins_position_and_path()
    {
        string recording = File("bot.rec");
        var recorded = Executable.Run(["--headless", "--bot", "--frames", "1500", "--seed", "7", "--data-dir", File("data"), "--record", recording]);
        Assert.Equal(0, recorded.ExitCode);
        string line = RunLine(recorded.StandardOutput);
        // Score and steps must begin with a digit from 1 to 9: a ride that scored nothing or never
        // moved would make the comparison with its replay prove little. Coins may be 0.
        Assert.Matches(@"^run: score [1-9]\d*, coins \d+, ball at \S+ \S+, [1-9]\d* steps, path [0-9a-f]{16}$", line);

        var replayed = Executable.Run(["--headless", "--replay", recording]);
        Assert.Equal(0, replayed.ExitCode);
        Assert.Equal(line, RunLine(replayed.StandardOutput));
        Assert.Contains("replay: the same run as recorded", replayed.StandardOutput);
        // The replay rode on a throwaway copy of the progress, gone once it ended.
        string copy = System.Text.RegularExpressions.Regex.Match(replayed.StandardError, @"data in (\S+)").Groups[1].Value;
        Assert.StartsWith(Path.Combine(Path.GetTempPath(), "tavikride-replay-"), copy);
        Assert.False(Directory.Exists(copy));

        // A recording whose ending was changed no longer matches what the replay rides.
        string tampered = File("tampered.rec");
        // Putting a 9 before the score changes the number whatever it was, for instance 12 to 912,
        // and leaves the line well formed. The file therefore still loads, and only the comparison
        // at the end of the replay can object.
        System.IO.File.WriteAllText(tampered, System.IO.File.ReadAllText(recording).Replace(line, line.Replace("run: score ", "run: score 9")));
        var different = Executable.Run(["--headless", "--replay", tampered]);
        Assert.Equal(1, different.ExitCode);
        Assert.Contains("tavikride: the replay differs from the recording, which ended: run: score 9", different.StandardError);
    }

    /// <summary>A new player's first run with reduced motion keeps its speed at the hint: the replay takes the recorded settings into its throwaway folder and rides the same.</summary>
    [Fact]
    public void A_run_with_the_players_settings_replays_with_them()
    {
        string recording = File("settings.rec");
        Directory.CreateDirectory(File("data"));
        System.IO.File.WriteAllText(Path.Combine(File("data"), "settings.txt"), "reducedMotion = true\n");
        var recorded = Executable.Run(["--headless", "--bot", "--frames", "1500", "--seed", "7", "--data-dir", File("data"), "--record", recording]);
        Assert.Equal(0, recorded.ExitCode);
        Assert.Contains("file settings.txt reducedMotion%20%3D%20true%0A", System.IO.File.ReadAllText(recording));

        var replayed = Executable.Run(["--headless", "--replay", recording]);
        Assert.Equal(0, replayed.ExitCode);
        Assert.Equal(RunLine(recorded.StandardOutput), RunLine(replayed.StandardOutput));
        Assert.Contains("replay: the same run as recorded", replayed.StandardOutput);
    }

    [WindowFact]
    public void A_run_in_the_window_with_its_uneven_frames_replays_headless_to_the_same_ride()
    {
        string recording = File("window.rec");
        var recorded = Executable.Run(["--bot", "--frames", "900", "--seed", "9", "--data-dir", File("data"), "--record", recording],
            wrapper: Executable.OnVirtualDisplay());
        Assert.Equal(0, recorded.ExitCode);
        // A window's frames last as long as they happen to: many lengths are recorded.
        Assert.True(System.IO.File.ReadLines(recording).Count(l => l.StartsWith("time ", StringComparison.Ordinal)) > 10);

        var replayed = Executable.Run(["--headless", "--replay", recording]);
        Assert.Equal(0, replayed.ExitCode);
        Assert.Equal(RunLine(recorded.StandardOutput), RunLine(replayed.StandardOutput));
        Assert.Contains("replay: the same run as recorded", replayed.StandardOutput);
    }

    public static TheoryData<string, string> BadRecordings => new()
    {
        { "PNG\u0001\u0002 not a recording at all", "is not a TavikRide run recording (it does not begin with \"TAVIKRIDE RUN RECORDING\")" },
        { "TAVIKRIDE RUN PATH\nversion 1\nend\n", "is not a TavikRide run recording (it does not begin with \"TAVIKRIDE RUN RECORDING\")" },
        { "TAVIKRIDE RUN RECORDING\nversion 7\n", "is a TavikRide run recording of version 7; this game reads version 1" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 7\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 1080 1920\ntime 1 0.016666668\npointer 31 25 hp 540 8", "ends early, before its end line: the file was cut short" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 7\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 1080 1920\ntime 1 0.016666668\npointer 31 25 hp 540 oops\nend 40 30\n", "line 7: 'oops' is not a number" },
        // Whole recordings of another ride: one from before rides carried a version, and one from a later game.
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 7\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 1080 1920\ntime 1 0.016666668\nend 1 0\n",
          $"was recorded on ride version 1; this game rides version {TavikRide.Game.TavikGame.RideVersion}, where the same input rides otherwise" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nride 99\nseed 7\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 1080 1920\ntime 1 0.016666668\nend 1 0\n",
          $"was recorded on ride version 99; this game rides version {TavikRide.Game.TavikGame.RideVersion}, where the same input rides otherwise" },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public void A_damaged_foreign_or_cut_short_recording_is_refused_with_status_65(string text, string reason)
    {
        string path = File("bad.rec");
        System.IO.File.WriteAllText(path, text);
        var run = Executable.Run(["--headless", "--replay", path]);
        Assert.Equal(65, run.ExitCode);
        // Equal, not Contains: the refusal must be the only thing on stderr, so nothing else may
        // be reported before it.
        Assert.Equal($"tavikride: cannot replay: {path} {reason}", run.StandardError.Trim());
    }

    public static TheoryData<string, int, string> UnusableRecordings => new()
    {
        { "missing", 66, "cannot read the recording {0}: it does not exist" },
        { "folder", 66, "cannot read the recording {0}: it is a folder" },
        { "fifo", 66, "cannot read the recording {0}: it is a pipe or a device, not a regular file" },
        { "huge", 65, "cannot replay: {0} is not a TavikRide run recording (" },
    };

    /// <summary>A path that cannot be a recording is refused at once: a pipe would hold the game, a huge file its memory.</summary>
    [Theory]
    [MemberData(nameof(UnusableRecordings))]
    public void A_recording_that_is_no_regular_file_is_refused_with_its_status(string what, int status, string message)
    {
        string path = File("recording");
        if (what == "folder") Directory.CreateDirectory(path);
        else if (what == "fifo") MakeFifo(path);
        else if (what == "huge")
            using (var huge = System.IO.File.Create(path)) huge.SetLength(65L << 20);
        var run = Executable.Run(["--headless", "--replay", path]);
        Assert.Equal(status, run.ExitCode);
        Assert.StartsWith("tavikride: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, message, path), run.StandardError.Trim());
        Assert.DoesNotContain("\n", run.StandardError.Trim());
    }

    static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
    }

    public static TheoryData<string, string> UnwritableRecordings => new()
    {
        { "under a file", "cannot write the recording {0}: " },
        { "folder", "cannot write the recording {0}: it is a folder" },
        { "fifo", "cannot write the recording {0}: it is a pipe or a device, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(UnwritableRecordings))]
    public void A_recording_that_cannot_be_written_is_status_73_before_the_game_starts(string what, string message)
    {
        string target = what == "under a file" ? File("a-file/run.rec") : File("run.rec");
        if (what == "under a file") System.IO.File.WriteAllText(File("a-file"), "mine");
        else if (what == "folder") Directory.CreateDirectory(target);
        else MakeFifo(target);
        var run = Executable.Run(["--headless", "--frames", "5", "--data-dir", File("data"), "--record", target]);
        Assert.Equal(73, run.ExitCode);
        Assert.Contains("tavikride: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, message, target), run.StandardError);
        Assert.Equal("mine", what == "under a file" ? System.IO.File.ReadAllText(File("a-file")) : "mine");
    }

    /// <summary>
    /// A disk that fills mid-play stops the recording, not the session: one line says so, the run
    /// plays to its end with its summary and the bot's totals, and the status tells a script the
    /// recording is not whole. A recording into a folder that does not exist yet makes it, as a
    /// screenshot does.
    /// </summary>
    [Fact]
    public void A_recording_the_disk_refuses_mid_play_stops_with_one_line_and_the_session_plays_on()
    {
        var full = Executable.Run(["--headless", "--bot", "--frames", "600", "--seed", "3", "--data-dir", File("data"), "--record", "/dev/full"]);
        Assert.Equal(73, full.ExitCode);
        string line = Assert.Single(full.StandardError.Split('\n'), l => l.Contains("Recording to /dev/full stopped"));
        Assert.Contains("the session plays on", line);
        Assert.DoesNotContain("   at ", full.StandardError);
        Assert.Matches("^run: score ", RunLine(full.StandardOutput));
        Assert.Contains("bot: 1 runs", full.StandardOutput);

        string nested = File("new/folder/run.rec");
        var made = Executable.Run(["--headless", "--frames", "5", "--data-dir", File("data"), "--record", nested]);
        Assert.Equal(0, made.ExitCode);
        Assert.Matches(@"\nend 5 \d+$", System.IO.File.ReadAllText(nested).Trim());
    }
}
