using System.Globalization;
using System.Text;

namespace TavikRide.Bench;

/// <summary>
/// Writes the benchmark report: every goal with the figure measured in each sampling run, the
/// median over the runs, their spread and a verdict; and the frame-time histograms it links.
/// </summary>
public static class BenchReport
{
    // A row without a test is a figure the goals above it are made of, shown for reference.
    sealed record Row(string Measure, string Goal, double[] PerRun, string Unit, Func<double, bool>? Met, string Note = "");

    public static void Write(string results, string artifacts, string docs)
    {
        var runs = Directory.GetDirectories(results, "run*").OrderBy(d => d, StringComparer.Ordinal).ToArray();
        if (runs.Length == 0) throw new InvalidOperationException($"no sampling runs under {results}");
        var bdn = BenchmarkResults.Read(artifacts);
        Directory.CreateDirectory(docs);

        var rows = new List<Row>();
        rows.AddRange(RidingRows(runs));
        rows.AddRange(BenchmarkRows(bdn));
        rows.AddRange(PrefsRows(runs));
        rows.AddRange(WindowRows(runs));
        rows.AddRange(StartRows(runs));

        DrawHistograms(runs, docs);

        var md = new StringBuilder();
        md.AppendLine("# Benchmark report");
        md.AppendLine();
        md.AppendLine("Written by `tools/bench-report.sh`. Each goal below is checked against figures measured on the machine");
        md.AppendLine($"named here, in {runs.Length} sampling run(s) (medians and tails over the samples of one run; the table gives the");
        md.AppendLine("median of the runs and their range) and one benchmark-runner pass (its mean, median and 99.9 % error margin).");
        md.AppendLine();
        md.AppendLine("## Machine");
        md.AppendLine();
        md.AppendLine("```");
        string machine = Path.Combine(results, "machine.txt");
        md.Append(File.Exists(machine) ? File.ReadAllText(machine) : "not recorded\n");
        md.AppendLine("```");
        md.AppendLine();
        md.AppendLine("## Goals");
        md.AppendLine();
        md.AppendLine("| Measure | Goal | Measured (median of runs) | Spread over runs | Verdict |");
        md.AppendLine("|---|---|---|---|---|");
        foreach (var row in rows)
        {
            var finite = row.PerRun.Where(double.IsFinite).ToArray();
            string measured = finite.Length == 0 ? "not measured" : Format(new Spread(finite).Median, row.Unit);
            string spread = finite.Length == 0 ? "" : finite.Length == 1 ? "one figure" : $"{Format(finite.Min(), row.Unit)} – {Format(finite.Max(), row.Unit)}";
            string verdict = finite.Length == 0 ? "not measured" : row.Met == null ? "for reference" : finite.All(row.Met) ? "met" : finite.Any(row.Met) ? "met in some runs" : "**not met**";
            string note = row.Note.Length > 0 ? " " + row.Note : "";
            md.AppendLine($"| {row.Measure}{note} | {row.Goal} | {measured} | {spread} | {verdict} |");
        }
        md.AppendLine();
        md.AppendLine("## Frame times");
        md.AppendLine();
        md.AppendLine("Drawn frames under the virtual display (software GL), the bot riding, last sampling run:");
        md.AppendLine();
        md.AppendLine("![drawn frame times](drawn-frames.png)");
        md.AppendLine();
        md.AppendLine("Headless riding frames (engine and game code, no drawing), last sampling run:");
        md.AppendLine();
        md.AppendLine("![riding frame times](ride-frames.png)");
        md.AppendLine();
        md.AppendLine("## Benchmark runner figures");
        md.AppendLine();
        md.AppendLine("| Benchmark | Mean | Median | Error (99.9 %) | Allocated per operation |");
        md.AppendLine("|---|---|---|---|---|");
        foreach (var f in bdn.Values.OrderBy(f => f.Name, StringComparer.Ordinal))
            md.AppendLine($"| `{f.Name}` | {Format(f.MeanNs / 1000, "µs")} | {Format(f.MedianNs / 1000, "µs")} | ±{Format(f.ErrorNs / 1000, "µs")} | {(f.BytesPerOperation is { } b ? b.ToString("0", CultureInfo.InvariantCulture) + " B" : "-")} |");
        string notes = Path.Combine(docs, "notes.md");
        if (File.Exists(notes))
        {
            md.AppendLine();
            md.Append(File.ReadAllText(notes));
        }
        File.WriteAllText(Path.Combine(docs, "README.md"), md.ToString());
    }

