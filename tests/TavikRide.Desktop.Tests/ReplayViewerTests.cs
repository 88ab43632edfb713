using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop.Tests;

/// <summary>Two recordings made once by the executable's bots: one long run, and several short runs that crash.</summary>
public sealed class ViewerRecordings : IDisposable
{
    readonly TempFolder folder = new("tavikride-viewer-");

    /// <summary>The planning bot's 25 s from seed 7: one run with four good landings.</summary>
    public string OneRun { get; }
    /// <summary>The random bot's 40 s from seed 1: three runs, crashes among the landings.</summary>
    public string Runs { get; }
    /// <summary>The random bot's totals line of <see cref="Runs"/>.</summary>
    public string RunsTotals { get; }

    public ViewerRecordings()
    {
        OneRun = Record("planning", 1500, 7, out _);
        Runs = Record("random", 2400, 1, out string output);
        RunsTotals = output.Split('\n').Single(l => l.StartsWith("bot: ", StringComparison.Ordinal) && l.Contains(" runs, ")).Trim();
    }

    string Record(string bot, int frames, int seed, out string output)
    {
        string path = Path.Combine(folder.Path, $"{bot}.rec");
        var run = Executable.Run(["--headless", "--bot", bot, "--frames", frames.ToString(), "--seed", seed.ToString(), "--data-dir", Path.Combine(folder.Path, bot), "--record", path]);
        Assert.Equal(0, run.ExitCode);
        output = run.StandardOutput;
        return path;
    }

    public void Dispose() => folder.Dispose();
}

/// <summary>
/// The replay viewer's playing, driven as the window drives it, on headless hosts: whatever the
/// speed, pauses, steps and jumps, the host gets the recorded frames and ends on the recorded ride.
/// </summary>
public sealed class ReplayViewerTests(ViewerRecordings recordings) : IClassFixture<ViewerRecordings>, IDisposable
{
    readonly TempFolder firstFolder = new("tavikride-viewer-first-");
    /// <summary>For each host frame the viewer ran, whether it was to be drawn.</summary>
    readonly List<bool> draws = new();
    ReplayViewer? viewer;

    public void Dispose()
    {
        viewer?.Dispose();
        firstFolder.Dispose();
    }

    static GameHost Start(RunRecording recording, ReplayInput input, string folder) =>
        SessionTape.StartReplay(recording, new HostOptions(), folder, input, null);

    ReplayViewer Open(string path, out RunRecording recording)
    {
        var r = recording = RunRecording.Load(path);
        var survey = RecordingSurvey.Of(r);
        var input = new ReplayInput(r);
        return viewer = new ReplayViewer(r, survey, Start(r, input, firstFolder.Path), input, (i, folder) => Start(r, i, folder), draws.Add);
    }

    /// <summary>The game's summary of a straight replay stopped after a frame: the ride's very state there.</summary>
    static string StraightTo(RunRecording recording, int frame)
    {
        using var folder = new TempFolder("tavikride-viewer-straight-");
        var input = new ReplayInput(recording);
        using var host = Start(recording, input, folder.Path);
        while (input.Frame < frame && input.Advance(host)) host.Frame(input.FrameSeconds);
        return RunTrace.instance!.Summary();
    }

