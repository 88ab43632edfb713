using TavikRide.Engine;
using TavikRide.Game;
using TavikRide.Platform;

namespace TavikRide.Desktop.Tests;

/// <summary>
/// SHARE saves the ride beside its picture, and --ghost (or a dropped file) races the last run of
/// any recording on that run's own dunes; what cannot be raced says why in one line.
/// </summary>
public sealed class GhostRaceTests : IDisposable
{
    const float Step = 1f / 60f;
    readonly TempFolder temp = new("tavikride-ghost-race-");

    public void Dispose() => temp.Dispose();

    string In(string name) => Path.Combine(temp.Path, name);

    /// <summary>A window stand-in whose captures are tiny PNG headers.</summary>
    sealed class PictureBackend : IHostBackend
    {
        public void Draw(GameHost host) { }
        public void Screenshot(string path) => File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
    }

    static string[] Dunes() => DunesManager.instance!.dunes.Select(d => d.name).ToArray();

    static void PastFirstLaunch(GameHost host)
    {
        host.Prefs.SetInt(TutorialGUI.ShownKey, 1);
        host.Prefs.SetInt(DailyRewardCalendar.LastDayKey, 1);
        host.Prefs.SetString(DailyRewardCalendar.LastDateKey, DateTime.Now.ToString(CalendarDays.DateFormat));
    }

    /// <summary>
    /// A bot's ride in a session kept in memory, shared mid-run in its second scene (so its dunes
    /// are that scene's own, not the launch seed's): the recording saved, the run's path and dunes.
    /// </summary>
    (string Recording, RunPath Run, string[] Dunes) SharedRide()
    {
        using var host = TavikGame.Create(new HostOptions { DataDirectory = In("sharer"), Seed = 5 }, null, new PictureBackend());
        PastFirstLaunch(host);
        using var recorder = RunRecorder.InMemory(host, TavikGame.RideVersion);
        host.LoadScene(GameScene.Name);
        host.RunFrames(20, Step);
        // Space loads the scene again: the run rides the next scene's dunes.
        host.Input.TapKey(Key.Space);
        host.RunFrames(20, Step);
        Assert.NotEqual(5, RideSeed.Current);
        var dunes = Dunes();
        RideBot.Attach(host, null, BotModel.planning);
        host.RunFrames(60 * 20, Step);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        var sheet = new PicturesShareSheet(In("pictures"), SocialServices.Current.Toast) { outcome = () => RunTrace.instance!.Summary() };
        ShareManager.instance.StartCoroutine(sheet.TakeScreenshotAndShare("I rode the dunes"));
        host.RunFrames(1, Step);
        var live = RunTrace.instance!.run!;
        var run = new RunPath { seed = live.seed };
        foreach (var p in live.points) run.points.Add(p);
        Assert.NotNull(sheet.LastPicture);
        Assert.Equal(Path.ChangeExtension(sheet.LastPicture, ".rec"), sheet.LastRecording);
        Assert.EndsWith(", its ride in .rec", SocialServices.Current.Toast.Shown);
        return (sheet.LastRecording!, run, dunes);
    }

