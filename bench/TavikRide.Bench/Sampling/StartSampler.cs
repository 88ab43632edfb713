using System.Diagnostics;
using System.Globalization;

namespace TavikRide.Bench;

/// <summary>
/// Starts the game and the bare window as separate processes, as a player would, in turns so a
/// change in the machine's load falls on both alike: the seconds from the start of the process to
/// the first frame it hands to the X server, seen by a library preloaded into it
/// (bench/FirstPresent), not by a line it prints. The game starts as a returning player's does,
/// its painted pictures in the cache from an untimed start before, and as a first start's does,
/// on an empty cache; the bare window alike, since the software GL keeps its compiled shaders in
/// the same folder.
/// </summary>
public static class StartSampler
{
    const int Frames = 120;

    public static void Run(string folder, string game, string bare, int repeats, string preload)
    {
        var gameStart = new List<double>();
        var firstStart = new List<double>();
        var bareStart = new List<double>();
        var bareFirstStart = new List<double>();
        // Each on a cache folder an untimed start filled: the game's pictures, and for both the
        // shaders the software GL keeps there.
        using var cache = new TempFolder("tavikride-bench-cache-");
        using var bareCache = new TempFolder("tavikride-bench-cache-");
        Game(preload, game, cache.Path);
        WindowProcess.Run(preload, bareCache.Path, bare, Frames.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < repeats; i++)
        {
            bareStart.Add(WindowProcess.Run(preload, bareCache.Path, bare, Frames.ToString(CultureInfo.InvariantCulture)).FirstPresentSeconds);
            gameStart.Add(Game(preload, game, cache.Path));
            // A first start: no pictures kept, and no shaders the software GL compiled and keeps in the same cache folder.
            using (var empty = new TempFolder("tavikride-bench-cache-"))
                firstStart.Add(Game(preload, game, empty.Path));
            using (var empty = new TempFolder("tavikride-bench-cache-"))
                bareFirstStart.Add(WindowProcess.Run(preload, empty.Path, bare, Frames.ToString(CultureInfo.InvariantCulture)).FirstPresentSeconds);
        }
        SampleFile.Write(folder, "start-game-s", gameStart);
        SampleFile.Write(folder, "start-game-first-s", firstStart);
        SampleFile.Write(folder, "start-bare-s", bareStart);
        SampleFile.Write(folder, "start-bare-first-s", bareFirstStart);
    }

    static double Game(string preload, string game, string cache)
    {
        using var data = new TempFolder("tavikride-bench-");
        return WindowProcess.Run(preload, cache, game, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--data-dir", data.Path)
            .FirstPresentSeconds;
    }
}

/// <summary>
/// The game and the bare window each drawing for a while, the game with the bot playing: resident
/// (RSS) and proportional (PSS) memory read once the given seconds have passed since the first
/// presented frame, and the peak resident memory of the whole run.
/// </summary>
public static class MemorySampler
{
    public static void Run(string folder, string game, string bare, int seconds, string preload)
    {
        // A minute at 60 frames a second, and a few more to read it in.
        string frames = ((seconds + 5) * 60).ToString(CultureInfo.InvariantCulture);
        using var data = new TempFolder("tavikride-bench-");
        using var cache = new TempFolder("tavikride-bench-cache-");
        using var bareCache = new TempFolder("tavikride-bench-cache-");
        // A returning player's launch: the pictures painted and the shaders compiled by the one before.
        WindowProcess.Run(preload, bareCache.Path, bare, "60");
        var b = WindowProcess.Start(preload, bareCache.Path, bare, frames).ReadMemoryAfter(seconds);
        WindowProcess.Run(preload, cache.Path, game, "--frames", "60", "--seed", "1", "--data-dir", data.Path);
        var g = WindowProcess.Start(preload, cache.Path, game, "--frames", frames, "--seed", "1", "--bot", "--data-dir", data.Path).ReadMemoryAfter(seconds);
        SampleFile.Write(folder, "resident-game-mb", [g.ResidentMb]);
        SampleFile.Write(folder, "pss-game-mb", [g.ProportionalMb]);
        SampleFile.Write(folder, "peak-resident-game-mb", [g.PeakMb]);
        SampleFile.Write(folder, "resident-bare-mb", [b.ResidentMb]);
        SampleFile.Write(folder, "pss-bare-mb", [b.ProportionalMb]);
        SampleFile.Write(folder, "peak-resident-bare-mb", [b.PeakMb]);
    }
}

/// <summary>One window program started with the first-present library preloaded.</summary>
sealed class WindowProcess
{
    readonly Process process;
    readonly string program;
    readonly TempFolder state = new("tavikride-bench-");
    readonly string presentFile;
    readonly long started;

