using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>A landing as the survey saw it: the frame it was judged in, and how.</summary>
public readonly record struct SurveyedLanding(int Frame, LandingOutcome Outcome);

/// <summary>One run of a recording: the frames it spans, its path for the chart and its score.</summary>
public sealed class SurveyedRun(int firstFrame)
{
    public int FirstFrame { get; } = firstFrame;
    public int LastFrame { get; internal set; } = firstFrame;
    /// <summary>A copy of the run's path: the game empties its own for the next run.</summary>
    public RunPath Path { get; } = new();
}

/// <summary>
/// A recording played through once on a headless host of its own, on a throwaway folder: how it
/// ends, whether that is how the recording says it ended, the runs it rode with their paths and
/// landings, and the real time each frame ends at. Nothing is drawn and no bot rides: only the
/// game and the recorded input run.
/// </summary>
public sealed class RecordingSurvey
{
    readonly float[] clock;
    readonly List<SurveyedRun> runs = new();
    readonly List<SurveyedLanding> landings = new();

    /// <summary>The game's summary line of the replayed session's end.</summary>
    public string Summary { get; }
    public long Steps { get; }
    public IReadOnlyList<SurveyedRun> Runs => runs;
    public IReadOnlyList<SurveyedLanding> Landings => landings;
    public int Frames => clock.Length - 1;
    /// <summary>The frames played: all of them, unless a signal stopped the survey.</summary>
    public int FramesPlayed { get; }
    /// <summary>The highest score a run of the recording reached.</summary>
    public int BestScore { get; private set; }

    /// <summary>Whether the replay ends where the recording says its session ended.</summary>
    public bool Proven(RunRecording recording) => Summary == recording.Outcome && Steps == recording.Steps;

    /// <summary>Real seconds from the start to the end of a frame (0: the start), as the host counted them.</summary>
    public float SecondsAt(int frame) => clock[Math.Clamp(frame, 0, Frames)];

    /// <summary>The first frame that ends at or after the given time since the start.</summary>
    public int FrameAt(float seconds)
    {
        int i = Array.BinarySearch(clock, seconds);
        return Math.Clamp(i >= 0 ? i : ~i, 0, Frames);
    }

    /// <summary>The run a frame belongs to: the last one begun by then, if any.</summary>
    public SurveyedRun? RunAt(int frame)
    {
        SurveyedRun? found = null;
        foreach (var run in runs)
        {
            if (run.FirstFrame > frame) break;
            found = run;
        }
        return found;
    }

    RecordingSurvey(RunRecording recording, bool logToStandardError)
    {
        clock = new float[recording.Frames + 1];
        using var folder = ThrowawayFolder.Create("survey");
        var options = new HostOptions { LogToStandardError = logToStandardError };
        var input = new ReplayInput(recording);
        using (var host = SessionTape.StartReplay(recording, options, folder.Path, input, null))
        {
            var follower = new RunFollower(this);
            double seconds = 0;
            while (StopSignals.Received == null && input.Advance(host))
            {
                host.Frame(input.FrameSeconds);
                seconds += Time.unscaledDeltaTime;
                clock[input.Frame] = (float)seconds;
                follower.After(input.Frame);
            }
            FramesPlayed = input.Frame;
            Summary = RunTrace.instance?.Summary() ?? "run: no ride scene";
            Steps = host.PhysicsSteps;
        }
    }

    /// <summary>Plays a recording through; its own log goes to standard error only when asked.</summary>
    public static RecordingSurvey Of(RunRecording recording, bool logToStandardError = false) => new(recording, logToStandardError);

    /// <summary>
    /// Copies each frame's new part of the run in play: the game's own path is emptied and used
    /// again once its scene goes, so the survey keeps a copy that grows with it.
    /// </summary>
    sealed class RunFollower(RecordingSurvey survey)
    {
        RunTrace? trace;
        SurveyedRun? run;

        public void After(int frame)
        {
            var now = RunTrace.instance;
            if (now != trace)
            {
                // A new scene: the run of the last one, if it had one, ended with it.
                trace = now;
                run = null;
            }
            var live = now?.run;
            if (live == null) return;
            if (run == null) survey.runs.Add(run = new SurveyedRun(frame));
            run.LastFrame = frame;
            var copy = run.Path;
            for (int i = copy.points.Count; i < live.points.Count; i++) copy.points.Add(live.points[i]);
            for (int i = copy.landings.Count; i < live.landings.Count; i++)
            {
                copy.landings.Add(live.landings[i]);
                survey.landings.Add(new SurveyedLanding(frame, live.landings[i].Outcome));
            }
            for (int i = copy.lines.Count; i < live.lines.Count; i++) copy.lines.Add(live.lines[i]);
            for (int i = copy.holdChanges.Count; i < live.holdChanges.Count; i++) copy.holdChanges.Add(live.holdChanges[i]);
            var score = ScoreHandler.instance;
            if (score == null) return;
            (copy.seed, copy.score, copy.coins) = (live.seed, score.score, score.currGameCash);
            survey.BestScore = Math.Max(survey.BestScore, score.score);
        }
    }
}