    [Fact]
    public void A_shared_ride_is_raced_on_its_own_dunes_run_after_run_with_its_ghost_on_its_path()
    {
        var (recording, shared, dunes) = SharedRide();
        Assert.NotNull(RunRecording.Load(recording).Outcome);

        var ghost = GhostRecording.Survey(recording, null);
        Assert.Null(ghost.Refusal);
        Assert.Equal(shared.seed, ghost.Run!.seed);
        Assert.Equal(shared.points.ToArray(), ghost.Run.points.ToArray());

        // Through the launch's own route: the ghost's dunes from the first scene on.
        var launch = new LaunchOptions { DataDirectory = In("racer"), GhostPath = recording, Headless = true };
        using var tape = SessionTape.Open(launch);
        var options = new HostOptions { DataDirectory = launch.DataDirectory, Seed = 99 };
        tape.Prepare(options);
        using var racer = TavikGame.CreateHeadless(options);
        PastFirstLaunch(racer);
        tape.Begin(racer);
        racer.LoadScene(GameScene.Name);
        for (int scene = 0; scene < 2; scene++)
        {
            racer.RunFrames(40, Step);
            Assert.Equal(shared.seed, RideSeed.Current);
            Assert.Equal(dunes, Dunes());
            MainMenuGUI.instance.OnPlayButtonClick();
            racer.RunFrames(60, Step);
            // A second into the run the ghost is where the shared run was a second in.
            var look = GameObject.Find("Ghost")!.GetComponent<GhostRider>()!.look;
            Assert.True(look.activeSelf);
            Assert.True(shared.At(1f, RunPath.PointSeconds(Time.fixedDeltaTime), out float x, out float y, out _));
            Assert.Equal(x, look.transform.position.X, 1);
            Assert.Equal(y, look.transform.position.Y, 1);
            // Play again: the next scene rides the ghost's dunes too.
            racer.Input.TapKey(Key.Space);
            racer.RunFrames(2, Step);
        }
        Assert.Single(racer.Log, l => l.Contains("Ghost: racing the run of " + recording, StringComparison.Ordinal));

        // The day's dunes are not the shared run's: that run is not raced on them, and the screen says so.
        racer.RunFrames(40, Step);
        DailyDunes.Ride();
        racer.RunFrames(60, Step);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.False(GameObject.Find("Ghost")!.GetComponent<GhostRider>()!.look.activeSelf);
        Assert.Single(racer.Log, l => l.Contains($"not those of the ghost's run (seed {shared.seed}); it is not raced on them", StringComparison.Ordinal));
        Assert.StartsWith("THE GHOST RODE OTHER DUNES", SocialServices.Current.Toast.Shown);
    }

    const string Head = "TAVIKRIDE RUN RECORDING\nversion 1\nride {0}\nseed 7\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 1080 1920\ntime 1 0.016666668\n";