    static IEnumerable<Row> RidingRows(string[] runs)
    {
        double[] PerRun(Func<Spread, Spread, Spread, double> figure) => runs.Select(r =>
        {
            var ride = new Spread(SampleFile.Read(r, "ride-frame-us"));
            var step = new Spread(SampleFile.Read(r, "physics-step-us"));
            var empty = new Spread(SampleFile.Read(r, "empty-call-us"));
            return ride.Count == 0 ? double.NaN : figure(ride, step, empty);
        }).ToArray();

        yield return new Row("Riding frame mean ÷ (physics step + empty call), stopwatch", "≤ 2 ×",
            PerRun((r, s, e) => r.Mean / (s.Mean + e.Mean)), "×", v => v <= 2);
        yield return new Row("Riding frame median ÷ (physics step + empty call), stopwatch", "≤ 2 ×",
            PerRun((r, s, e) => r.Median / (s.Median + e.Median)), "×", v => v <= 2);
        yield return new Row("Riding frame mean, stopwatch", "(for the ratio)", PerRun((r, _, _) => r.Mean), "µs", null);
        yield return new Row("Riding frame median, stopwatch", "(for the ratio)", PerRun((r, _, _) => r.Median), "µs", null);
        yield return new Row("Physics step median, stopwatch", "(for the ratio)", PerRun((_, s, _) => s.Median), "µs", null);
        yield return new Row("Riding frame p99.9", "≤ 500 µs", PerRun((r, _, _) => r.Percentile(99.9)), "µs", v => v <= 500);
        yield return new Row("Riding frames that allocate", "0 %", runs.Select(r =>
        {
            var bytes = SampleFile.Read(r, "ride-frame-bytes");
            return bytes.Length == 0 ? double.NaN : 100.0 * bytes.Count(b => b > 0) / bytes.Length;
        }).ToArray(), "%", v => v == 0, "(engine, game and physics library)");
        yield return new Row("Most bytes one riding frame allocated", "0 B", runs.Select(r =>
        {
            var bytes = SampleFile.Read(r, "ride-frame-bytes");
            return bytes.Length == 0 ? double.NaN : bytes.Max();
        }).ToArray(), "B", v => v == 0);
    }

    static IEnumerable<Row> BenchmarkRows(Dictionary<string, BenchmarkFigure> bdn)
    {
        bdn.TryGetValue("RideFrameBench.RideFrame", out var ride);
        bdn.TryGetValue("PhysicsStepBench.Step", out var step);
        bdn.TryGetValue("EmptyLoopBench.EmptyCall", out var empty);
        double Ratio(Func<BenchmarkFigure, double> f) => ride == null || step == null || empty == null ? double.NaN : f(ride) / (f(step) + f(empty));
        yield return new Row("`RideFrame` mean ÷ (`Step` + `EmptyCall`), benchmark runner", "≤ 2 ×", [Ratio(f => f.MeanNs)], "×", v => v <= 2);
        yield return new Row("`RideFrame` median ÷ (`Step` + `EmptyCall`), benchmark runner", "≤ 2 ×", [Ratio(f => f.MedianNs)], "×", v => v <= 2);
        foreach (var name in new[] { "RideFrameBench.RideFrame", "MenuFrameBench.MenuFrame", "MenusOpenFrameBench.ItemMenuFrame", "MenusOpenFrameBench.OutfitMenuFrame", "MenusOpenFrameBench.ShopFrame" })
            yield return new Row($"`{name}` allocated per frame", "0 B",
                [bdn.TryGetValue(name, out var f) && f.BytesPerOperation is { } b ? b : double.NaN], "B", v => v == 0);
    }

