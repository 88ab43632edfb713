/*
 * Plays scripted sessions into a RunRecorder, loads the file through RunRecording and drives a
 * second host from it with ReplayInput. The Watcher writes what game code sees into a static list,
 * and equal lists from both hosts mean an equal session. A recording has to be finished before it
 * is loaded, and a replay has to call Advance before each frame. Further tests pin down the text
 * format itself: which frame and physics step a record names, how values are escaped, and which
 * message a damaged text gets.
 */
using System.Globalization;
using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>A recorded session played back: every frame sees the same time, clock, screen, pointer, keys and wheel, and runs the same physics steps.</summary>
public sealed class ReplayTests : IDisposable
{
    /// <summary>Writes down what the game code can see each frame.</summary>
    sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Static, so the lines can be read after the host that made them is gone; they must be
        /// cleared before a second host writes its own.
        /// </summary>
        public static List<string> lines = new();

        /// <summary>
        /// These lines fall between the Update lines, so the comparison also covers how many
        /// physics steps ran and before which update.
        /// </summary>
        public override void FixedUpdate() => lines.Add("step");

        public override void Update()
        {
            // Lists just the keys that are held, went down or came up in this frame, each with its
            // three answers in that order. A key tapped within one frame reads as G:TrueTrueTrue.
            var keys = string.Join(",", Enum.GetValues<Key>().Where(k => Input.GetKey(k) || Input.GetKeyDown(k) || Input.GetKeyUp(k))
                .Select(k => $"{k}:{Input.GetKey(k)}{Input.GetKeyDown(k)}{Input.GetKeyUp(k)}"));
            // The frame length is written as its raw bits, so even the smallest rounding on the
            // way through the file makes the lines differ. The invariant culture keeps the text
            // the same on machines with other number formats.
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{Time.frameCount} dt {BitConverter.SingleToInt32Bits(Time.deltaTime)} screen {Screen.width}x{Screen.height} " +
                $"pointer {Input.GetMouseButton(0)}{Input.GetMouseButtonDown(0)}{Input.GetMouseButtonUp(0)} at {Input.mousePosition.X} {Input.mousePosition.Y} " +
                $"keys {keys} wheel {Input.mouseScrollDelta.Y} steps {GameHost.Current.PhysicsSteps} pref {Prefs.GetInt("BEST")} clock {Clock.utcNow.UtcTicks} {Clock.now:O}"));
        }
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets a folder of its
    /// own.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("tavikride-replay-").FullName;

    public void Dispose()
    {
        // The list is static and would otherwise carry lines over into the next test.
        Watcher.lines.Clear();
        Directory.Delete(data, true);
    }

    GameHost Host(string folder, int seed, IInputSource? input, DateTimeOffset? start = null)
    {
        // Each host gets its own data folder under the test's folder, so a replaying host does not
        // find the preferences that the recorded one saved.
        var options = new HostOptions { DataDirectory = Path.Combine(data, folder), Seed = seed, ScreenWidth = 540, ScreenHeight = 960 };
        // With no start given, the default of HostOptions stays in place.
        if (start != null) options.StartTime = start.Value;
        var host = new GameHost(options, input, null);
        host.RegisterScene("watched", () => new GameObject("Watcher").AddComponent<Watcher>());
        return host;
    }

    /// <summary>Frame lengths that vary as a window's do, one past the host's cap, with presses, clicks, keys, the wheel and a resize among them.</summary>
    static void Play(GameHost host)
    {
        // Eight lengths are repeated eight times over the 64 frames. One round lasts about 0.36 s,
        // the whole session about 2.9 s.
        float[] lengths = [1f / 60f, 1f / 60f, 0.031f, 0.004f, 0.25f, 1f / 144f, 0.017f, 0.0166f];
        for (int i = 0; i < 64; i++)
        {
            switch (i)
            {
                // Input is given before the frame it belongs to. This press is held through the
                // move at 5 until the release at 9, so the frames between must replay as held
                // without any new event.
                case 3: host.Input.Press(100f, 200f); break;
                case 5: host.Input.Move(120.5f, 210.25f); break;
                case 9: host.Input.Release(); break;
                // Press and release arrive within one frame, as does the key tap in the next case.
                case 12: host.Input.Click(300f, 400f); break;
                case 13: host.Input.TapKey(Key.G); break;
                case 20: host.Input.PressKey(Key.Down); host.Input.Scroll(2f); break;
                // The resize comes in the middle of the session, so the replay has to set the size
                // frame by frame and not once at the start.
                case 26: host.Input.ReleaseKey(Key.Down); host.SetScreenSize(720, 1280); break;
                // Press, release and press again in a single frame leave the pointer down at the
                // second position, until the release at 40.
                case 30: host.Input.Press(5f, 6f); host.Input.Release(); host.Input.Press(7f, 8f); break;
                case 40: host.Input.Release(); host.Input.TapKey(Key.Space); host.Input.Scroll(-1f); break;
            }
            host.Frame(lengths[i % lengths.Length]);
        }
    }

    [Fact]
    public void A_replay_sees_every_frame_as_the_recorded_session_did()
    {
        string file = Path.Combine(data, "session.rec");
        List<string> recorded;
        long steps;
        // The start is one second before the new year in a zone five hours behind UTC. The session
        // lasts longer than that second, so the replay must restore both the moment and the
        // offset.
        using (var host = Host("played", 42, null, new DateTimeOffset(2026, 12, 31, 23, 59, 59, TimeSpan.FromHours(-5))))
        {
            // Set before the recorder starts, so that the value belongs to the state the recording
            // opens with; RestorePrefs later gives it to the replaying host.
            host.Prefs.SetInt("BEST", 17);
            var recorder = RunRecorder.Start(file, host, 4);
            host.LoadScene("watched");
            Play(host);
            // Finish writes the end line with the frame and step totals; without it, Load would
            // refuse the file as cut short.
            recorder.Finish("played to the end", host.PhysicsSteps);
            steps = host.PhysicsSteps;
            // A copy is needed, because the static list is cleared before the replay fills it
            // again.
            recorded = [.. Watcher.lines];
        }
        Watcher.lines.Clear();

        var recording = RunRecording.Load(file);
        Assert.Equal((4, 42, 540, 960, 64, steps, "played to the end"), (recording.RideVersion, recording.Seed, recording.Width, recording.Height, recording.Frames, recording.Steps, recording.Outcome));
        var input = new ReplayInput(recording);
        using (var host = Host("replayed", recording.Seed, input, recording.StartTime))
        {
            // Comes before the scene is loaded and the first frame runs, since the Watcher reads
            // BEST in each update.
            recording.RestorePrefs(host.Prefs);
            host.LoadScene("watched");
            // Advance moves to the next recorded frame and returns false after the last. Size and
            // length are read from it afterwards, and the size is set before the frame so that a
            // resize shows in the same frame as when recorded.
            while (input.Advance())
            {
                host.SetScreenSize(input.Width, input.Height);
                host.Frame(input.FrameSeconds);
            }
            Assert.Equal(steps, host.PhysicsSteps);
        }
        Assert.Equal(recorded, Watcher.lines);
        // These checks guard the test itself: two lists could be equal and still miss the hard
        // cases, such as a button or key that is held, pressed and released within one frame.
        Assert.Contains(recorded, l => l.Contains("pointer TrueTrueTrue", StringComparison.Ordinal));
        Assert.Contains(recorded, l => l.Contains("G:TrueTrueTrue", StringComparison.Ordinal));
        // The clock counts the frames' real time from the recorded start, in its zone: the year turns during the session.
        Assert.Contains(recorded, l => l.Contains("2027-01-01T00:00:00", StringComparison.Ordinal));
    }

    /// <summary>Clicks that came with a frame's release are written with it and given back in the same frame.</summary>
    [Fact]
    public void A_burst_of_clicks_replays_in_the_frame_it_came_in()
    {
        string file = Path.Combine(data, "burst.rec");
        using (var host = Host("recorded", 5, null))
        {
            var recorder = RunRecorder.Start(file, host, 1);
            host.Frame(1f / 60f);
            // All three clicks arrive between two frames, so the second frame has to take them
            // together.
            for (int i = 0; i < 3; i++) host.Input.Click(40f, 50f);
            host.Frame(1f / 60f);
            // Three clicks leave a count of 2 here, and that count is what the file must carry.
            Assert.Equal(2, host.InputState.pointerClicks);
            host.Frame(1f / 60f);
            recorder.Finish("done", host.PhysicsSteps);
        }
        // The record names the frame first and the count second: frame 2, 2 clicks.
        Assert.Contains("clicks 2 2", File.ReadAllLines(file));

        var replay = new ReplayInput(RunRecording.Load(file));
        var seen = new List<int>();
        using (var host = Host("replayed", 5, replay))
            while (replay.Advance())
            {
                host.Frame(replay.FrameSeconds);
                seen.Add(host.InputState.pointerClicks);
            }
        // The zeros on both sides show that the count belongs to its one frame: it neither comes
        // early nor stays on.
        Assert.Equal([0, 2, 0], seen);
    }

    /// <summary>A replay opens no address: the game is told how each fared when recorded, and the player's browser is left alone.</summary>
    [Fact]
    public void A_replay_answers_each_address_as_recorded_and_opens_none()
    {
        string file = Path.Combine(data, "urls.rec");
        // One answer is taken per opened address, the refusal first, so the results show whether
        // the order is kept. A third opening would throw on the empty queue.
        var answers = new Queue<bool>([false, true]);
        var results = new List<bool>();
        using (var host = Host("recorded", 5, null))
        {
            // Stands in for the real opener, so that recording the test does not start a browser.
            host.SetUrlOpener(_ => answers.Dequeue());
            var recorder = RunRecorder.Start(file, host, 1);
            for (int i = 0; i < 6; i++)
            {
                host.Frame(1f / 60f);
                // Called after Frame returns, so the addresses are opened after frames 2 and 5.
                // The replay below asks at the same points and in the same order.
                if (i is 1 or 4) results.Add(Application.OpenURL("https://example.org/page" + i));
            }
            recorder.Finish("done", host.PhysicsSteps);
        }
        Assert.Equal([false, true], results);

        var replay = new ReplayInput(RunRecording.Load(file));
        var replayed = new List<bool>();
        using (var host = Host("replayed", 5, replay))
        {
            // Any call that reaches the opener fails the test, so the answers can only come from
            // the recording.
            host.SetUrlOpener(url => throw new InvalidOperationException("a replay opened " + url));
            for (int i = 0; replay.Advance(); i++)
            {
                host.Frame(replay.FrameSeconds);
                if (i is 1 or 4) replayed.Add(Application.OpenURL("https://example.org/page" + i));
            }
            // The replay logs one line for each address it answers without opening.
            Assert.Equal(2, host.Log.Count(l => l.StartsWith("Replay: the address https://example.org/page")));
        }
        Assert.Equal(results, replayed);
    }

    [Fact]
    public void Each_press_and_release_is_written_with_the_physics_step_it_comes_before()
    {
        string file = Path.Combine(data, "steps.rec");
        using var host = Host("played", 3, null);
        var recorder = RunRecorder.Start(file, host, 2);
        host.LoadScene("watched");
        // Each frame lasts 0.02 s and runs one physics step, which keeps the frame and step
        // numbers easy to follow: after this call both stand at 30.
        host.RunFrames(30, 0.02f);
        host.Input.Press(10f, 20f);
        host.RunFrames(10, 0.02f);
        host.Input.Release();
        host.RunFrames(1, 0.02f);
        recorder.Finish("done", host.PhysicsSteps);

        var lines = File.ReadAllLines(file);
        Assert.Equal(["TAVIKRIDE RUN RECORDING", "version 1", "ride 2", "seed 3"], lines[..4]);
        Assert.StartsWith("clock ", lines[4]);
        Assert.Equal(["screen 540 960", "time 1 0.02"], lines[5..7]);
        // The press came after 30 frames, so it belongs to frame 31 with 30 steps already run.
        // Then follow the input flags and the position.
        Assert.Contains("pointer 31 30 hp 10 20", lines);
        // Ten frames later the release falls in frame 41 after 40 steps; it repeats the position
        // of the press, as the pointer did not move.
        Assert.Contains("pointer 41 40 r 10 20", lines);
        // The totals of the session, 30 + 10 + 1 frames and as many steps.
        Assert.Equal("end 41 41", lines[^1]);
    }

    [Fact]
    public void A_recording_cut_off_by_a_crash_reads_as_cut_short()
    {
        string file = Path.Combine(data, "killed.rec");
        // The recorder is disposed without Finish, which leaves the file without its end line,
        // much as a crash would.
        using (var host = Host("played", 3, null))
        using (RunRecorder.Start(file, host, 1))
        {
            host.LoadScene("watched");
            host.RunFrames(5);
        }
        var e = Assert.Throws<RecordFormatException>(() => RunRecording.Load(file));
        // The whole message is compared, so it must name the file by the path that was given to
        // Load.
        Assert.Equal($"{file} ends early, before its end line: the file was cut short", e.Message);
    }

    public static TheoryData<string, string> DamagedRecordings => new()
    {
        { "", "rec is not a TavikRide run recording (it does not begin with \"TAVIKRIDE RUN RECORDING\")" },
        { "\u0001\u00ff\u0000garbage\nmore", "rec is not a TavikRide run recording" },
        { "TAVIKRIDE RUN PATH\nversion 1\nend\n", "rec is not a TavikRide run recording" },
        { "TAVIKRIDE RUN RECORDING\nversion 2\nseed 1\n", "rec is a TavikRide run recording of version 2; this game reads version 1" },
        { "TAVIKRIDE RUN RECORDING\nseed 1\n", "rec line 2: \"version N\" expected after the first line" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\npointer 5 4 hp 1 2\n", "rec ends early, before its end line" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\n", "rec ends early, before its screen line" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed x\n", "rec line 3: 'x' is not a whole number" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock yesterday\n", "rec line 4: 'yesterday' is not a date and time" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nscreen 540 960\n", "rec ends early, before its clock line" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 0 960\n", "rec line 5: 0 is not a screen size" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 5 0.02\ntime 4 0.02\n", "rec line 7: frame 4 is out of order: the record before it was at frame 5" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 0 0.02\n", "rec line 6: frame 0 comes before the first frame, 1" },
        // Counts and sizes a file can claim are bounded, or a few bytes would replay for days or take gigabytes.
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 16384 16384\n", "rec line 5: 16384 is not a screen size (from 1 to 8192)" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\nend 2147483647 10\n", "rec line 7: 2147483647 frames is more than a day of play" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\nend 10 51\n", "rec line 7: 51 physics steps cannot be run in 10 frames" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\nscroll 2 0 1e30\n", "rec line 7: 1e30 wheel notches in one frame" },
        // Words of the file are quoted without their control characters, which a terminal would obey.
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed \u001b[2J\u001b]0;owned\u0007\n", "rec line 3: '?[2J?]0;owned?' is not a whole number" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 -0.5\n", "rec line 6: a frame cannot last -0.5 s" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 NaN\n", "rec line 6: 'NaN' is not a number" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\npointer 2 1 hx 1 2\n", "rec line 7: 'hx' is not a set of input flags" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\nkey 2 1 Banana p\n", "rec line 7: 'Banana' is not a key" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\npointer 2 1 hp 1\n", "rec line 7: \"pointer\" takes 5 values, not 4" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\njump 3\n", "rec line 7: 'jump' is not a record this game writes here" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\nend 9 9\ntime 10 0.02\n", "rec line 8: nothing may follow the end line" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\ntime 1 0.02\npref i BEST 3\nend 9 9\n", "rec line 7: 'pref' is not a record this game writes here" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\nend 9 9\n", "the recording does not say how long its first frame lasted" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nride 0\nseed 1\n", "rec line 3: '0' is not a ride version" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nride two\nseed 1\n", "rec line 3: 'two' is not a whole number" },
        { "TAVIKRIDE RUN RECORDING\nversion 1\nseed 1\nride 2\n", "rec line 4: 'ride' is not a record this game writes here" },
    };

    [Theory]
    [MemberData(nameof(DamagedRecordings))]
    public void A_damaged_or_foreign_recording_is_refused_with_what_is_wrong_and_where(string text, string message)
    {
        // Parse takes the text directly, so no file has to be written for these cases.
        var e = Assert.Throws<RecordFormatException>(() => RunRecording.Parse("rec", text));
        // Comparing just the start lets a row leave out the tail of a long message.
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Saved_values_with_spaces_and_odd_characters_come_back_as_they_were()
    {
        // Spaces separate values and a line break ends a record, so both are escaped inside a
        // value, and so is the percent sign: %20, %0A and %25 come back as space, line break and
        // %.
        var recording = RunRecording.Parse("rec", "TAVIKRIDE RUN RECORDING\nversion 1\nseed -5\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 540 960\n" +
            "pref s UNLOCKED%20OUTFITS%0A%25 Shirt_Black%20Pants_Black\npref i CASH -3\ntime 1 0.016666668\nend 1 0\n");
        // A preference holds a number or a text: the text entry has 0 as its number, and the whole
        // number entry has null as its text.
        Assert.Equal([("UNLOCKED OUTFITS\n%", 0, "Shirt_Black Pants_Black"), ("CASH", -3, null)], recording.Prefs);
        // The first event is the time record, with the frame length in X. The digits 0.016666668
        // must read back as exactly the float 1/60, or replayed time would drift from the recorded
        // one.
        Assert.Equal(1f / 60f, recording.Events[0].X);
        // Written before rides carried their version: the first ride.
        Assert.Equal(1, recording.RideVersion);
    }
}
