using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// --verify: plays a recording through headless on a throwaway folder and says which score its
/// input rides to, if the ride ends where the recording says it ended. Nothing is drawn, no bot
/// rides and nothing is written outside the throwaway folder, not even the log file.
/// </summary>
public static class VerifyRun
{
    public static int Run(string path, bool verbose)
    {
        var recording = SessionTape.Read(path, "verify");
        var survey = RecordingSurvey.Of(recording, verbose);
        string shown = Printable.Of(path, 1024);
        if (survey.FramesPlayed < survey.Frames)
        {
            Console.Error.WriteLine($"tavikride: {StopSignals.Received} stopped the verification of {shown} at frame {survey.FramesPlayed} of {survey.Frames}: it proves nothing");
            return ExitCodes.Failure;
        }
        if (recording.Outcome == null)
        {
            Console.Error.WriteLine($"tavikride: cannot verify: {shown} does not say how its session ended, so there is nothing to check its ride against");
            return ExitCodes.DataError;
        }
        if (!survey.Proven(recording))
        {
            Console.Error.WriteLine($"tavikride: cannot verify: {shown} does not prove its score: replayed, it ends with {survey.Summary} ({survey.Steps} physics steps), " +
                                    $"but it says it ended with {Printable.Of(recording.Outcome)} ({recording.Steps} physics steps)");
            return ExitCodes.DataError;
        }
        int runs = survey.Runs.Count;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "verify: score {0} proven, the best of {1} {2}, by {3} frames ({4:0.0} s) of recorded input on ride version {5}",
            survey.BestScore, runs, runs == 1 ? "run" : "runs", survey.Frames, survey.SecondsAt(survey.Frames), recording.RideVersion));
        return ExitCodes.Ok;
    }
}