    static IEnumerable<Row> PrefsRows(string[] runs)
    {
        foreach (var (name, label) in new[] { ("prefs-write", "back to back"), ("prefs-write-spread", "spread out, 5 ms apart") })
        {
            var spreads = runs.Select(r => new Spread(SampleFile.Read(r, name + "-us"))).ToArray();
            // The same writes less the time the thread stood ready while the machine ran others.
            var own = runs.Select(r => new Spread(SampleFile.Read(r, name + "-us").Zip(SampleFile.Read(r, name + "-cpu-wait-us"), (t, w) => Math.Max(0, t - w)))).ToArray();
            yield return new Row($"Preference write median, {label}", "≤ 20 µs", spreads.Select(s => s.Count == 0 ? double.NaN : s.Median).ToArray(), "µs", v => v <= 20);
            yield return new Row($"Preference write p99.9, {label}", "≤ 200 µs", spreads.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99.9)).ToArray(), "µs", v => v <= 200);
            yield return new Row($"Preference write p99.9 less waits for a CPU, {label}", "(the store's own tail)", own.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99.9)).ToArray(), "µs", null);
            yield return new Row($"Preference write longest, {label}", "(stall)", spreads.Select(s => s.Count == 0 ? double.NaN : s.Max).ToArray(), "µs", null);
            yield return new Row($"Preference write longest less waits for a CPU, {label}", "(the store's own stall)", own.Select(s => s.Count == 0 ? double.NaN : s.Max).ToArray(), "µs", null);
        }
    }

    static IEnumerable<Row> WindowRows(string[] runs)
    {
        foreach (var size in WindowSizes)
        {
            string at = size.Replace('x', '×');
            var spreads = runs.Select(r => new Spread(SampleFile.Read(r, $"drawn-frame-{size}-ms"))).ToArray();
            yield return new Row($"Drawn frame p99 at {at}, software GL, no frame cap", "≤ 16.7 ms", spreads.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99)).ToArray(), "ms", v => v <= 16.7);
            yield return new Row($"Drawn frame median at {at}, no frame cap", "(for the tail)", spreads.Select(s => s.Count == 0 ? double.NaN : s.Median).ToArray(), "ms", null);
            // With the cap, what a player sees: the time from one frame to the next.
            var capped = runs.Select(r => new Spread(SampleFile.Read(r, $"capped-frame-{size}-ms"))).ToArray();
            yield return new Row($"Frames a second at {at}, frame cap on", "60", capped.Select(s => s.Count == 0 ? double.NaN : 1000 / s.Mean).ToArray(), "fps", v => v >= 59.5);
            yield return new Row($"Frame to frame p99 at {at}, frame cap on", "≤ 16.7 ms (+ the cap's own timing)", capped.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99)).ToArray(), "ms", v => v <= 17.5);
        }
    }

    static readonly string[] WindowSizes = ["540x960", "1920x1080"];

    static IEnumerable<Row> StartRows(string[] runs)
    {
        double[] Ratio(string game, string bare) => runs.Select(r =>
        {
            var g = new Spread(SampleFile.Read(r, game));
            var b = new Spread(SampleFile.Read(r, bare));
            return g.Count == 0 || b.Count == 0 ? double.NaN : g.Median / b.Median;
        }).ToArray();
        double[] Median(string name) => runs.Select(r => new Spread(SampleFile.Read(r, name))).Select(s => s.Count == 0 ? double.NaN : s.Median).ToArray();

        // The build tree is what `run.sh` starts; the published build, compiled ahead, is what players install.
        foreach (var (build, folder) in new[] { ("build tree", ""), ("published build", "published") })
        {
            string F(string name) => Path.Combine(folder, name);
            yield return new Row($"Start to first presented frame ÷ bare window's, {build}", "≤ 2 ×", Ratio(F("start-game-s"), F("start-bare-s")), "×", v => v <= 2,
                "(caches filled by the start before)");
            yield return new Row($"Start to first presented frame, game, {build}", "(for the ratio)", Median(F("start-game-s")), "s", null);
            yield return new Row($"Start to first presented frame, bare window, {build}", "(for the ratio)", Median(F("start-bare-s")), "s", null);
            yield return new Row($"First start ÷ bare window's first, {build}", "(empty caches: no pictures, no compiled shaders)", Ratio(F("start-game-first-s"), F("start-bare-first-s")), "×", null);
            yield return new Row($"Resident memory (RSS) after 60 s of play ÷ bare window's, {build}", "≤ 1.5 ×", Ratio(F("resident-game-mb"), F("resident-bare-mb")), "×", v => v <= 1.5);
            yield return new Row($"Resident memory (RSS) after 60 s of play, game, {build}", "(for the ratio)", Median(F("resident-game-mb")), "MB", null);
            yield return new Row($"Resident memory (RSS) after 60 s, bare window, {build}", "(for the ratio)", Median(F("resident-bare-mb")), "MB", null);
            yield return new Row($"Proportional memory (PSS) after 60 s of play ÷ bare window's, {build}", "(shared pages counted in part)", Ratio(F("pss-game-mb"), F("pss-bare-mb")), "×", null);
            yield return new Row($"Peak resident memory ÷ bare window's, {build}", "(start-up peak)", Ratio(F("peak-resident-game-mb"), F("peak-resident-bare-mb")), "×", null);
        }
    }

    static void DrawHistograms(string[] runs, string docs)
    {
        string last = runs[^1];
        FrameHistogram.Save(Path.Combine(docs, "drawn-frames.png"), "Drawn frames, software GL", "ms", 0.25, 16.7, "60 fps budget (16.7 ms)",
            WindowSizes.Select(s => (s.Replace('x', '×'), SampleFile.Read(last, $"drawn-frame-{s}-ms"))).ToList());
        FrameHistogram.Save(Path.Combine(docs, "ride-frames.png"), "Headless riding frames", "µs", 5, 500, "p99.9 goal (500 µs)",
            [("riding frame", SampleFile.Read(last, "ride-frame-us"))]);
    }

    static string Format(double value, string unit)
    {
        string number = unit switch
        {
            "×" => value.ToString("0.00", CultureInfo.InvariantCulture),
            "%" => value.ToString("0.00", CultureInfo.InvariantCulture),
            "B" or "MB" => value.ToString("0", CultureInfo.InvariantCulture),
            "fps" => value.ToString("0.0", CultureInfo.InvariantCulture),
            "s" => value.ToString("0.000", CultureInfo.InvariantCulture),
            _ => value < 10 ? value.ToString("0.00", CultureInfo.InvariantCulture) : value.ToString("0.0", CultureInfo.InvariantCulture),
        };
        return unit == "×" ? number + " ×" : number + " " + unit;
    }
}
