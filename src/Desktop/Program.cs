using TavikRide.Engine;

namespace TavikRide.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args, HostOptions.DefaultDataDirectory());
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("tavikride: " + e.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable, DisplayCheck.OpenProblem) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }

        int seed = options.Seed ?? Environment.TickCount;
        var hostOptions = new HostOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = seed,
            LogToStandardError = true,
            LogFile = HostOptions.DefaultLogFile(),
            Verbose = options.Verbose,
        };

        try
        {
            return options.Headless ? HeadlessRun.Run(options, hostOptions) : WindowRun.Run(options, hostOptions);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"tavikride: the game stopped on an error (seed {seed}): {e}");
            return ExitCodes.Failure;
        }
    }
}
