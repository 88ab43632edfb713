using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace TavikRide.Bench;

/// <summary>
/// Times the game's --verify of a ten-minute ride as a separate process, as a server or a player
/// would start it: the seconds from the start of the process to its exit, and the processor
/// seconds it used on all its threads (what a core pays for one verification). The ride is the
/// planning bot's from seed 7, recorded by the same executable first, untimed.
/// </summary>
public static class VerifySampler
{
    const int TenMinutes = 10 * 60 * 60;

    public static void Run(string folder, string game, int repeats)
    {
        using var temp = new TempFolder("tavikride-bench-verify-");
        string work = temp.Path;
        string recording = Path.Combine(work, "ten-minutes.rec");
        Start(game, "--headless", "--bot", "--frames", TenMinutes.ToString(CultureInfo.InvariantCulture), "--seed", "7",
            "--data-dir", Path.Combine(work, "data"), "--record", recording);
        var wall = new List<double>();
        var processor = new List<double>();
        for (int i = 0; i < repeats; i++)
        {
            var (seconds, cpu) = Start(game, "--verify", recording);
            wall.Add(seconds);
            processor.Add(cpu);
        }
        var warm = Warm(recording, repeats);
        SampleFile.Write(folder, "verify-s", wall);
        SampleFile.Write(folder, "verify-cpu-s", processor);
        SampleFile.Write(folder, "verify-warm-cpu-s", warm);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "verify of ten minutes: median {0:0.000} s, {1:0.000} processor s; in a warm process {2:0.000} processor s",
            new Spread(wall).Median, new Spread(processor).Median, new Spread(warm).Median));
    }

    /// <summary>
    /// The same verification again and again in this process, as a long-lived verifier would run
    /// it: compiled, its sounds and pictures made, after two untimed rounds. Processor seconds of
    /// the whole process, all threads.
    /// </summary>
    static List<double> Warm(string path, int repeats)
    {
        var recording = TavikRide.Engine.RunRecording.Load(path);
        for (int i = 0; i < 2; i++) TavikRide.Desktop.RecordingSurvey.Of(recording);
        var samples = new List<double>();
        using var self = Process.GetCurrentProcess();
        for (int i = 0; i < repeats; i++)
        {
            self.Refresh();
            var before = self.TotalProcessorTime;
            var survey = TavikRide.Desktop.RecordingSurvey.Of(recording);
            self.Refresh();
            if (!survey.Proven(recording)) throw new InvalidOperationException("the recorded ride did not verify in the bench's process");
            samples.Add((self.TotalProcessorTime - before).TotalSeconds);
        }
        return samples;
    }

    static (double Seconds, double Processor) Start(string game, params string[] args)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        double before = ChildrenProcessorSeconds();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{game} {string.Join(' ', args)} exited with {process.ExitCode}: {error.Result}{output.Result}");
        return (seconds, ChildrenProcessorSeconds() - before);
    }

    /// <summary>The user and system seconds of every child process waited for so far (the system keeps them once a child has ended).</summary>
    static double ChildrenProcessorSeconds()
    {
        if (getrusage(RusageChildren, out var usage) != 0) throw new InvalidOperationException("getrusage failed");
        return usage.UserSeconds + usage.UserMicroseconds / 1e6 + usage.SystemSeconds + usage.SystemMicroseconds / 1e6;
    }

    const int RusageChildren = -1;

    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        // The counters that follow (memory, faults, switches), unread.
        public long M0, M1, M2, M3, M4, M5, M6, M7, M8, M9, M10, M11, M12, M13;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int getrusage(int who, out Usage usage);
}
