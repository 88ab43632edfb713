using System.Diagnostics;
using System.Globalization;

namespace TavikRide.Bench;

/// <summary>
/// Starts the game and the bare window as separate processes, as a player would: the time from
/// the start of the process to its first presented frame, what it holds resident once it draws
/// (the median of the readings after its first frame), and its peak.
/// </summary>
public static class StartSampler
{
    const int Frames = 300;

    public static void Run(string folder, string game, string bare, int repeats)
    {
        var gameStart = new List<double>();
        var bareStart = new List<double>();
        var gameResident = new List<double>();
        var bareResident = new List<double>();
        var gamePeak = new List<double>();
        var barePeak = new List<double>();
        for (int i = 0; i < repeats; i++)
        {
            // Alternate, so a change in the machine's load falls on both alike.
            var (s, r, p) = Measure(bare, Frames.ToString(CultureInfo.InvariantCulture));
            bareStart.Add(s);
            bareResident.Add(r);
            barePeak.Add(p);
            using (var data = new TempFolder("tavikride-bench-"))
                (s, r, p) = Measure(game, "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--seed", "1", "--data-dir", data.Path);
            gameStart.Add(s);
            gameResident.Add(r);
            gamePeak.Add(p);
        }
        SampleFile.Write(folder, "start-game-s", gameStart);
        SampleFile.Write(folder, "start-bare-s", bareStart);
        SampleFile.Write(folder, "resident-game-mb", gameResident);
        SampleFile.Write(folder, "resident-bare-mb", bareResident);
        SampleFile.Write(folder, "peak-resident-game-mb", gamePeak);
        SampleFile.Write(folder, "peak-resident-bare-mb", barePeak);
    }

    /// <summary>Seconds to the "First frame" line on standard error, and the held and peak resident megabytes.</summary>
    static (double Seconds, double ResidentMb, double PeakMb) Measure(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var state = new TempFolder("tavikride-bench-");
        info.Environment["XDG_STATE_HOME"] = state.Path;
        double firstFrame = double.NaN;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.Contains("First frame", StringComparison.Ordinal) && double.IsNaN(firstFrame))
                firstFrame = clock.Elapsed.TotalSeconds;
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        double peakKb = 0;
        var held = new List<double>();
        while (!process.WaitForExit(10))
        {
            var (now, peak) = ResidentKb(process.Id);
            peakKb = Math.Max(peakKb, peak);
            if (!double.IsNaN(firstFrame) && now > 0) held.Add(now);
        }
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} ended with exit code {process.ExitCode}");
        if (double.IsNaN(firstFrame)) throw new InvalidOperationException($"{program} never said it drew its first frame");
        return (firstFrame, new Spread(held).Median / 1024, peakKb / 1024);
    }

    // The process may end between the check and the read; then it holds nothing.
    static (double Now, double Peak) ResidentKb(int pid)
    {
        double now = 0, peak = 0;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) now = Kb(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kb(line);
            }
        }
        catch (IOException) { }
        return (now, peak);
    }

    static double Kb(string line) => double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
