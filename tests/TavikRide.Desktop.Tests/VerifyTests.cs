namespace TavikRide.Desktop.Tests;

/// <summary>
/// --verify through the executable: a recording's input proves the score it rides to, or the
/// command says why not with status 65; it reads no progress and writes none.
/// </summary>
public sealed class VerifyTests : IDisposable
{
    readonly TempFolder folder = new("tavikride-verify-");

    public void Dispose() => folder.Dispose();

    string File(string name) => Path.Combine(folder.Path, name);

    /// <summary>A planning bot's ride of 25 s from seed 7, with the score its run line printed.</summary>
    (string Path, string RunLine, int Score) Recorded()
    {
        string recording = File("bot.rec");
        var recorded = Executable.Run(["--headless", "--bot", "--frames", "1500", "--seed", "7", "--data-dir", File("data"), "--record", recording]);
        Assert.Equal(0, recorded.ExitCode);
        string line = recorded.StandardOutput.Split('\n').Single(l => l.StartsWith("run: ", StringComparison.Ordinal)).Trim();
        int score = int.Parse(System.Text.RegularExpressions.Regex.Match(line, @"^run: score (\d+),").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        return (recording, line, score);
    }

    static Executable.Result Verify(string path, Action<IDictionary<string, string?>>? environment = null) =>
        Executable.Run(["--verify", path], environment);

    [Fact]
    public void A_whole_recording_proves_the_score_it_rides_to_without_touching_any_progress()
    {
        var (path, _, score) = Recorded();
        Assert.True(score > 0, "the bot's ride scored nothing, which proves little");
        string home = File("home");
        Directory.CreateDirectory(home);
        var run = Verify(path, env =>
        {
            env["HOME"] = home;
            env["XDG_DATA_HOME"] = null;
            env["XDG_STATE_HOME"] = null;
        });
        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Equal($"verify: score {score} proven, the best of 1 run, by 1500 frames (25.0 s) of recorded input on ride version {TavikRide.Game.TavikGame.RideVersion}",
            run.StandardOutput.Trim());
        Assert.Equal("", run.StandardError);
        // No data folder, no log file: nothing of it outlives the command.
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
    }

    public static TheoryData<string, string> Forgeries => new()
    {
        // The claim raised: the ending no longer matches what the input rides to.
        { "a higher score claimed", "score" },
        // The input changed: a press in the middle of the ride left out, so the ride goes otherwise.
        { "a press left out", "press" },
        { "the steps claimed", "steps" },
    };

    /// <summary>The ending a recording claims is checked against what its input rides to.</summary>
    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_recording_whose_ending_is_not_what_its_input_rides_to_proves_nothing(string what, string change)
    {
        var (path, line, _) = Recorded();
        var lines = System.IO.File.ReadAllLines(path).ToList();
        if (change == "press")
        {
            var presses = lines.Where(l => l.StartsWith("pointer ", StringComparison.Ordinal) && l.Contains(" hp ")).ToList();
            lines.Remove(presses[presses.Count / 2]);
        }
        else
        {
            int at = lines.FindIndex(l => l.StartsWith(change == "score" ? "outcome " : "end ", StringComparison.Ordinal));
            var words = lines[at].Split(' ');
            lines[at] = change == "score" ? lines[at].Replace("run: score ", "run: score 9") : $"end {words[1]} {long.Parse(words[2]) - 1}";
        }
        string forged = File("forged.rec");
        System.IO.File.WriteAllLines(forged, lines);

        var run = Verify(forged);
        Assert.True(run.ExitCode == 65, $"{what}: exit {run.ExitCode}\n{run.StandardOutput}{run.StandardError}");
        Assert.Equal("", run.StandardOutput);
        string error = run.StandardError.Trim();
        Assert.StartsWith($"tavikride: cannot verify: {forged} does not prove its score: replayed, it ends with run: score ", error);
        Assert.Contains("but it says it ended with run: score ", error);
        Assert.DoesNotContain("\n", error);
        if (change != "press") Assert.Contains($"it ends with {line} (", error);
    }

    public static TheoryData<string, int, string> Unusable => new()
    {
        { "missing", 66, "tavikride: cannot read the recording {0}: it does not exist" },
        { "cut short", 65, "tavikride: cannot verify: {0} ends early, before its end line: the file was cut short" },
        { "no ending", 65, "tavikride: cannot verify: {0} does not say how its session ended, so there is nothing to check its ride against" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_recording_that_cannot_be_verified_says_why_in_one_line(string what, int status, string message)
    {
        string path = File("run.rec");
        if (what != "missing")
        {
            var (recorded, _, _) = Recorded();
            var lines = System.IO.File.ReadAllLines(recorded);
            System.IO.File.WriteAllLines(path, what == "cut short" ? lines[..^1] : lines.Where(l => !l.StartsWith("outcome ", StringComparison.Ordinal)));
        }
        var run = Verify(path);
        Assert.Equal(status, run.ExitCode);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, path), run.StandardError.Trim());
    }
}
