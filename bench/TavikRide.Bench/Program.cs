/*
 * Dispatches on the first argument: a known word runs one sampler or the report writer with the
 * arguments after it, and anything else, including no argument, hands the whole argument list to
 * the benchmark runner.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using TavikRide.Bench;

// The stopwatch samplers and the report writer live beside the benchmarks; anything else goes to them.
static int Number(string s) => int.Parse(s, CultureInfo.InvariantCulture);

switch (args.FirstOrDefault())
{
    case "frames": FrameSampler.Run(args[1]); break;
    case "ride": FrameSampler.ReplayOnly(Number(args[1])); break;
    case "prefs": PrefsSampler.Run(args[1]); break;
    case "prefs-variants": PrefsVariantsSampler.Run(args[1]); break;
    // The cap applies only when a sixth argument is exactly "capped"; leaving it out runs
    // uncapped.
    case "window": WindowSampler.Run(args[1], Number(args[2]), Number(args[3]), Number(args[4]), args.Length > 5 && args[5] == "capped"); break;
    case "start": StartSampler.Run(args[1], args[2], args[3], Number(args[4]), args[5]); break;
    case "verify": VerifySampler.Run(args[1], args[2], Number(args[3])); break;
    case "memory": MemorySampler.Run(args[1], args[2], args[3], Number(args[4]), args[5]); break;
    case "report": BenchReport.Write(args[1], args[2], args[3]); break;
    default: BenchmarkSwitcher.FromAssembly(typeof(RecordedRide).Assembly).Run(args); break;
}
