using System.Diagnostics;
using Microsoft.Data.Sqlite;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// Every file the game reads from its data folder, in every hostile shape a disk or a player can
/// leave it in: the game starts and plays, one line names the file, the progress kept elsewhere is
/// all there, a file the game writes is set aside as it was found, and nothing outside the data
/// folder (where a link points) is touched.
/// </summary>
// Links, pipes and mode bits are made the Unix way.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileDataFileTests : IDisposable
{
    const int Best = 77;
    const long ChartedRun = 5;

    public enum DataFile { Store, Services, BestRun, RunChart, Settings }

    public enum Kind { Garbage, Empty, Cut, Huge, Folder, Fifo, LinkOut, Unreadable, WrongShape, WrongValues }

    readonly string root = Directory.CreateTempSubdirectory("tavikride-hostile-").FullName;
    string Data => Path.Combine(root, "data");
    string Outside => Path.Combine(root, "outside");

    public void Dispose() => Directory.Delete(root, true);

    static readonly Kind[] ContentKinds = [Kind.Garbage, Kind.Empty, Kind.Cut, Kind.Huge, Kind.Folder, Kind.Fifo, Kind.LinkOut, Kind.Unreadable, Kind.WrongValues];

    public static TheoryData<DataFile, Kind> Cases()
    {
        var cases = new TheoryData<DataFile, Kind>();
        foreach (var kind in new[] { Kind.Garbage, Kind.Empty, Kind.Folder, Kind.Fifo, Kind.LinkOut, Kind.Unreadable, Kind.WrongShape, Kind.WrongValues })
            Add(cases, DataFile.Store, kind);
        foreach (var file in new[] { DataFile.Services, DataFile.BestRun, DataFile.RunChart, DataFile.Settings })
            foreach (var kind in ContentKinds)
                Add(cases, file, kind);
        return cases;
    }

    // Root reads through any mode bits, so an unreadable file can only be made for other users.
    static void Add(TheoryData<DataFile, Kind> cases, DataFile file, Kind kind)
    {
        if (kind != Kind.Unreadable || !Environment.IsPrivilegedProcess) cases.Add(file, kind);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_data_file_costs_one_line_and_loses_nothing(DataFile file, Kind kind)
    {
        SaveProgress();
        string path = PathOf(file);
        byte[]? before = Damage(path, file, kind);
        var outsideBefore = Snapshot(Outside);

        using (var game = new TestGame(seed: 3, dataDirectory: Data))
        {
            game.Host.LoadScene(GameScene.Name);
            game.Host.RunFrames(40, TestGame.Step);
            // A run reads the best run for its ghost; a best runs row opens its chart.
            MainMenuGUI.instance.OnPlayButtonClick();
            game.Host.RunFrames(30, TestGame.Step);
            var record = SocialServices.Current.Games.BestRuns.FirstOrDefault(r => r.Id == ChartedRun);
            RunChartGUI.ChartOf(record)?.Invoke();
            game.Host.RunFrames(5, TestGame.Step);

            string name = Path.GetFileName(path);
            var lines = game.Host.Log.Where(l => l.Contains(name)).ToList();
            string line = Assert.Single(lines);
            Assert.DoesNotContain('\n', line);
            Assert.DoesNotContain("   at ", line);
            if (Reason(kind) is { } reason) Assert.Contains(reason, line);

            // What the damaged file did not hold is all there.
            if (file != DataFile.Store) Assert.Equal(Best, game.Host.Prefs.GetInt("HIGHSCORE"));
            else if (kind == Kind.WrongValues) Assert.Equal(0, game.Host.Prefs.GetInt("HIGHSCORE", -1));
            // A settings file cut short still gives the lines before the cut; any other damage leaves the defaults.
            if (file == DataFile.Settings)
                Assert.Equal(kind == Kind.Cut ? Key.X : Key.Down, PlayerSettings.Current.Keys.Get(GameAction.Dive, InputDevice.Keyboard));
            KeptAsFound(path, file, kind, before);
        }
        Assert.Equal(outsideBefore, Snapshot(Outside));
    }

    /// <summary>A file the game writes is set aside as it was found; the player's own settings stay.</summary>
    static void KeptAsFound(string path, DataFile file, Kind kind, byte[]? before)
    {

        if (file == DataFile.Services || file == DataFile.Store && kind == Kind.Unreadable || file == DataFile.Settings && kind is Kind.Cut or Kind.WrongValues)
        {
            // The services' settings stay where the player wrote them, whatever they hold; a store
            // the game may not read is no damaged one; settings with a value the game cannot use
            // stay as they are until the player's next change is written.
            Assert.True(DataFiles.Present(path));
            if (before != null && kind != Kind.LinkOut) Assert.Equal(before, File.ReadAllBytes(path));
        }
        else
        {
            string aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*"),
                p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal));
            if (kind == Kind.LinkOut) Assert.NotNull(new FileInfo(aside).LinkTarget);
            else if (kind == Kind.Fifo) Assert.True(new FileInfo(aside).Exists);
            else if (kind == Kind.Folder) Assert.True(Directory.Exists(aside));
            else if (before != null && !(file == DataFile.Store && kind == Kind.WrongValues)) Assert.Equal(before, File.ReadAllBytes(aside));
            if (file == DataFile.Store && kind == Kind.WrongValues)
            {
                // The bad value is kept in a copy of the store as it was.
                using var copy = new SqliteConnection($"Data Source={aside};Mode=ReadOnly;Pooling=False");
                copy.Open();
                using var read = copy.CreateCommand();
                read.CommandText = "SELECT value FROM prefs WHERE key = 'HIGHSCORE'";
                Assert.Equal("lots", read.ExecuteScalar());
            }
        }
    }

    /// <summary>
    /// A finished run writes its path and tidies the folder of run paths: only files of the exact
    /// names the game gives them go, and no link carries a write or a delete out of the data
    /// folder, neither "runs" itself nor a side file left as a link.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tidying_the_run_paths_touches_only_the_games_own_files_and_follows_no_link(bool runsIsALink)
    {
        SaveProgress();
        // Any run beats having no best, so the best run's side file is written.
        File.Delete(BestRun.PathIn(Data));
        string runs = Path.Combine(Data, RunPaths.Folder);
        Directory.Delete(runs, true);
        if (runsIsALink)
        {
            File.WriteAllText(Path.Combine(Outside, "todo.txt"), "ride more");
            Directory.CreateSymbolicLink(runs, Outside);
        }
        else
        {
            Directory.CreateDirectory(runs);
            // A run that dropped off the list goes; the player's files, and names not quite the game's, stay.
            File.WriteAllText(Path.Combine(runs, "99.txt"), BestRunTests.Text(1, (0, 0)));
            foreach (var own in new[] { "notes.txt", "007.txt", "12.txt.bak" }) File.WriteAllText(Path.Combine(runs, own), own);
            Directory.CreateDirectory(Path.Combine(runs, "13.txt"));
        }
        File.CreateSymbolicLink(BestRun.PathIn(Data) + ".new", Path.Combine(Outside, "notes.txt"));
        var outsideBefore = Snapshot(Outside);

        var (game, _) = BestRunTests.BotRunToTheEnd(folder: Data);
        using (game)
        {
            // The run is reported, kept and its path written half a second into the game over.
            game.Host.RunFrames(60, TestGame.Step);
            var kept = SocialServices.Current.Games.BestRuns;
            Assert.NotEmpty(kept);
            Assert.Equal(outsideBefore, Snapshot(Outside));
            Assert.Null(new FileInfo(BestRun.PathIn(Data)).LinkTarget);
            Assert.False(DataFiles.Present(BestRun.PathIn(Data) + ".new"));
            if (runsIsALink)
            {
                string line = Assert.Single(game.Host.Log, l => l.Contains(runs));
                Assert.Contains("is a link", line);
            }
            else
            {
                var left = Directory.GetFileSystemEntries(runs).Select(Path.GetFileName).Order().ToArray();
                string newest = kept.Single(r => r.Id != ChartedRun).Id + ".txt";
                Assert.Equal(new[] { "007.txt", "12.txt.bak", "13.txt", newest, "notes.txt" }.Order(StringComparer.Ordinal), left);
            }
        }
    }

    static string? Reason(Kind kind) => kind switch
    {
        Kind.Folder => "folder",
        Kind.Fifo => "it is a pipe or a device",
        Kind.LinkOut => "it is a link",
        _ => null,
    };

    string PathOf(DataFile file) => file switch
    {
        DataFile.Store => Path.Combine(Data, PreferenceStore.FileName),
        DataFile.Services => Path.Combine(Data, "services.json"),
        DataFile.BestRun => BestRun.PathIn(Data),
        DataFile.Settings => Path.Combine(Data, PlayerSettings.FileName),
        _ => Path.Combine(Data, RunPaths.Folder, ChartedRun + ".txt"),
    };

    /// <summary>A player with a best score, the run it came from charted, and the ghost of it.</summary>
    void SaveProgress()
    {
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "notes.txt"), "the player's own notes");
        using (var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = Data }))
        {
            host.Prefs.SetInt("HIGHSCORE", Best);
            new RunTable(host.Prefs).Save(new RunRecord(ChartedRun, Best, new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc), 3));
        }
        string run = BestRunTests.Text(Best, (0, 0), (400, 300), (800, 100));
        File.WriteAllText(BestRun.PathIn(Data), run);
        Directory.CreateDirectory(Path.Combine(Data, RunPaths.Folder));
        File.WriteAllText(PathOf(DataFile.RunChart), run);
        File.WriteAllText(PathOf(DataFile.Services), "{ \"videoSeconds\": 3 }");
        File.WriteAllText(PathOf(DataFile.Settings), "dive.key = X\nghost.key = H\nlargeText = true\nsound.pad = East\n");
    }

    /// <summary>Leaves the file in the given state; returns its bytes when it is a plain file.</summary>
    byte[]? Damage(string path, DataFile file, Kind kind)
    {
        string valid = File.ReadAllText(path, System.Text.Encoding.Latin1);
        if (kind != Kind.WrongShape && kind != Kind.WrongValues || file != DataFile.Store) Remove(path);
        switch (kind)
        {
            case Kind.Garbage:
                var noise = new byte[3000];
                new System.Random(17).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case Kind.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Kind.Cut:
                File.WriteAllText(path, valid[..(valid.Length / 2)], System.Text.Encoding.Latin1);
                break;
            case Kind.Huge:
                // Past any bound the game sets for it, in a shape that would parse on and on.
                using (var huge = File.CreateText(path))
                {
                    huge.Write(file == DataFile.Services ? "{ \"shareMessage\": \"" : valid.Replace("end\n", ""));
                    for (int i = 0; i < 700_000; i++) huge.Write(file == DataFile.Services ? "ride on " : "p 0 0 0\n");
                    huge.Write(file == DataFile.Services ? "\" }" : "end\n");
                }
                break;
            case Kind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return null;
            case Kind.Fifo:
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                return null;
            case Kind.LinkOut:
                string target = Path.Combine(Outside, Path.GetFileName(path));
                File.WriteAllText(target, valid, System.Text.Encoding.Latin1);
                File.CreateSymbolicLink(path, target);
                return null;
            case Kind.Unreadable:
                File.WriteAllText(path, valid, System.Text.Encoding.Latin1);
                File.SetUnixFileMode(path, UnixFileMode.None);
                return null;
            case Kind.WrongShape:
                Sql(path, "DROP TABLE prefs; CREATE VIEW prefs AS SELECT 'HIGHSCORE' AS key, 5 AS value");
                break;
            case Kind.WrongValues:
                if (file == DataFile.Store) Sql(path, "UPDATE prefs SET value = 'lots' WHERE key = 'HIGHSCORE'");
                else if (file == DataFile.Services) File.WriteAllText(path, "{ \"adLoadSeconds\": \"NaN\" }");
                else if (file == DataFile.Settings) File.WriteAllText(path, "dive.key = Space\n");
                else File.WriteAllText(path, valid.Replace("p 0 0 0 400 300 0", "p 0 0 0 1999999999 300 0"));
                break;
        }
        return File.ReadAllBytes(path);
    }

    static void Remove(string path)
    {
        File.Delete(path);
        foreach (var sibling in new[] { "-wal", "-shm" }) File.Delete(path + sibling);
    }

    static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every entry under a folder with its bytes, to show nothing there changed.</summary>
    static string Snapshot(string folder) => string.Join('\n', Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()
        .Select(p => p + " " + (File.Exists(p) ? Convert.ToHexString(File.ReadAllBytes(p)) : "folder")));
}
