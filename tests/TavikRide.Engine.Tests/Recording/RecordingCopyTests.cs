/*
 * Tests recordings that are kept in memory and copied to disk on request, together with the seeds
 * that steer the random source. A SeedWatcher in the "watched" scene writes one line per frame,
 * and the same scene is run again from a saved copy so that the two lists can be compared. That
 * list is static, so it outlives the hosts and has to be emptied between a played and a replayed
 * run.
 */
namespace TavikRide.Engine.Tests;

/// <summary>A session kept in memory saves whole copies at any moment; a seed handed from outside is recorded and handed back; a reseeded source gives what a fresh host of the seed gives.</summary>
public sealed class RecordingCopyTests : IDisposable
{
    /// <summary>Writes down each frame's handed seed and a draw of the random source.</summary>
    sealed class SeedWatcher : Behaviour
    {
        public static readonly List<string> lines = new();

        /// <summary>
        /// The draw makes each line depend on the state of the random source, so a seed applied one
        /// frame late would change the text.
        /// </summary>
        public override void Update() => lines.Add($"{Time.frameCount} handed {GameHost.Current.HandedSeed?.ToString() ?? "-"} draw {Random.Range(0, 1000)}");
    }

    readonly TempFolder temp = new("tavikride-copy-");

    string data => temp.Path;

    public void Dispose()
    {
        SeedWatcher.lines.Clear();
        temp.Dispose();
    }

    GameHost Host(string folder, int seed, IInputSource? input = null)
    {
        var host = new GameHost(new HostOptions { DataDirectory = Path.Combine(data, folder), Seed = seed }, input, null);
        host.RegisterScene("watched", () => new GameObject("Watcher").AddComponent<SeedWatcher>());
        return host;
    }

    [Fact]
    public void Copies_of_a_session_in_memory_are_whole_and_a_handed_seed_replays_at_its_frame()
    {
        string first = Path.Combine(data, "shared", "first.rec"), second = Path.Combine(data, "second.rec");
        List<string> seen;
        using (var host = Host("played", 3))
        {
            using var recorder = RunRecorder.InMemory(host, 2);
            host.LoadScene("watched");
            for (int i = 1; i <= 30; i++)
            {
                // Handed before the frame runs, so frame 5 already sees it; its line is seen[4],
                // as frames count from 1 and the list from 0.
                if (i == 5) host.HandSeed(-77);
                // The folder has to exist before the copy at i = 10, since a copy into a missing
                // folder is refused.
                if (i == 9) Directory.CreateDirectory(Path.GetDirectoryName(first)!);
                // Saved before frame 10 runs, so the copy holds 9 frames although the session goes
                // on to 30.
                if (i == 10) Assert.True(host.SaveRecordingCopy(first, "ten frames"));
                if (i == 20) host.HandSeed(null);
                if (i == 25) host.Input.TapKey(Key.G);
                host.Frame(i % 2 == 0 ? 1f / 60f : 1f / 59f);
            }
            Assert.True(host.SaveRecordingCopy(second, "thirty frames"));
            seen = [.. SeedWatcher.lines];
        }
        Assert.Contains("5 handed -77 draw", seen[4]);
        Assert.Contains("20 handed - draw", seen[19]);

        var early = RunRecording.Load(first);
        Assert.Equal((9, "ten frames"), (early.Frames, early.Outcome));
        var whole = RunRecording.Load(second);
        Assert.Equal((30, "thirty frames", 2, 3), (whole.Frames, whole.Outcome, whole.RideVersion, whole.Seed));
        Assert.Contains("handed 5 -77", File.ReadAllLines(second));
        Assert.Contains("handed 20 -", File.ReadAllLines(second));

        // Leaves the list to the replay alone; the played lines were copied into seen before.
        SeedWatcher.lines.Clear();
        var replay = new ReplayInput(whole);
        using (var host = Host("replayed", whole.Seed, replay))
        {
            host.LoadScene("watched");
            // While a replay drives the host, seeds come from the recording, and handing one in
            // from outside throws.
            Assert.Throws<InvalidOperationException>(() => host.HandSeed(1));
            while (replay.Advance()) host.Frame(replay.FrameSeconds);
        }
        Assert.Equal(seen, SeedWatcher.lines);
    }

    [Fact]
    public void A_copy_the_disk_refuses_is_one_line_and_the_recording_goes_on()
    {
        using var host = Host("played", 3);
        using var recorder = RunRecorder.InMemory(host, 1);
        host.Frame(1f / 60f);
        // Nothing creates these folders, so the write fails; the caller gets false and a log line,
        // not an exception.
        Assert.False(host.SaveRecordingCopy(Path.Combine(data, "no", "such", "folder", "x.rec"), "one frame"));
        Assert.Single(host.Log, l => l.Contains("Recording: the copy at", StringComparison.Ordinal));
        host.Frame(1f / 60f);
        Assert.True(host.SaveRecordingCopy(Path.Combine(data, "x.rec"), "two frames"));
        // Both frames are there, the one before the refused copy and the one after it.
        Assert.Equal(2, RunRecording.Load(Path.Combine(data, "x.rec")).Frames);
        using var unrecorded = Host("other", 3);
        // With no recorder on this host there is nothing to copy, and the answer is false.
        Assert.False(unrecorded.SaveRecordingCopy(Path.Combine(data, "y.rec"), "none"));
    }

    [Fact]
    public void A_reseeded_source_gives_what_a_fresh_host_of_that_seed_gives()
    {
        int[] fresh;
        // Random is static and draws from the current host, so ToArray must make the eight draws
        // before the using ends; a lazy query would run later, against another host.
        using (Host("fresh", 11)) fresh = Enumerable.Range(0, 8).Select(_ => Random.Range(0, 1 << 30)).ToArray();
        using var host = Host("drawn", 4);
        // One draw moves the source off its starting state, so InitState has to replace the state
        // and not merely rely on a fresh one.
        _ = Random.value;
        Random.InitState(11);
        Assert.Equal(fresh, Enumerable.Range(0, 8).Select(_ => Random.Range(0, 1 << 30)).ToArray());
    }
}