    /// <summary>A planning bot's short ride from seed 7, recorded by the executable.</summary>
    string BotRecording()
    {
        string path = In("bot.rec");
        var run = Executable.Run(["--headless", "--bot", "--frames", "600", "--seed", "7", "--data-dir", In("bot-data"), "--record", path]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        return path;
    }

    public static TheoryData<string, GhostRecording.Refused, string> Unraceable => new()
    {
        { "another ride", GhostRecording.Refused.OtherRide, "was recorded on ride version 2; this game rides version" },
        { "another seed", GhostRecording.Refused.OtherSeed, "rode the dunes of seed 7, not this ride's seed 8; it is not raced" },
        { "no run", GhostRecording.Refused.NoRun, "rides no run to race" },
        { "damaged", GhostRecording.Refused.Unreadable, "is not a TavikRide run recording" },
        { "cut short", GhostRecording.Refused.Unreadable, "ends early, before its end line: the file was cut short" },
        { "huge", GhostRecording.Refused.Unreadable, "is not a TavikRide run recording" },
        { "a day and more", GhostRecording.Refused.Unreadable, "is more than a day of play" },
        { "folder", GhostRecording.Refused.Unreadable, "it is a folder" },
        { "fifo", GhostRecording.Refused.Unreadable, "it is a pipe or a device, not a regular file" },
        { "link to a fifo", GhostRecording.Refused.Unreadable, "it is a pipe or a device, not a regular file" },
        { "missing", GhostRecording.Refused.Unreadable, "it does not exist" },
    };

    /// <summary>What cannot be raced is one warning line and a short note on screen; the game plays on with its own ghost.</summary>
    [Theory]
    [MemberData(nameof(Unraceable))]
    public void A_recording_that_cannot_be_raced_says_why_in_one_line_and_a_note(string what, GhostRecording.Refused reason, string line)
    {
        string path = In("ghost.rec");
        int? seed = null;
        switch (what)
        {
            case "another ride": File.WriteAllText(path, string.Format(Head, 2) + "end 1 0\n"); break;
            case "another seed": File.Copy(BotRecording(), path); seed = 8; break;
            case "no run": File.WriteAllText(path, string.Format(Head, TavikGame.RideVersion) + "end 30 0\n"); break;
            case "damaged": File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 1, 2]); break;
            case "cut short": File.WriteAllText(path, string.Format(Head, TavikGame.RideVersion) + "pointer 31 25 hp 540 8"); break;
            case "huge": using (var huge = File.Create(path)) huge.SetLength(65L << 20); break;
            case "a day and more": File.WriteAllText(path, string.Format(Head, TavikGame.RideVersion) + "end 999999999 0\n"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": MakeFifo(path); break;
            case "link to a fifo": MakeFifo(In("pipe")); File.CreateSymbolicLink(path, In("pipe")); break;
        }
        var ghost = GhostRecording.Survey(path, seed);
        Assert.Null(ghost.Run);
        Assert.Equal(reason, ghost.Reason);
        Assert.Contains(line, ghost.Refusal);
        Assert.StartsWith("Ghost: ", ghost.Refusal);
        Assert.DoesNotContain("\n", ghost.Refusal);

        using var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = In("data"), Seed = 8 });
        PastFirstLaunch(host);
        ghost.Apply();
        host.LoadScene(GameScene.Name);
        host.RunFrames(2, Step);
        Assert.Equal(ghost.Refusal, Assert.Single(host.Log, l => l.Contains("Ghost:", StringComparison.Ordinal)).Split("] ", 2)[^1]);
        Assert.Contains("NOT RACED", SocialServices.Current.Toast.Shown?.ToUpperInvariant() ?? "", StringComparison.Ordinal);
        Assert.Null(RaceGhost.Path);
        Assert.Equal(8, RideSeed.Current);
    }

    static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
    }

    /// <summary>A dropped file is looked through by the executable in a process of its own, which prints the run or its refusal.</summary>
    [Fact]
    public void The_survey_of_a_dropped_file_hands_back_the_same_run_or_the_same_refusal()
    {
        string recording = BotRecording();
        var printed = Executable.Run([GhostDrop.SurveyOption, recording]);
        Assert.Equal(0, printed.ExitCode);
        var read = GhostDrop.ReadSurvey(recording, printed.StandardOutput, printed.StandardError, null);
        var here = GhostRecording.Survey(recording, null);
        Assert.Equal(here.Run!.points.ToArray(), read.Run!.points.ToArray());
        Assert.Equal(here.Run.seed, read.Run.seed);
        Assert.Equal(GhostRecording.Refused.OtherSeed, GhostDrop.ReadSurvey(recording, printed.StandardOutput, "", here.Run.seed + 1).Reason);

        string foreign = In("foreign.rec");
        File.WriteAllText(foreign, string.Format(Head, 2) + "end 1 0\n");
        var refused = Executable.Run([GhostDrop.SurveyOption, foreign]);
        Assert.Equal(65, refused.ExitCode);
        var back = GhostDrop.ReadSurvey(foreign, refused.StandardOutput, refused.StandardError, null);
        Assert.Equal(GhostRecording.Refused.OtherRide, back.Reason);
        Assert.Equal(GhostRecording.Survey(foreign, null).Refusal, back.Refusal);
    }

    /// <summary>The ghost's seed reaches the game from outside its input: the recording keeps it, so the race replays and verifies.</summary>
    [Fact]
    public void A_session_racing_a_ghost_records_its_seed_and_verifies()
    {
        string ghost = BotRecording();
        string race = In("race.rec");
        var raced = Executable.Run(["--headless", "--bot", "random", "--frames", "3600", "--ghost", ghost, "--data-dir", In("race-data"), "--record", race]);
        Assert.True(raced.ExitCode == 0, raced.StandardError);
        Assert.Contains("Ghost: racing the run of " + ghost, raced.StandardError);
        Assert.Contains($"\nhanded 1 {GhostRecording.Survey(ghost, null).Run!.seed}\n", File.ReadAllText(race));
        Assert.Contains("bot: run 2:", raced.StandardOutput);
        var verified = Executable.Run(["--verify", race]);
        Assert.True(verified.ExitCode == 0, verified.StandardError);

        var refused = Executable.Run(["--headless", "--replay", race, "--ghost", ghost]);
        Assert.Equal(64, refused.ExitCode);
    }
}
