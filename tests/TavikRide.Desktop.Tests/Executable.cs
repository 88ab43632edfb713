using System.Diagnostics;

namespace TavikRide.Desktop.Tests;

/// <summary>Runs the built game executable as a separate process, the way a player or a script starts it.</summary>
public static class Executable
{
    public sealed record Result(int ExitCode, string StandardOutput, string StandardError);

    static readonly string Assembly = Path.Combine(AppContext.BaseDirectory, "tavikride.dll");

    /// <summary>The project's folder, which holds the scripts and the README the tests check.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "TavikRide.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no TavikRide.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Runs the game, optionally under another program (a virtual display), and waits for it.
    /// <paramref name="game"/> is the command that starts it, the built Linux program unless given.
    /// </summary>
    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null,
        IEnumerable<string>? wrapper = null, int timeoutSeconds = 120, IEnumerable<string>? game = null)
    {
        using var process = Start(args, environment, wrapper, game);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"tavikride {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game with its standard input closed and its output to be read by the caller.</summary>
    public static Process Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null,
        IEnumerable<string>? wrapper = null, IEnumerable<string>? game = null)
    {
        var start = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        var command = new List<string>();
        if (wrapper != null) command.AddRange(wrapper);
        command.AddRange(game ?? [Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", Assembly]);
        command.AddRange(args);
        start.FileName = command[0];
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        // Keep the test's own log out of the user's state folder.
        start.Environment["XDG_STATE_HOME"] = Path.Combine(Path.GetTempPath(), "tavikride-test-state");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(Path.GetTempPath(), "tavikride-test-cache");
        environment?.Invoke(start.Environment);

        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return process;
    }

    /// <summary>The virtual display the window stage of tools/test.sh started for all its tests, if it runs them.</summary>
    static readonly string? StageDisplay = Environment.GetEnvironmentVariable("TAVIKRIDE_TEST_DISPLAY") is { Length: > 0 } display ? display : null;

    /// <summary>
    /// A command run on a virtual display: the stage's own when there is one, else one started for
    /// it alone by xvfb-run.
    /// </summary>
    public static string[] OnVirtualDisplay(params string[] command) =>
        StageDisplay != null ? ["env", "DISPLAY=" + StageDisplay, .. command] : ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", .. command];

    /// <summary>Whether window tests have a virtual display: the stage's, or xvfb-run to start one.</summary>
    public static bool HasVirtualDisplay() => StageDisplay != null || OnPath("xvfb-run") != null;

    /// <summary>The program's full path in a folder of PATH, or null.</summary>
    public static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(path => Path.IsPathRooted(path) && File.Exists(path));
}

/// <summary>
/// A test that needs a virtual display (the test stage's, or xvfb-run) and xdotool, which the setup script installs. On a developer's machine without them the test is skipped with the reason;
/// in CI (where the setup script installs it) it always runs, so a missing display fails loudly.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !Executable.HasVirtualDisplay())
            Skip = "xvfb-run is not installed; bash tools/setup.sh installs it";
    }
}

/// <summary>A table of window tests; skipped and run as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = new WindowFactAttribute().Skip;
    }
}

/// <summary>A game started in the background that has said it starts, its output gathered as it comes.</summary>
public sealed class RunningGame : IDisposable
{
    readonly System.Text.StringBuilder errors = new();

    public Process Process { get; }

    /// <summary>Standard output, whole once the game has ended.</summary>
    public Task<string> Output { get; }

    /// <summary>The lines written to standard error so far.</summary>
    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    RunningGame(Process process)
    {
        Process = process;
        Output = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Starts the game as <see cref="Executable.Start"/> does and waits for its first log line.</summary>
    public static async Task<RunningGame> Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null,
        IEnumerable<string>? game = null)
    {
        var running = new RunningGame(Executable.Start(args, environment, game: game));
        var started = new TaskCompletionSource();
        running.Process.ErrorDataReceived += (_, e) =>
        {
            lock (running.errors) running.errors.AppendLine(e.Data);
            if (e.Data?.StartsWith("TavikRide starts", StringComparison.Ordinal) == true) started.TrySetResult();
        };
        running.Process.BeginErrorReadLine();
        await started.Task.WaitAsync(TimeSpan.FromSeconds(60));
        return running;
    }

    /// <summary>
    /// Sends the game a signal (TERM, INT) and checks it ends as its close button would: status 0,
    /// the request named in the log as the game calls it, the bot's totals printed.
    /// </summary>
    public async Task EndsOnSignalAsOnClose(string signal, string request)
    {
        System.Diagnostics.Process.Start("kill", ["-" + signal, Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.True(Process.WaitForExit(60_000), $"{request} did not end the game");
        Process.WaitForExit();
        Assert.Equal(0, Process.ExitCode);
        Assert.Contains($"{request}: the game ends as its close button would", Errors);
        Assert.Matches(@"bot: \d+ runs", await Output);
    }

    public void Dispose() => Process.Dispose();
}
