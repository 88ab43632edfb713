/*
 * Checks the start of the game at two levels. Parsing and the choice of display message are tested
 * in process, through CommandLine.Parse and DisplayCheck.Problem, which take the default folder,
 * the environment and the display probe as arguments. The remaining tests start the executable and
 * read its exit status and output: 0 for help or a finished run, 2 when no display can be used, 64
 * for a bad argument. Those that get past the arguments keep their data in the temporary folder
 * and set or clear the display variables themselves, so the desktop running the tests does not
 * decide the result.
 */
using TavikRide.Game;

namespace TavikRide.Desktop.Tests;

/// <summary>Starting the executable: the command line, a missing display, a run without a window.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-launch-");

    public void Dispose() => temp.Dispose();

    string data => temp.Path;

    /// <summary>
    /// A row is an argument list and the beginning of the message it must give. Several rows fix
    /// which complaint comes up: "ten" fails as a number, while 0 is a number and fails the range.
    /// With --data-dir=/tmp/x before --verify=a.rec the message still names --data-dir, so the
    /// order of the options does not matter, and the name is given without its value.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--bogus"], "unknown argument '--bogus'" },
        { ["--frames"], "--frames needs a value" },
        { ["--frames", "0"], "--frames needs a number of at least 1, not 0" },
        { ["--frames", "ten"], "--frames needs a whole number, not 'ten'" },
        { ["--seed", "1.5"], "--seed needs a whole number, not '1.5'" },
        { ["--data-dir="], "--data-dir needs a non-empty value" },
        { ["--headless=yes"], "--headless takes no value" },
        { ["--headless"], "--headless needs --frames N" },
        { ["--headless", "--frames", "5", "--screenshot", "x.png"], "--screenshot needs a window" },
        { ["--replay", "a.rec", "--bot"], "--replay plays the recorded input; --bot would ride over it" },
        { ["--replay", "a.rec", "--seed", "3"], "--replay takes the seed from the recording" },
        { ["--replay", "a.rec", "--record", "b.rec"], "--replay and --record cannot go together" },
        { ["--data-dir=/tmp/x", "--replay", "a.rec"], "--replay plays on a throwaway copy of the recorded progress" },
        { ["--record"], "--record needs a value" },
        { ["--data-dir", "/dev/null"], "--data-dir /dev/null is not a folder" },
        { ["--replay", "a.rec", "--throwaway"], "--replay already plays on a throwaway copy" },
        { ["--screenshot", "shot.jpg"], "--screenshot saves a PNG: give a name ending in .png, not 'shot.jpg'" },
        { ["--bot", "person"], "--bot knows planning, human, idle, random, not 'person'" },
        { ["--bot="], "--bot knows planning, human, idle, random, not ''" },
        { ["--verify"], "--verify needs a value" },
        { ["--verify", "a.rec", "--headless"], "--verify takes the recording and nothing else but --verbose, not '--headless'" },
        { ["--data-dir=/tmp/x", "--verify=a.rec"], "--verify takes the recording and nothing else but --verbose, not '--data-dir'" },
        { ["--verify", "a.rec", "--replay", "a.rec"], "--verify takes the recording and nothing else but --verbose, not '--replay'" },
    };

    /// <summary>
    /// StartsWith lets a message go on after the reason, so a hint can be added at the end of one,
    /// but a change to its beginning must be made in the table too.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_wrong_command_line_is_refused_with_the_reason(string[] args, string reason)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args, "/default"));
        Assert.StartsWith(reason, e.Message);
    }

    [Fact]
    public void Options_are_read_in_both_spellings()
    {
        // The -3 begins with a dash and must still be read as the seed's value, while --bot is
        // followed by another option and so falls back to the planning bot.
        var o = CommandLine.Parse(["--data-dir=/tmp/a", "--seed", "-3", "--frames=9", "--screenshot", "shot.png", "--bot", "--verbose"], "/default");
        Assert.Equal("/tmp/a", o.DataDirectory);
        Assert.Equal(-3, o.Seed);
        Assert.Equal(9, o.Frames);
        // A relative name comes back as a full path, resolved against the current folder.
        Assert.Equal(Path.GetFullPath("shot.png"), o.ScreenshotPath);
        Assert.Equal(BotModel.planning, o.Bot);
        Assert.True(o.Verbose);
        Assert.False(o.Headless);

        // Null stands for an option that was not given, which keeps a missing seed apart from a
        // seed of 0. The folder comes from the second argument.
        var plain = CommandLine.Parse([], "/default");
        Assert.Equal(("/default", null, null, null), (plain.DataDirectory, plain.Seed, plain.Frames, plain.ScreenshotPath));
        Assert.False(plain.Verbose);

        // A user with no home has no default folder: the launch is refused in one line after the
        // parse, which must not stumble over the empty name.
        Assert.Equal("", CommandLine.Parse([], "").DataDirectory);
    }

    /// <summary>
    /// The last row matters most: --verbose after --bot must be read as an option of its own and
    /// not refused as an unknown model.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bot", "human", "--verbose" }, BotModel.human)]
    [InlineData(new[] { "--bot=idle" }, BotModel.idle)]
    [InlineData(new[] { "--bot", "random" }, BotModel.random)]
    [InlineData(new[] { "--bot", "--verbose" }, BotModel.planning)]
    public void The_bot_option_takes_a_model_of_a_player_or_stands_for_the_planning_bot(string[] args, BotModel model)
    {
        var o = CommandLine.Parse(args, "/default");
        Assert.Equal(model, o.Bot);
        Assert.Equal(args.Contains("--verbose"), o.Verbose);
        // Without --bot there is no model at all, which differs from a bare --bot, where the model
        // is planning.
        Assert.Null(CommandLine.Parse([], "/default").Bot);
    }

    /// <summary>
    /// Here -1 is taken as the value of --frames and fails the range check. A mistake prints the
    /// usage to standard error, whereas --help is an answer that was asked for and goes to standard
    /// output with status 0.
    /// </summary>
    [Fact]
    public void The_executable_answers_a_bad_argument_with_usage_and_status_64()
    {
        var run = Executable.Run(["--frames", "-1"]);
        Assert.Equal(64, run.ExitCode);
        Assert.Contains("tavikride: --frames needs a number of at least 1, not -1", run.StandardError);
        Assert.Contains("Usage: tavikride [options]", run.StandardError);

        var help = Executable.Run(["--help"]);
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--data-dir DIR", help.StandardOutput);
    }

    /// <summary>
    /// Null leaves both variables unset and "" sets them to nothing; the two must end alike.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_display_the_window_is_not_opened_and_status_is_2(string? display)
    {
        var run = Executable.Run(["--data-dir", data], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            if (display != null) env["DISPLAY"] = env["WAYLAND_DISPLAY"] = display;
        });
        Assert.Equal(2, run.ExitCode);
        // Equal covers the whole of standard error, so a log line printed before the display check
        // would fail this test.
        Assert.Equal("TavikRide needs a graphical display: DISPLAY or WAYLAND_DISPLAY is not set", run.StandardError.Trim());
    }

    /// <summary>
    /// The columns are DISPLAY, WAYLAND_DISPLAY, what the probe of the X server answers, and the
    /// expected problem, where null means the window may open. Wayland alone is refused with a
    /// message of its own, but beside an X display that answers it does no harm.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?> Displays => new()
    {
        { null, null, null, DisplayCheck.Message },
        { "", "", null, DisplayCheck.Message },
        { null, "wayland-0", null, DisplayCheck.WaylandOnlyMessage },
        { ":0", null, "no X server answers there", "TavikRide cannot reach the graphical display :0: no X server answers there" },
        { ":0", "wayland-0", null, null },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_window_is_opened_only_on_an_X_display_that_answers(string? display, string? wayland, string? openProblem, string? problem)
    {
        // The lookup throws for a name that is not in the dictionary, so the check may read these
        // two variables and no others. The probe is a lambda, so no X server is needed.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(problem, DisplayCheck.Problem(name => environment[name], () => openProblem));
    }

    [Fact]
    public void A_display_where_no_server_answers_is_reported_with_status_2()
    {
        const string display = ":4321";
        // A local X server for display :N listens on the socket X N in this folder. If one did run
        // there, the test would prove nothing, so that is ruled out first.
        Assert.False(File.Exists("/tmp/.X11-unix/X4321"), "a server runs at " + display);
        var run = Executable.Run(["--data-dir", data], env => env["DISPLAY"] = display);
        Assert.Equal(2, run.ExitCode);
        // The reason after the colon is left open; the next check still holds the message to one
        // line.
        Assert.StartsWith("TavikRide cannot reach the graphical display :4321: ", run.StandardError.Trim());
        Assert.DoesNotContain("\n", run.StandardError.Trim());
    }

    /// <summary>
    /// With both variables gone, a headless run that went through the display check would end with
    /// status 2 instead of 0.
    /// </summary>
    [Fact]
    public void A_headless_run_needs_no_display_and_ends_after_its_frames()
    {
        var run = Executable.Run(["--headless", "--frames", "60", "--seed", "3", "--data-dir", data], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("TavikRide starts: seed 3", run.StandardError);
        Assert.Contains("Ran 60 frames headless", run.StandardError);
    }
}
