using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// A recording carries the settings the session began with: reduced motion takes the slow motion
/// (a change of time scale) out of the first run, and a rebound dive key decides what a recorded
/// key does, so a replay must ride with them to ride the same.
/// </summary>
public sealed class SettingsReplayTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-settings-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>A new player's first run, past the jump hint, dived with X; returns the recording and how it ended.</summary>
    (RunRecording recording, string summary, long steps) Record(string settings)
    {
        string file = Path.Combine(folder, "run.rec");
        using var game = new TestGame(seed: 4);
        File.WriteAllText(Path.Combine(game.DataDirectory, PlayerSettings.FileName), settings);
        var recorder = RunRecorder.Start(file, game.Host, TavikGame.RideVersion);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        for (int i = 0; i < 900; i++)
        {
            if (i % 50 == 10) game.Host.Input.PressKey(Key.X);
            if (i % 50 == 35) game.Host.Input.ReleaseKey(Key.X);
            game.Host.RunFrames(1, TestGame.Step);
        }
        string summary = RunTrace.instance!.Summary();
        long steps = game.Host.PhysicsSteps;
        Assert.True(recorder.Finish(summary, steps));
        return (RunRecording.Load(file), summary, steps);
    }

    (string summary, long steps, bool slowed) Replay(RunRecording recording, bool withFiles)
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, withFiles ? "replay" : "bare")).FullName;
        var input = new ReplayInput(recording);
        var options = new HostOptions
        {
            DataDirectory = data, Seed = recording.Seed, StartTime = recording.StartTime,
            ScreenWidth = recording.Width, ScreenHeight = recording.Height,
        };
        using var host = TavikGame.Create(options, input, null);
        recording.RestorePrefs(host.Prefs);
        if (withFiles) recording.RestoreFiles(data);
        host.LoadScene(GameScene.Name);
        bool slowed = false;
        while (input.Advance(host))
        {
            host.Frame(input.FrameSeconds);
            slowed |= Time.timeScale is > 0f and < 1f;
        }
        return (RunTrace.instance!.Summary(), host.PhysicsSteps, slowed);
    }

    [Fact]
    public void A_replay_rides_with_the_recorded_settings_and_would_ride_otherwise_without_them()
    {
        var (recording, summary, steps) = Record("dive.key = X\nreducedMotion = true\n");
        var (name, text) = Assert.Single(recording.Files);
        Assert.Equal(PlayerSettings.FileName, name);
        Assert.Contains("reducedMotion = true", text);

        var replayed = Replay(recording, withFiles: true);
        Assert.Equal((summary, steps, false), replayed);

        // Without them the first run slows at its hint and X does not dive: another ride.
        var bare = Replay(recording, withFiles: false);
        Assert.True(bare.slowed);
        Assert.NotEqual((summary, steps), (bare.summary, bare.steps));
    }

    [Fact]
    public void A_recorded_file_name_can_only_name_a_file_in_the_replays_folder()
    {
        const string head = "TAVIKRIDE RUN RECORDING\nversion 1\nride 2\nseed 7\nclock 2026-12-24T07:00:00.0000000+01:00\nscreen 1080 1920\n";
        foreach (var name in new[] { "..%2Fsettings.txt", "%2Fetc%2Fpasswd", "..", "" })
        {
            var error = Assert.Throws<RecordFormatException>(() => RunRecording.Parse("test", $"{head}file {name} x\ntime 1 0.02\nend 1 0\n"));
            Assert.Contains("is not the name of a file in the data folder", error.Message);
        }
        var good = RunRecording.Parse("test", $"{head}file settings.txt largeText%20%3D%20true%0A\ntime 1 0.02\nend 1 0\n");
        Assert.Equal(("settings.txt", "largeText = true\n"), Assert.Single(good.Files));
    }
}
