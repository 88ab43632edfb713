/*
 * Collects the figures of a benchmark-runner pass from its full JSON exports into one dictionary,
 * which the report looks up by name. Benchmarks without statistics are left out, so a lookup that
 * finds nothing means "not measured".
 */
using System.Text.Json;

namespace TavikRide.Bench;

/// <summary>One benchmark's figures as the benchmark runner's JSON export gives them (times in ns).</summary>
public sealed record BenchmarkFigure(string Name, double MeanNs, double MedianNs, double ErrorNs, double? BytesPerOperation);

/// <summary>Reads every JSON export of one benchmark run, keyed by Type.Method, with its parameters when it has some.</summary>
public static class BenchmarkResults
{
    public static Dictionary<string, BenchmarkFigure> Read(string artifacts)
    {
        var figures = new Dictionary<string, BenchmarkFigure>();
        string folder = Path.Combine(artifacts, "results");
        if (!Directory.Exists(folder)) return figures;
        foreach (var file in Directory.GetFiles(folder, "*-report-full*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var b in doc.RootElement.GetProperty("Benchmarks").EnumerateArray())
            {
                string name = b.GetProperty("Type").GetString() + "." + b.GetProperty("Method").GetString();
                // Parameters become part of the key, so the cases of a parameterised benchmark
                // don't overwrite one another.
                if (b.TryGetProperty("Parameters", out var p) && p.GetString() is { Length: > 0 } parameters) name += $" ({parameters})";
                // An entry without a statistics object has no times to report and is skipped
                // whole, memory figure included.
                if (!b.TryGetProperty("Statistics", out var s) || s.ValueKind != JsonValueKind.Object) continue;
                // Null means that memory was not measured, which is distinct from a measured zero.
                double? bytes = b.TryGetProperty("Memory", out var m) && m.ValueKind == JsonValueKind.Object
                    ? m.GetProperty("BytesAllocatedPerOperation").GetDouble() : null;
                // Assigning by index lets a later file replace an earlier figure of the same name
                // instead of throwing.
                figures[name] = new BenchmarkFigure(name, s.GetProperty("Mean").GetDouble(), s.GetProperty("Median").GetDouble(),
                    s.GetProperty("ConfidenceInterval").GetProperty("Margin").GetDouble(), bytes);
            }
        }
        return figures;
    }
}