    WindowProcess(string preload, string? cache, string program, string[] args)
    {
        this.program = program;
        presentFile = Path.Combine(state.Path, "first-present");
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_STATE_HOME"] = state.Path;
        info.Environment["XDG_CACHE_HOME"] = cache ?? state.Path;
        info.Environment["LD_PRELOAD"] = preload;
        info.Environment["FIRST_PRESENT_FILE"] = presentFile;
        // The library's clock and this one are both the system's monotonic clock, in nanoseconds.
        started = Stopwatch.GetTimestamp();
        process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <param name="cache">The cache folder of the game's painted pictures, or null for one of its own.</param>
    public static WindowProcess Start(string preload, string? cache, string program, params string[] args)
    {
        if (Stopwatch.Frequency != 1_000_000_000) throw new InvalidOperationException("the stopwatch is not the monotonic clock in nanoseconds");
        return new WindowProcess(preload, cache, program, args);
    }

    public double FirstPresentSeconds { get; private set; } = double.NaN;

    public WindowProcess WaitForEnd()
    {
        process.WaitForExit();
        Finish();
        return this;
    }

    /// <summary>
    /// Runs the program to its end, once more if it failed: a virtual display under load now and
    /// then refuses the window library's connection, which the library does not survive.
    /// </summary>
    public static WindowProcess Run(string preload, string? cache, string program, params string[] args)
    {
        try
        {
            return Start(preload, cache, program, args).WaitForEnd();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"start sampler: {e.Message}; run again");
            return Start(preload, cache, program, args).WaitForEnd();
        }
    }

    public (double ResidentMb, double ProportionalMb, double PeakMb) ReadMemoryAfter(int seconds)
    {
        while (!File.Exists(presentFile) && !process.HasExited) Thread.Sleep(5);
        var (rss, pss) = (double.NaN, double.NaN);
        long due = Stopwatch.GetTimestamp() + seconds * Stopwatch.Frequency;
        while (!process.HasExited && Stopwatch.GetTimestamp() < due) Thread.Sleep(20);
        if (!process.HasExited) (rss, pss) = Rollup(process.Id);
        double peak = PeakKb(process.Id);
        process.WaitForExit();
        Finish();
        if (double.IsNaN(rss)) throw new InvalidOperationException($"{program} ended before {seconds} s of drawing");
        return (rss / 1024, pss / 1024, peak / 1024);
    }

    void Finish()
    {
        string? at = File.Exists(presentFile) ? File.ReadAllText(presentFile).Trim() : null;
        state.Dispose();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} ended with exit code {process.ExitCode}");
        if (at == null) throw new InvalidOperationException($"{program} never presented a frame (is {presentFile}'s library preloaded?)");
        FirstPresentSeconds = (long.Parse(at, CultureInfo.InvariantCulture) - started) / 1e9;
    }

    static (double Rss, double Pss) Rollup(int pid)
    {
        double rss = double.NaN, pss = double.NaN;
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps_rollup"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal)) rss = Kb(line, 4);
            else if (line.StartsWith("Pss:", StringComparison.Ordinal)) pss = Kb(line, 4);
        }
        return (rss, pss);
    }

    // The process may end between the check and the read; then the peak is unknown.
    static double PeakKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) return Kb(line, 6);
        }
        catch (IOException) { }
        return double.NaN;
    }

    static double Kb(string line, int skip) => double.Parse(line.AsSpan(skip).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