    static void RunOut(ReplayViewer v)
    {
        for (int i = 0; i < 100_000 && v.Target != null; i++) v.Tick();
        Assert.Null(v.Target);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    [InlineData(3, 16)]
    [InlineData(4, 32)]
    public void A_speed_runs_its_share_of_recorded_frames_each_window_frame_and_draws_only_the_last(int speed, int framesIn8)
    {
        var v = Open(recordings.OneRun, out _);
        v.SetSpeed(speed);
        int before = v.Frame;
        var shown = new List<int>();
        for (int tick = 0; tick < 8; tick++)
        {
            draws.Clear();
            v.Tick();
            // Frames run past are not drawn: a window frame shows one, the last it ran.
            if (draws.Count > 0) Assert.Equal([.. Enumerable.Repeat(false, draws.Count - 1), true], draws);
            shown.Add(draws.Count);
        }
        Assert.Equal(framesIn8, v.Frame - before);
        // Slow speeds spread their frames evenly: one every 4 or every 2 window frames.
        if (speed < ReplayViewer.NormalSpeed) Assert.Equal(framesIn8, shown.Count(n => n == 1));
        Assert.Equal(speed == ReplayViewer.NormalSpeed, v.Audible);
    }

    [Fact]
    public void A_pause_holds_the_frame_a_step_shows_the_next_and_play_goes_on()
    {
        var v = Open(recordings.OneRun, out _);
        for (int i = 0; i < 30; i++) v.Tick();
        v.TogglePause();
        for (int i = 0; i < 10; i++) v.Tick();
        Assert.Equal(30, v.Frame);
        Assert.False(v.Audible);
        draws.Clear();
        v.Step();
        v.Step();
        Assert.Equal((32, true), (v.Frame, v.Paused));
        Assert.Equal([true, true], draws);
        v.TogglePause();
        v.Tick();
        Assert.Equal(33, v.Frame);
    }

    /// <summary>
    /// The ride cannot be wound back: a jump back makes a new host on a new folder and replays it
    /// to the spot, where it must be in the very state a straight replay reaches there.
    /// </summary>
    [Fact]
    public void A_jump_back_or_forward_lands_five_seconds_away_in_the_state_a_straight_replay_has_there()
    {
        var recording = RunRecording.Load(recordings.OneRun);
        var survey = RecordingSurvey.Of(recording);
        const int From = 900;
        int back = survey.FrameAt(survey.SecondsAt(From) - ReplayViewer.JumpSeconds);
        int forward = survey.FrameAt(survey.SecondsAt(back) + ReplayViewer.JumpSeconds);
        Assert.InRange(survey.SecondsAt(From) - survey.SecondsAt(back), 4.95f, 5.05f);
        string atBack = StraightTo(recording, back), atForward = StraightTo(recording, forward);

        var v = Open(recordings.OneRun, out _);
        v.JumpTo(From);
        RunOut(v);
        Assert.Equal(From, v.Frame);
        var first = v.Host;
        v.Jump(-1);
        RunOut(v);
        Assert.Equal(back, v.Frame);
        Assert.NotSame(first, v.Host);
        Assert.Equal(atBack, RunTrace.instance!.Summary());
        // The old host's throwaway copy went; the new one's is all there is.
        Assert.True(Directory.Exists(v.Host.Options.DataDirectory));

        var again = v.Host;
        v.Jump(1);
        RunOut(v);
        Assert.Equal(forward, v.Frame);
        Assert.Same(again, v.Host);
        Assert.Equal(atForward, RunTrace.instance!.Summary());

        string folder = v.Host.Options.DataDirectory;
        v.Jump(-1);
        RunOut(v);
        Assert.False(Directory.Exists(folder), "a jump back left the last host's folder behind");
    }

    [Fact]
    public void Any_mix_of_speeds_pauses_steps_and_jumps_ends_on_the_recorded_ride_and_play_at_the_end_starts_again()
    {
        var v = Open(recordings.OneRun, out var recording);
        Assert.True(v.Survey.Proven(recording));
        void Ticks(int n)
        {
            for (int i = 0; i < n; i++) v.Tick();
        }
        v.SetSpeed(4);
        Ticks(100);
        v.Jump(-1);
        Ticks(3);
        v.Jump(-1);
        RunOut(v);
        v.SetSpeed(0);
        Ticks(21);
        v.TogglePause();
        v.Step();
        v.Jump(1);
        v.Jump(1);
        RunOut(v);
        v.TogglePause();
        v.SetSpeed(3);
        Ticks(200);
        v.Jump(-1);
        v.SetSpeed(4);
        while (!v.AtEnd) v.Tick();
        Assert.Equal((recording.Outcome, recording.Steps), (RunTrace.instance!.Summary(), v.Host.PhysicsSteps));

        v.Tick();
        Assert.True(v.Paused);
        Assert.False(v.Audible);
        v.Jump(1);
        Assert.Null(v.Target);
        // Play at the end starts the replay again from its first frame.
        v.TogglePause();
        RunOut(v);
        Assert.Equal((1, false), (v.Frame, v.Paused));
    }

    [Fact]
    public void The_survey_finds_every_run_and_landing_the_bot_counted()
    {
        var recording = RunRecording.Load(recordings.Runs);
        var survey = RecordingSurvey.Of(recording);
        Assert.True(survey.Proven(recording));
        Assert.Equal(recording.Frames, survey.FramesPlayed);

        var totals = System.Text.RegularExpressions.Regex.Match(recordings.RunsTotals,
            @"^bot: (\d+) runs, .*landings perfect (\d+) smooth (\d+) bad (\d+) crash (\d+), .*best (\d+)$");
        Assert.True(totals.Success, recordings.RunsTotals);
        int Total(int group) => int.Parse(totals.Groups[group].Value);
        Assert.True(Total(1) > 1, "the random bot's recording holds a single run");
        Assert.Equal(Total(1), survey.Runs.Count);
        Assert.Equal(Total(6), survey.BestScore);
        LandingOutcome[] outcomes = [LandingOutcome.Perfect, LandingOutcome.Smooth, LandingOutcome.Bad, LandingOutcome.Crash];
        for (int i = 0; i < outcomes.Length; i++) Assert.Equal(Total(i + 2), survey.Landings.Count(l => l.Outcome == outcomes[i]));

        // Each run's copy of its path holds its own landings, in the frames the bar marks them.
        for (int i = 0; i < survey.Runs.Count; i++)
        {
            var run = survey.Runs[i];
            if (i > 0) Assert.True(run.FirstFrame > survey.Runs[i - 1].LastFrame);
            Assert.Same(run, survey.RunAt(run.FirstFrame));
            Assert.Same(run, survey.RunAt(run.LastFrame));
            var marked = survey.Landings.Where(l => l.Frame >= run.FirstFrame && l.Frame <= run.LastFrame).Select(l => l.Outcome);
            Assert.Equal(marked, run.Path.landings.Select(l => l.Outcome));
            Assert.True(run.Path.points.Count > 0);
            Assert.All(run.Path.landings, l => Assert.InRange(l.Point, 0, run.Path.points.Count - 1));
        }
        Assert.Null(survey.RunAt(survey.Runs[0].FirstFrame - 1));
        Assert.InRange(survey.SecondsAt(survey.Frames), 39.9f, 40.1f);
        Assert.Equal(600, survey.FrameAt(survey.SecondsAt(600)));
        Assert.Equal(survey.Frames, survey.FrameAt(1e6f));
    }

    /// <summary>
    /// The viewer in a window, keys from xdotool: 4 ×, a jump back, two steps, play again, then
    /// to the end, where it waits. Ended by a signal there, the ride is checked as recorded and the
    /// screenshot is the whole viewer: the bar filled to its end, the first landing marked on it.
    /// </summary>
    [WindowFact]
    public void The_viewer_in_a_window_answers_its_keys_and_still_ends_on_the_recorded_ride()
    {
        string shot = Path.Combine(firstFolder.Path, "viewer.png"), log = Path.Combine(firstFolder.Path, "viewer.log");
        string script = $$"""
            "$@" 2> >(tee '{{log}}' >&2) &
            game=$!
            key() { xdotool key --window $w --delay 0 $1; }
            w=$(timeout 60 xdotool search --sync --name '^TavikRide$' | head -1)
            for i in $(seq 600); do grep -q 'First frame after' '{{log}}' && break; sleep 0.1; done
            # The window shows once it is in place, a moment after its first frame.
            sleep 1
            key 5; sleep 2; key Left; sleep 0.5; key period; key period; sleep 0.3; key space
            # 25 s of ride at 4 × from where the jump left it, and some to spare.
            sleep 9
            kill -TERM $game
            wait $game
            """;
        var run = Executable.Run(["--replay", recordings.OneRun, "--screenshot", shot],
            wrapper: Executable.OnVirtualDisplay("bash", "-c", script, "tavikride"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.True(run.StandardError.Contains("Replay viewer: 5 key presses"), run.StandardError);
        Assert.Contains("replay: the same run as recorded", run.StandardOutput);

        var png = Png.Read(shot);
        var (width, height) = ViewerLayout.OpeningSize(1080, 1920, (1280, 1024));
        Assert.Equal((width, height), (png.Width, png.Height));
        var layout = ViewerLayout.Of(png.Width, png.Height, 1080, 1920);
        Assert.True(layout.ShowsChart);
        int middle = (int)(layout.Bar.Y + layout.Bar.Height / 2f);
        Assert.Equal(0xF5CC85, png[(int)layout.BarX(0.5f), middle]);
        var survey = RecordingSurvey.Of(RunRecording.Load(recordings.OneRun));
        var first = survey.Landings[0];
        int mark = png[(int)layout.BarX(survey.SecondsAt(first.Frame) / survey.SecondsAt(survey.Frames)), (int)(layout.Bar.Y - 8f * layout.Unit)];
        var colour = Quad.ToRaylib(RunChartPainter.ForLanding(first.Outcome));
        Assert.Equal((colour.R << 16) | (colour.G << 8) | colour.B, mark);
    }
}
