using TavikRide.Balance;
using TavikRide.Game;

// ride MODEL SEED SECONDS FILE: one bot rides a fresh installation headless and writes its runs.
// report RESULTS OUT: reads every ride of RESULTS and writes OUT/README.md with its charts.
try
{
    switch (args)
    {
        case ["ride", var model, var seed, var seconds, var file]:
            Ride.Run(Enum.Parse<BotModel>(model), int.Parse(seed), float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture), file);
            return 0;
        case ["report", var results, var outFolder]:
            BalanceReport.Write(results, outFolder);
            return 0;
        default:
            Console.Error.WriteLine("usage: TavikRide.Balance ride MODEL SEED SECONDS FILE | report RESULTS OUT");
            return 64;
    }
}
catch (Exception e) when (e is FormatException or ArgumentException or IOException)
{
    Console.Error.WriteLine($"TavikRide.Balance: {e.Message}");
    return 1;
}
