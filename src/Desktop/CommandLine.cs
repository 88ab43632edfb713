/*
 * Turns the words of a command line into one LaunchOptions, or throws a UsageException whose
 * message says what to change. Parse walks the words once with an index that its local helpers
 * also move, so an option can consume the word after it; the small converters below turn each text
 * into a path, number or bot model. Only after every word is read does it check which options go
 * together, since they may come in any order. CheckVerify and CheckReplay do this for the two
 * modes that play a recording; nothing is started or written here.
 */
using System.Globalization;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>A command line that could not be understood; the message says what to change.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Reads the command line into <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// The line break in the Linux folder text carries its own 22 spaces because the raw string's
    /// indentation is not stripped from inserted values; they line the second line up with the
    /// descriptions.
    /// </summary>
    public static string Usage { get; } = OperatingSystem.IsWindows()
        ? UsageText(@"%APPDATA%\TavikRide", "Ctrl+C, Ctrl+Break or the console's close")
        : UsageText("$XDG_DATA_HOME/tavikride,\n                      else ~/.local/share/tavikride", "SIGTERM, SIGINT or SIGHUP");

    static string UsageText(string defaultData, string stops) => $"""
        Usage: tavikride [options]

        Options:
          --help              show this text and exit
          --data-dir DIR      folder of saved progress (default: {defaultData})
          --seed N            seed of the random source, for a repeatable run
          --frames N          quit after N frames
          --screenshot PATH   save the last frame as a PNG at PATH when the game ends
          --headless          run without a window (needs --frames or --replay)
          --bot [MODEL]       let a bot play: the planning bot, or a model of a player
                              (human: sees the window and reacts late; idle; random)
          --verbose           also log the chatty debug lines (repeating checks, service details)
          --throwaway         play on a throwaway copy of the saved progress: nothing is kept, and
                              another copy of the game may run on the folder meanwhile
          --record FILE       write the session (seed, frame times, every press and release) to FILE
          --replay FILE       play a recorded session back, on a throwaway copy of the saved
                              progress it started from, and check it ends as recorded; in a
                              window with keys to pause, step, change speed and jump
          --verify FILE       replay a recording headless and print the score it proves, or why
                              it proves none (status 65)
          --ghost FILE        race the ghost of the last run of a recording (a friend's, or one of
                              yours; SHARE saves one beside its picture): every run rides that
                              run's dunes. A file dropped on the window does the same

        Exit status: 0 done (also after the close button, {stops}),
        1 the game failed (see the log), a replay ended otherwise than recorded, or no home
        folder, 2 no graphical display, 64 a wrong command line, 65 a damaged or foreign
        recording, or one that proves no score, 66 a recording that cannot be read, 73 a
        recording or screenshot that cannot be written, 75 the game already runs on the data
        folder.
        """;

    /// <summary>
    /// Starts from the default folder and replaces the record at each option, so a repeated
    /// option's last value wins: "--seed 1 --seed 2" gives 2. A wrong command line throws
    /// UsageException.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, string defaultDataDirectory)
    {
        var options = new LaunchOptions { DataDirectory = defaultDataDirectory };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            // Only the first equals sign splits, so "--record=a=b.rec" gives the value "a=b.rec".
            // An option needs at least one letter after the dashes: "--=x" has its sign at 2,
            // stays whole and ends as an unknown argument.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // Moving i past the consumed word keeps the loop from reading it as an option. The
            // next word is taken even when it starts with a dash, which lets "--seed -5" through.
            string Value()
            {
                if (inlineValue != null) return inlineValue;
                if (i + 1 >= args.Count) throw new UsageException($"{name} needs a value");
                return args[++i];
            }

            // A value only when the next word is not another option.
            string? OptionalValue() => i + 1 < args.Count && !args[i + 1].StartsWith('-') ? args[++i] : null;

            // An empty value counts too: "--headless=" has the inline value "", not null, and is
            // refused.
            void NoValue()
            {
                if (inlineValue != null) throw new UsageException($"{name} takes no value");
            }

            switch (name)
            {
                case "--help" or "-h": NoValue(); options = options with { Help = true }; break;
                case "--headless": NoValue(); options = options with { Headless = true }; break;
                // An inline model comes first; otherwise "--bot human" takes the next word, while
                // "--bot --headless" leaves it for the loop and gets the default model.
                case "--bot": options = options with { Bot = Model(inlineValue ?? OptionalValue()) }; break;
                case "--verbose": NoValue(); options = options with { Verbose = true }; break;
                case "--throwaway": NoValue(); options = options with { Throwaway = true }; break;
                // NonEmpty must run before GetFullPath, which throws an ArgumentException on an
                // empty path instead of a usage message. The full path is fixed here against the
                // current directory.
                case "--data-dir": options = options with { DataDirectory = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case "--screenshot": options = options with { ScreenshotPath = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case "--seed": options = options with { Seed = Integer(name, Value(), int.MinValue) }; break;
                case "--record": options = options with { RecordPath = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case "--replay": options = options with { ReplayPath = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case "--verify": options = options with { VerifyPath = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case "--ghost": options = options with { GhostPath = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case GhostDrop.SurveyOption: options = options with { GhostSurveyPath = Path.GetFullPath(NonEmpty(name, Value())) }; break;
                case "--frames": options = options with { Frames = Integer(name, Value(), 1) }; break;
                default: throw new UsageException($"unknown argument '{arg}'");
            }
        }

        // Help skips the checks of combinations, so "--help --headless" passes, but a malformed or
        // unknown word has already thrown above.
        if (options.Help) return options;
        if (options.VerifyPath != null) CheckVerify(args);
        if (options.GhostPath != null && options.ReplayPath != null)
            throw new UsageException("--replay plays the recorded session as it was; --ghost would race another run over it");
        if (options.ReplayPath != null) CheckReplay(args, options);
        // A replay is exempt because the recording's end can end the run.
        if (options.Headless && options.Frames == null && options.ReplayPath == null)
            throw new UsageException("--headless needs --frames N: without a window nothing else ends the run");
        if (options.Headless && options.ScreenshotPath != null)
            throw new UsageException("--screenshot needs a window: a headless run draws nothing");
        if (options.ScreenshotPath != null && !options.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--screenshot saves a PNG: give a name ending in .png, not '{Printable.Of(Path.GetFileName(options.ScreenshotPath))}'");
        // Tests the default folder as well when no --data-dir was given. A folder that does not
        // exist yet passes; only something else standing at that path is refused.
        if (DataFiles.Present(options.DataDirectory) && !Directory.Exists(options.DataDirectory))
            throw new UsageException($"--data-dir {Printable.Of(options.DataDirectory)} is not a folder");
        return options;
    }

    /// <summary>A replay takes its seed, input and saved progress from the recording.</summary>
    static void CheckReplay(IReadOnlyList<string> args, LaunchOptions options)
    {
        if (options.Bot != null) throw new UsageException("--replay plays the recorded input; --bot would ride over it");
        if (options.Seed != null) throw new UsageException("--replay takes the seed from the recording; leave out --seed");
        if (options.RecordPath != null) throw new UsageException("--replay and --record cannot go together: a replay is already recorded");
        if (options.Throwaway) throw new UsageException("--replay already plays on a throwaway copy; leave out --throwaway");
        // The words themselves are searched, in both spellings, because DataDirectory is filled in
        // by default and cannot show whether the option was given.
        if (args.Any(a => a == "--data-dir" || a.StartsWith("--data-dir=", StringComparison.Ordinal)))
            throw new UsageException("--replay plays on a throwaway copy of the recorded progress; leave out --data-dir");
    }

    /// <summary>A verification plays only the recording, headless, on a throwaway folder of its own.</summary>
    static void CheckVerify(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i].Split('=')[0];
            // Without an equals sign the recording is the next word, so it is stepped over, or its
            // name would be refused as another option. Parse has already made sure that word
            // exists.
            if (name == "--verify" && name == args[i]) i++;
            else if (name != "--verify" && name != "--verbose")
                throw new UsageException($"--verify takes the recording and nothing else but --verbose, not '{Printable.Of(name)}'");
        }
    }

    static BotModel Model(string? name)
    {
        if (name == null) return BotModel.planning;
        // TryParse also accepts digits, even for a number no model has, so IsDefined is needed.
        // Case matters: "Human" is refused.
        if (Enum.TryParse(name, ignoreCase: false, out BotModel model) && Enum.IsDefined(model)) return model;
        throw new UsageException($"--bot knows {string.Join(", ", Enum.GetNames<BotModel>())}, not '{name}'");
    }

    static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{name} needs a non-empty value");

    static int Integer(string name, string value, int min)
    {
        // Only a leading sign and digits pass, whatever the system's culture: "1,000", "1.5" and "
        // 7" are refused, as is "3000000000", which overflows an int.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new UsageException($"{name} needs a whole number, not '{value}'");
        if (n < min) throw new UsageException($"{name} needs a number of at least {min}, not {n}");
        return n;
    }
}
