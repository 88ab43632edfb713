/*
 * Turns the command line into one run and an exit code. Help, verification and the ghost survey
 * answer and return first, so they need neither a display nor a data folder. A play session then
 * passes the display and folder checks, settles which folder it uses, opens its tape and hands
 * over to the headless or the window run. Expected failures become a message on standard error and
 * an exit code of their own.
 */
using TavikRide.Engine;

namespace TavikRide.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Comes before parsing, because a usage error already writes to the console.
        if (OperatingSystem.IsWindows()) WindowsConsole.JoinParent();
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

        if (options.VerifyPath != null)
        {
            // This branch returns before the session's own listener is set up below, so it needs
            // one here.
            using var stop = StopSignals.Listen();
            try
            {
                return VerifyRun.Run(options.VerifyPath, options.Verbose);
            }
            catch (TapeException e)
            {
                Console.Error.WriteLine("tavikride: " + e.Message);
                return e.ExitCode;
            }
        }

        if (options.GhostSurveyPath != null) return GhostDrop.PrintSurvey(options.GhostSurveyPath);

        if (!options.Headless && DisplayCheck.ProblemHere() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }

        // An empty path is let through only for a replay; a throwaway launch still needs a folder
        // to copy from.
        if (options.DataDirectory.Length == 0 && options.ReplayPath == null)
        {
            Console.Error.WriteLine(OperatingSystem.IsWindows()
                ? "tavikride: no folder to keep the progress in: APPDATA is not set and Windows gives this user no application data folder; give one with --data-dir DIR"
                : "tavikride: no folder to keep the progress in: HOME is not set and the password database gives this user no home; give one with --data-dir DIR");
            return ExitCodes.Failure;
        }

        // These using declarations are undone in reverse order when Main returns: the folder lock
        // goes first, then the copy, then the signals. The tape's inner block has closed before
        // them.
        using var signals = StopSignals.Listen();
        // A replay, or a throwaway launch, plays on a folder of its own that nothing else uses.
        using var copy = options.Throwaway ? ThrowawayFolder.CopyOf(options.DataDirectory) : null;
        if (copy != null)
        {
            Console.Error.WriteLine($"Playing on a throwaway copy of {options.DataDirectory}: nothing this session does is kept");
            // Everything below reads the folder from options, so the swap sends the host, the tape
            // and the run to the copy.
            options = options with { DataDirectory = copy.Path };
        }
        DataFolderLock? folderLock = null;
        if (options.ReplayPath == null && copy == null)
        {
            try
            {
                folderLock = DataFolderLock.Take(options.DataDirectory);
            }
            catch (DataFolderBusyException e)
            {
                Console.Error.WriteLine("tavikride: " + e.Message);
                return ExitCodes.DataFolderBusy;
            }
        }
        // Null for a replay or a copy, which using accepts.
        using var held = folderLock;

        // Only a missing seed falls back to the tick count; a given seed of 0 is kept.
        var hostOptions = new HostOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed ?? Environment.TickCount,
            LogToStandardError = true,
            LogFile = HostOptions.DefaultLogFile(),
            Verbose = options.Verbose,
        };

        SessionTape tape;
        try
        {
            tape = SessionTape.Open(options);
        }
        catch (TapeException e)
        {
            Console.Error.WriteLine("tavikride: " + e.Message);
            return e.ExitCode;
        }

        using (tape)
        {
            try
            {
                tape.Prepare(hostOptions);
                return options.Headless ? HeadlessRun.Run(options, hostOptions, tape) : WindowRun.Run(options, hostOptions, tape);
            }
            catch (TapeException e)
            {
                Console.Error.WriteLine("tavikride: " + e.Message);
                return e.ExitCode;
            }
            catch (Exception e)
            {
                // Takes the seed from the host's options, so a launch without a given seed still
                // reports the one it used.
                Console.Error.WriteLine($"tavikride: the game stopped on an error (seed {hostOptions.Seed}): {e}");
                return ExitCodes.Failure;
            }
        }
    }
}
