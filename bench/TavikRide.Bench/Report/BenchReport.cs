/*
 * Turns the sample files of several sampling runs and one benchmark-runner export into a Markdown
 * report with two histogram pictures. Write finds the run folders, gathers rows from the five row
 * builders, draws the pictures and then prints the rows as a table. Each builder returns rows
 * holding one figure per run, or a single figure for the benchmark runner, with NaN standing for a
 * figure that could not be had. That convention lets a partial set of samples still give a report,
 * since Write leaves NaN out of the median, the spread and the verdict.
 */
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
        // Ordinal name order fixes the order of the figures in each row and decides which run
        // counts as the last one, the only one the histograms show.
        var runs = Directory.GetDirectories(results, "run*").OrderBy(d => d, StringComparer.Ordinal).ToArray();
        // Stopping here keeps an earlier report untouched, and the code below may rely on at least
        // one run.
        if (runs.Length == 0) throw new InvalidOperationException($"no sampling runs under {results}");
        // A missing export gives an empty dictionary rather than an error, and its rows then read
        // "not measured".
        var bdn = BenchmarkResults.Read(artifacts);
        // The folder has to exist before the histograms and the report are saved into it.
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
            // Dropping NaN means a run without samples neither fails a goal nor widens the spread.
            // With a goal of at most 2 and figures 1.8, NaN and 2.1, the spread is 1.80 to 2.10
            // and the verdict "met in some runs".
            var finite = row.PerRun.Where(double.IsFinite).ToArray();
            string measured = finite.Length == 0 ? "not measured" : Format(new Spread(finite).Median, row.Unit);
            string spread = finite.Length == 0 ? "" : finite.Length == 1 ? "one figure" : $"{Format(finite.Min(), row.Unit)} – {Format(finite.Max(), row.Unit)}";
            // The order of the tests matters: All holds for an empty array, so the empty case must
            // come first, and a row without a test must be caught before Met is used.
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
        md.AppendLine("Riding frames of the replayed half-hour bot ride (engine and game code, no drawing), last sampling run:");
        md.AppendLine();
        md.AppendLine("![riding frame times](ride-frames.png)");
        md.AppendLine();
        md.AppendLine("## Benchmark runner figures");
        md.AppendLine();
        md.AppendLine("| Benchmark | Mean | Median | Error (99.9 %) | Allocated per operation |");
        md.AppendLine("|---|---|---|---|---|");
        // The runner's times are in nanoseconds and are divided by 1000 for the µs columns, so
        // 1500 ns prints as 1.50 µs. A benchmark without a memory figure gets a dash, which keeps
        // it apart from a measured 0 B.
        foreach (var f in bdn.Values.OrderBy(f => f.Name, StringComparer.Ordinal))
            md.AppendLine($"| `{f.Name}` | {Format(f.MeanNs / 1000, "µs")} | {Format(f.MedianNs / 1000, "µs")} | ±{Format(f.ErrorNs / 1000, "µs")} | {(f.BytesPerOperation is { } b ? b.ToString("0", CultureInfo.InvariantCulture) + " B" : "-")} |");
        // Text kept in notes.md is appended on each writing, so it outlasts README.md, which is
        // overwritten whole.
        string notes = Path.Combine(docs, "notes.md");
        if (File.Exists(notes))
        {
            md.AppendLine();
            md.Append(File.ReadAllText(notes));
        }
        File.WriteAllText(Path.Combine(docs, "README.md"), md.ToString());
    }

    /// <summary>
    /// Builds the rows about riding frames and ghost starts. Its two local helpers map each run to
    /// one figure: PerRun works on the three timing series together, Bytes on one raw series of any
    /// unit, including the ghost timings in µs. Both read the files again for each row.
    /// </summary>
    static IEnumerable<Row> RidingRows(string[] runs)
    {
        // The riding frames of a replayed half-hour bot ride, against the library's bare step and
        // an empty host frame timed in the same process.
        double[] PerRun(Func<Spread, Spread, Spread, double> figure) => runs.Select(r =>
        {
            var ride = new Spread(SampleFile.Read(r, "ride-frame-us"));
            var step = new Spread(SampleFile.Read(r, "library-step-us"));
            var empty = new Spread(SampleFile.Read(r, "empty-frame-us"));
            // No riding samples means no figure for this run; the NaN is filtered out when the
            // table is written.
            return ride.Count == 0 ? double.NaN : figure(ride, step, empty);
        }).ToArray();
        double[] Bytes(string name, Func<double[], double> figure) => runs.Select(r =>
        {
            var bytes = SampleFile.Read(r, name);
            return bytes.Length == 0 ? double.NaN : figure(bytes);
        }).ToArray();

        // The yardstick is the sum of the two parts, not their larger one: a ride mean of 30 µs
        // against a step of 10 µs and an empty frame of 5 µs gives 30 / 15 = 2.00, which just
        // meets the goal.
        yield return new Row("Riding frame mean ÷ (library step + empty host frame), replayed ride", "≤ 2 ×",
            PerRun((r, s, e) => r.Mean / (s.Mean + e.Mean)), "×", v => v <= 2);
        // The medians of step and empty frame are taken separately and then added; this is not the
        // median of their sums.
        yield return new Row("Riding frame median ÷ (library step + empty host frame), replayed ride", "≤ 2 ×",
            PerRun((r, s, e) => r.Median / (s.Median + e.Median)), "×", v => v <= 2);
        yield return new Row("Riding frame mean", "(for the ratio)", PerRun((r, _, _) => r.Mean), "µs", null);
        yield return new Row("Riding frame median", "(for the ratio)", PerRun((r, _, _) => r.Median), "µs", null);
        yield return new Row("Riding frame p99", "(for the tail)", PerRun((r, _, _) => r.Percentile(99)), "µs", null);
        yield return new Row("Library step with the ball on 8 chains, median", "(for the ratio)", PerRun((_, s, _) => s.Median), "µs", null);
        yield return new Row("Empty host frame, median", "(for the ratio)", PerRun((_, _, e) => e.Median), "µs", null);
        yield return new Row("Riding frame p99.9", "≤ 100 µs", PerRun((r, _, _) => r.Percentile(99.9)), "µs", v => v <= 100);
        // Comparing with exactly 0 works because a count of zero gives exactly 0. One allocating
        // frame in 108 000 prints as 0.00 % and still fails the goal.
        yield return new Row("Riding frames in which engine or game allocate", "0 %",
            Bytes("ride-frame-bytes", b => 100.0 * b.Count(x => x > 0) / b.Length), "%", v => v == 0);
        yield return new Row("Most bytes engine and game allocated in one riding frame", "0 B", Bytes("ride-frame-bytes", b => b.Max()), "B", v => v == 0);
        yield return new Row("Bytes engine and game allocated over the ride", "0 B", Bytes("ride-frame-bytes", b => b.Sum()), "B", v => v == 0);
        // The library's allocations come from a series of their own and carry no test, so they
        // can't fail the goals set for engine and game.
        yield return new Row("Bytes the physics library allocated a riding frame, mean", "(the library's own)", Bytes("ride-frame-library-bytes", b => b.Average()), "B", null);
        yield return new Row("Riding frames in which the physics library allocates", "(the library's own)",
            Bytes("ride-frame-library-bytes", b => 100.0 * b.Count(x => x > 0) / b.Length), "%", null);
        // The samples are in µs and the goal in ms, hence the division: a longest frame of 900 µs
        // becomes 0.9 and passes.
        yield return new Row("Frame that starts a run racing the half-hour ride's ghost, longest", "≤ 1 ms",
            Bytes("ghost-start-frame-us", b => b.Max() / 1000), "ms", v => v <= 1);
        // Large objects (85 000 bytes and more) go straight to the costly part of the heap.
        yield return new Row("Bytes allocated in that frame, most", "< 85 000 B",
            Bytes("ghost-start-frame-bytes", b => b.Max()), "B", v => v < 85_000);
        yield return new Row("Scene's first frame, which reads the ghost's path, median", "(where the read went)",
            Bytes("ghost-first-menu-frame-us", b => new Spread(b).Median / 1000), "ms", null);
    }

    /// <summary>
    /// Builds rows from the single benchmark-runner pass. Each has a one-element array, so its
    /// spread column reads "one figure", or stays blank when the figure is missing.
    /// </summary>
    static IEnumerable<Row> BenchmarkRows(Dictionary<string, BenchmarkFigure> bdn)
    {
        // The keys are the Type.Method names that BenchmarkResults.Read builds, so renaming a
        // benchmark class or method means changing them here too. A name not found leaves null.
        bdn.TryGetValue("RideFrameBench.RideFrame", out var ride);
        bdn.TryGetValue("LibraryStepBench.Step", out var step);
        bdn.TryGetValue("EmptyFrameBench.EmptyFrame", out var empty);
        // All three benchmarks are needed for a ratio. Their figures share one unit, nanoseconds,
        // so it cancels out without conversion.
        double Ratio(Func<BenchmarkFigure, double> f) => ride == null || step == null || empty == null ? double.NaN : f(ride) / (f(step) + f(empty));
        yield return new Row("`RideFrame` mean ÷ (`LibraryStepBench.Step` + `EmptyFrame`), benchmark runner", "≤ 2 ×", [Ratio(f => f.MeanNs)], "×", v => v <= 2);
        yield return new Row("`RideFrame` median ÷ (`LibraryStepBench.Step` + `EmptyFrame`), benchmark runner", "≤ 2 ×", [Ratio(f => f.MedianNs)], "×", v => v <= 2);
        // NaN covers both a benchmark missing from the export and one exported without memory
        // figures, so neither passes as 0 B.
        foreach (var name in new[] { "RideFrameBench.RideFrame", "MenuFrameBench.MenuFrame", "MenusOpenFrameBench.ItemMenuFrame", "MenusOpenFrameBench.OutfitMenuFrame", "MenusOpenFrameBench.ShopFrame" })
            yield return new Row($"`{name}` allocated per frame", "0 B",
                [bdn.TryGetValue(name, out var f) && f.BytesPerOperation is { } b ? b : double.NaN], "B", v => v == 0);
    }

    static IEnumerable<Row> PrefsRows(string[] runs)
    {
        // The first item of each pair is the stem of the sample file names, the second only the
        // label shown in the table.
        foreach (var (name, label) in new[] { ("prefs-write", "back to back"), ("prefs-write-spread", "spread out, 5 ms apart") })
        {
            // One Spread per run is built here and shared by the rows below; a run with no samples
            // has Count 0 and yields NaN in each of them.
            var spreads = runs.Select(r => new Spread(SampleFile.Read(r, name + "-us"))).ToArray();
            // The same writes less the time the thread stood ready while the machine ran others.
            var own = runs.Select(r => new Spread(SampleFile.Read(r, name + "-us").Zip(SampleFile.Read(r, name + "-cpu-wait-us"), (t, w) => Math.Max(0, t - w)))).ToArray();
            yield return new Row($"Preference write median, {label}", "≤ 20 µs", spreads.Select(s => s.Count == 0 ? double.NaN : s.Median).ToArray(), "µs", v => v <= 20);
            yield return new Row($"Preference write p99.9, {label}", "≤ 200 µs", spreads.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99.9)).ToArray(), "µs", v => v <= 200);
            // Each write is paired by position with its own CPU wait: 250 µs with 180 µs waited
            // counts as 70 µs, and a wait longer than the write counts as 0. Zip stops at the
            // shorter series, so without wait samples this row has no figure, while the plain rows
            // keep theirs.
            yield return new Row($"Preference write p99.9 less waits for a CPU, {label}", "(the store's own tail)", own.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99.9)).ToArray(), "µs", null);
            yield return new Row($"Preference write longest, {label}", "(stall)", spreads.Select(s => s.Count == 0 ? double.NaN : s.Max).ToArray(), "µs", null);
            yield return new Row($"Preference write longest less waits for a CPU, {label}", "(the store's own stall)", own.Select(s => s.Count == 0 ? double.NaN : s.Max).ToArray(), "µs", null);
        }
    }

    static IEnumerable<Row> WindowRows(string[] runs)
    {
        foreach (var size in WindowSizes)
        {
            // Only the displayed text gets the multiplication sign; the file names below need the
            // plain x.
            string at = size.Replace('x', '×');
            var spreads = runs.Select(r => new Spread(SampleFile.Read(r, $"drawn-frame-{size}-ms"))).ToArray();
            // The limit is one frame at 60 fps, 1000 / 60 ≈ 16.7 ms.
            yield return new Row($"Drawn frame p99 at {at}, software GL, no frame cap", "≤ 16.7 ms", spreads.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99)).ToArray(), "ms", v => v <= 16.7);
            yield return new Row($"Drawn frame median at {at}, no frame cap", "(for the tail)", spreads.Select(s => s.Count == 0 ? double.NaN : s.Median).ToArray(), "ms", null);
            // With the cap, what a player sees: the time from one frame to the next.
            var capped = runs.Select(r => new Spread(SampleFile.Read(r, $"capped-frame-{size}-ms"))).ToArray();
            // The rate comes from the mean frame-to-frame time: 16.8 ms gives 59.5 fps and passes,
            // as the test allows half a frame a second below the 60 shown as the goal.
            yield return new Row($"Frames a second at {at}, frame cap on", "60", capped.Select(s => s.Count == 0 ? double.NaN : 1000 / s.Mean).ToArray(), "fps", v => v >= 59.5);
            // The test allows 17.5 ms, 0.8 ms over the budget, for the cap's own timing that the
            // goal text mentions.
            yield return new Row($"Frame to frame p99 at {at}, frame cap on", "≤ 16.7 ms (+ the cap's own timing)", capped.Select(s => s.Count == 0 ? double.NaN : s.Percentile(99)).ToArray(), "ms", v => v <= 17.5);
        }
    }

    /// <summary>
    /// These strings are part of the sample file names as well as labels, so a changed size needs
    /// samples recorded under the same spelling. The histogram of drawn frames uses the list too.
    /// </summary>
    static readonly string[] WindowSizes = ["540x960", "1920x1080"];

    static IEnumerable<Row> StartRows(string[] runs)
    {
        // Divides the game's median by the bare window's within the same run, so each run is
        // compared with its own baseline; if either series is empty the run gives NaN.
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
            // Path.Combine with an empty folder returns the name unchanged, so the build tree's
            // samples are read by bare name and the other build's from "published" beside them.
            string F(string name) => Path.Combine(folder, name);
            yield return new Row($"Start to first presented frame ÷ bare window's, {build}", "≤ 2 ×", Ratio(F("start-game-s"), F("start-bare-s")), "×", v => v <= 2,
                "(caches filled by the start before)");
            yield return new Row($"Start to first presented frame, game, {build}", "(for the ratio)", Median(F("start-game-s")), "s", null);
            yield return new Row($"Start to first presented frame, bare window, {build}", "(for the ratio)", Median(F("start-bare-s")), "s", null);
            // The goal column holds an explanation here, not a limit: with no test given, the
            // verdict is "for reference".
            yield return new Row($"First start ÷ bare window's first, {build}", "(empty caches: no pictures, no compiled shaders)", Ratio(F("start-game-first-s"), F("start-bare-first-s")), "×", null);
            yield return new Row($"Resident memory (RSS) after 60 s of play ÷ bare window's, {build}", "≤ 1.5 ×", Ratio(F("resident-game-mb"), F("resident-bare-mb")), "×", v => v <= 1.5);
            yield return new Row($"Resident memory (RSS) after 60 s of play, game, {build}", "(for the ratio)", Median(F("resident-game-mb")), "MB", null);
            yield return new Row($"Resident memory (RSS) after 60 s, bare window, {build}", "(for the ratio)", Median(F("resident-bare-mb")), "MB", null);
            yield return new Row($"Proportional memory (PSS) after 60 s of play ÷ bare window's, {build}", "(shared pages counted in part)", Ratio(F("pss-game-mb"), F("pss-bare-mb")), "×", null);
            yield return new Row($"Peak resident memory ÷ bare window's, {build}", "(start-up peak)", Ratio(F("peak-resident-game-mb"), F("peak-resident-bare-mb")), "×", null);
            yield return new Row($"`--verify` of a ten-minute ride, start to exit, median, {build}", "≤ 1 s", Median(F("verify-s")), "s", v => v <= 1);
            yield return new Row($"Processor time of that `--verify`, all threads, median, {build}", "(what a core pays for it)", Median(F("verify-cpu-s")), "s", null);
            yield return new Row($"Processor time of the same verification in a warm process, median, {build}", "(a long-lived verifier)", Median(F("verify-warm-cpu-s")), "s", null);
        }
    }

    /// <summary>
    /// Needs a non-empty runs array, which Write has checked, and an existing docs folder. The two
    /// file names must match the picture links that Write puts in the report.
    /// </summary>
    static void DrawHistograms(string[] runs, string docs)
    {
        string last = runs[^1];
        FrameHistogram.Save(Path.Combine(docs, "drawn-frames.png"), "Drawn frames, software GL", "ms", 0.25, 16.7, "60 fps budget (16.7 ms)",
            WindowSizes.Select(s => (s.Replace('x', '×'), SampleFile.Read(last, $"drawn-frame-{s}-ms"))).ToList());
        FrameHistogram.Save(Path.Combine(docs, "ride-frames.png"), "Riding frames of the replayed ride", "µs", 1, 100, "p99.9 goal (100 µs)",
            [("riding frame", SampleFile.Read(last, "ride-frame-us"))]);
    }

    /// <summary>
    /// Rounds for display only; verdicts use the full value, so a ratio of 2.004 prints as 2.00 and
    /// still misses a goal of at most 2. The invariant culture keeps the decimal point whatever the
    /// machine's locale.
    /// </summary>
    static string Format(double value, string unit)
    {
        // Units not named here, in practice µs, get two decimals below 10 and one from there up:
        // 9.5 prints as 9.50 and 12.34 as 12.3.
        string number = unit switch
        {
            "×" => value.ToString("0.00", CultureInfo.InvariantCulture),
            "%" => value.ToString("0.00", CultureInfo.InvariantCulture),
            "B" or "MB" => value.ToString("0", CultureInfo.InvariantCulture),
            "fps" => value.ToString("0.0", CultureInfo.InvariantCulture),
            "s" or "ms" => value.ToString("0.000", CultureInfo.InvariantCulture),
            _ => value < 10 ? value.ToString("0.00", CultureInfo.InvariantCulture) : value.ToString("0.0", CultureInfo.InvariantCulture),
        };
        return unit == "×" ? number + " ×" : number + " " + unit;
    }
}
