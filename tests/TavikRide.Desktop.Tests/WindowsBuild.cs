using System.Diagnostics;
using System.IO.Compression;

namespace TavikRide.Desktop.Tests;

/// <summary>
/// The Windows build as a player gets it: the zip <c>tools/publish.sh</c> makes, unpacked, run
/// under Wine in a Windows installation (a prefix) of its own. Made once for the tests that use it,
/// on first use, and removed with its prefix afterwards.
/// </summary>
public sealed class WindowsBuild : IDisposable
{
    /// <summary>Debian's wine64 leaves its loader outside PATH.</summary>
    public static string? Wine { get; } = Executable.OnPath("wine64") ?? (File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : null);

    readonly Lazy<string> game;
    readonly TempFolder folder = new("tavikride-windows-");

    public WindowsBuild() => game = new Lazy<string>(PublishAndUnpack);

    /// <summary>The unpacked folder with tavikride.exe (the windowed program) and tavikride-console.exe.</summary>
    public string Game => game.Value;

    /// <summary>The Windows installation the build runs in; its C: drive is <c>drive_c</c> inside.</summary>
    public string Prefix => Path.Combine(folder.Path, "prefix");

    /// <summary>The home Wine links the profile's Documents, Pictures and the like to.</summary>
    string Home => Path.Combine(folder.Path, "home");

    /// <summary>A folder of this machine as the Windows build names it: Wine's Z: drive is the root.</summary>
    public static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    /// <summary>A path the Windows build printed, on this machine.</summary>
    public string UnixPath(string windowsPath)
    {
        string rest = windowsPath[2..].Replace('\\', '/');
        return char.ToUpperInvariant(windowsPath[0]) == 'Z' ? rest : Path.Combine(Prefix, "drive_" + char.ToLowerInvariant(windowsPath[0])) + rest;
    }

    /// <summary>The command that starts one of the build's programs under Wine.</summary>
    public string[] Command(string program = "tavikride.exe") => [Wine!, Path.Combine(Game, program)];

    /// <summary>Wine's settings for a run; with <paramref name="display"/> false it sees no display, as a headless run needs none.</summary>
    public void Configure(IDictionary<string, string?> env, bool display = false)
    {
        env["WINEPREFIX"] = Prefix;
        env["WINEDEBUG"] = "-all";
        env["HOME"] = Home;
        // Wine 8 cannot give the runtime memory that is written and then run; without this it stops.
        env["DOTNET_EnableWriteXorExecute"] = "0";
        if (!display) env.Remove("DISPLAY");
    }

    public Executable.Result Run(IEnumerable<string> args, string program = "tavikride.exe", Action<IDictionary<string, string?>>? environment = null) =>
        Executable.Run(args, env => { Configure(env); environment?.Invoke(env); }, game: Command(program));

    string PublishAndUnpack()
    {
        Assert.True(Wine != null, "wine64 is not installed; bash tools/setup.sh wine64 installs it");
        string dist = Path.Combine(folder.Path, "dist");
        Bash(Path.Combine(Executable.RepositoryRoot, "tools", "publish.sh"), dist, "windows");
        ZipFile.ExtractToDirectory(Path.Combine(dist, "tavikride-win-x64.zip"), Path.Combine(folder.Path, "unpacked"));
        Directory.CreateDirectory(Home);
        MakePrefix();
        return Path.Combine(folder.Path, "unpacked", "TavikRide");
    }

    /// <summary>
    /// A new installation, made without a display and without Wine's own .NET and browser engine,
    /// which would otherwise ask on screen to be downloaded. Wine's server and services end a few
    /// seconds after the last program: one kept running would hold every later run's output open.
    /// </summary>
    void MakePrefix()
    {
        Wait(Start(Wine!, "wineboot", "--init"), "wineboot");
        Wait(Start(Server, "-w"), "wineserver -w");
    }

    string Server => Path.Combine(Path.GetDirectoryName(Wine!)!, "wineserver");

    ProcessStartInfo Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program, args);
        Configure(start.Environment);
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        return start;
    }

    static void Wait(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEndAsync();
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), $"{what} did not end");
        Assert.True(process.ExitCode == 0, $"{what}: exit {process.ExitCode}\n{said.Result}\n{error}");
    }

    static void Bash(string script, params string[] args)
    {
        var start = new ProcessStartInfo("bash");
        start.ArgumentList.Add(script);
        foreach (var a in args) start.ArgumentList.Add(a);
        Wait(start, script);
    }

    public void Dispose()
    {
        // Whatever a failed test left running in the prefix.
        if (game.IsValueCreated)
            using (var stop = Process.Start(Start(Server, "-k"))) stop?.WaitForExit(30_000);
        folder.Dispose();
    }
}

/// <summary>
/// A test of the Windows build under Wine. On a developer's machine without wine64 it is skipped
/// with the reason; in CI (where the setup script installs it) it always runs, so a broken Windows
/// build fails loudly.
/// </summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        if (System.Environment.GetEnvironmentVariable("CI") != "true" && WindowsBuild.Wine == null)
            Skip = "wine64 is not installed; bash tools/setup.sh wine64 installs it";
    }
}

/// <summary>A table of Windows build tests; skipped and run as <see cref="WineFactAttribute"/> is.</summary>
public sealed class WineTheoryAttribute : TheoryAttribute
{
    public WineTheoryAttribute()
    {
        Skip = new WineFactAttribute().Skip;
    }
}

/// <summary>A Windows build test in a window: it needs the virtual display of <see cref="WindowFactAttribute"/> too.</summary>
public sealed class WineWindowTheoryAttribute : TheoryAttribute
{
    public WineWindowTheoryAttribute()
    {
        Skip = new WineFactAttribute().Skip ?? new WindowFactAttribute().Skip;
    }
}
