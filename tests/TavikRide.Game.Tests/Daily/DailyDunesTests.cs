using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>DAILY rides the day's dunes, ranks each run among the day's and keeps the day's best apart from the best run.</summary>
public class DailyDunesTests
{
    // Worked out by hand once: a day's seed must never move with the runtime or the build,
    // or players on two builds would ride two strips on the same day.
    public static TheoryData<DateOnly, int> PinnedSeeds => new()
    {
        { new DateOnly(2027, 1, 3), 409007586 },
        { new DateOnly(2024, 2, 29), 1912837440 },
    };

    [Theory]
    [MemberData(nameof(PinnedSeeds))]
    public void A_days_seed_is_written_in_stone(DateOnly day, int seed) => Assert.Equal(seed, DailySeed.For(day));

    [Fact]
    public void The_same_date_gives_the_same_seed_and_no_two_days_of_years_share_one()
    {
        var first = new DateOnly(2026, 1, 1);
        Assert.Equal(DailySeed.For(first), DailySeed.For(new DateOnly(2026, 1, 1)));
        var seeds = Enumerable.Range(0, 3 * 366).Select(i => DailySeed.For(first.AddDays(i))).ToArray();
        Assert.Equal(seeds.Length, seeds.Distinct().Count());
    }

    [Fact]
    public void DAILY_rides_the_days_dunes_after_any_run_and_ranks_each_run_among_the_days()
    {
        var today = DateOnly.FromDateTime(DateTime.Now);
        string[] daysDunes;
        using (var fresh = new TestGame(seed: DailySeed.For(today)))
        {
            fresh.Host.LoadScene(GameScene.Name);
            fresh.Host.RunFrames(1);
            daysDunes = DailyPlay.Dunes();
        }

        using var game = ScreensPlay.Running();
        game.Host.RunSeconds(2f, TestGame.Step);
        game.EndWith(90);
        GUIManager.instance.ShowMainMenuGUI();
        game.Host.RunFrames(2, TestGame.Step);
        Assert.NotEqual(daysDunes, DailyPlay.Dunes());

        game.PressDaily();
        Assert.Equal(daysDunes, DailyPlay.Dunes());
        Assert.Equal(DailySeed.For(today), RideSeed.Current);
        (int score, string rank, int dayBest)[] runs = [(30, "#1 OF 1 TODAY", 30), (10, "#2 OF 2 TODAY", 30), (50, "#1 OF 3 TODAY", 50), (30, "#3 OF 4 TODAY", 50)];
        for (int i = 0; i < runs.Length; i++)
        {
            var (score, rank, dayBest) = runs[i];
            // Play again after a daily run rides the day's dunes again.
            if (i > 0) game.PlayAgain();
            Assert.True(DailyDunes.Riding);
            Assert.Equal(daysDunes, DailyPlay.Dunes());
            game.EndWith(score);
            Assert.Equal(rank, DailyPlay.GameOverText("DailyRank"));
            Assert.Equal(DailyGameOverNote.DayBestCaption, DailyPlay.GameOverText("BestCaption"));
            Assert.Equal(dayBest.ToString(), DailyPlay.GameOverText("HighScoreText"));
        }

        // The day's best keeps its path, for the next daily ghost and the day's chart.
        var kept = RunPathFile.Load(Path.Combine(game.DataDirectory, DailyRecords.Folder, DailyRecords.FileName(today)));
        Assert.Equal(50, kept!.score);
        Assert.Equal(DailySeed.For(today), kept.seed);
        // Only the run before DAILY is one of the best runs, and its ghost is the best run.
        Assert.Equal(90, Assert.Single(SocialServices.Current.Games.BestRuns).Score);
        Assert.Equal(90, RunPathFile.Load(BestRun.PathIn(game.DataDirectory))!.score);

        // Back on the menu, the usual dunes and the usual card again.
        GUIManager.instance.ShowMainMenuGUI();
        game.Host.RunFrames(2, TestGame.Step);
        Assert.False(DailyDunes.Riding);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.EndWith(5);
        Assert.Equal("", DailyPlay.GameOverText("DailyRank"));
        Assert.Equal("BEST", DailyPlay.GameOverText("BestCaption"));
        Assert.Equal(2, SocialServices.Current.Games.BestRuns.Count);
        var (days, _) = DailyRecords.Days();
        Assert.Equal(4, Assert.Single(days).Runs);
    }

    /// <summary>Days and files of a daily past: the last 40 days' best runs, and what the player put beside them.</summary>
    static void DailyPast(TestGame game, DateOnly today)
    {
        var table = new DailyRunTable(game.Host.Prefs);
        string folder = Path.Combine(game.DataDirectory, DailyRecords.Folder);
        Directory.CreateDirectory(folder);
        string run = BestRunTests.Text(12, [(1500, 500), (1600, 520)]);
        for (int ago = 1; ago <= 40; ago++)
        {
            var day = today.AddDays(-ago);
            Assert.True(table.Save(ago, DailySeed.DayNumber(day), 100 + ago, DateTime.UtcNow));
            File.WriteAllText(Path.Combine(folder, DailyRecords.FileName(day)), run);
        }
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "mine");
        File.WriteAllText(Path.Combine(folder, DailySeed.DayName(today.AddDays(-35)) + ".txt.bak"), "mine");
        Directory.CreateDirectory(Path.Combine(folder, DailySeed.DayName(today.AddDays(-36)) + "-old.txt"));
        // An old day's name that is a link out of the folder: the link goes, what it points at stays.
        File.WriteAllText(Path.Combine(game.DataDirectory, "outside.txt"), "kept");
        File.Delete(Path.Combine(folder, DailyRecords.FileName(today.AddDays(-33))));
        File.CreateSymbolicLink(Path.Combine(folder, DailyRecords.FileName(today.AddDays(-33))), Path.Combine(game.DataDirectory, "outside.txt"));
    }

    [Fact]
    public void A_daily_run_keeps_the_last_30_days_and_removes_only_older_days_by_their_exact_names()
    {
        var today = DateOnly.FromDateTime(DateTime.Now);
        using var game = TestGame.InScene();
        DailyPast(game, today);
        game.PressDaily();
        game.EndWith(20);

        string folder = Path.Combine(game.DataDirectory, DailyRecords.Folder);
        var left = Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order().ToArray();
        var kept = Enumerable.Range(0, DailyRunTable.KeptDays).Select(ago => DailyRecords.FileName(today.AddDays(-ago)));
        string[] players = ["notes.txt", DailySeed.DayName(today.AddDays(-35)) + ".txt.bak", DailySeed.DayName(today.AddDays(-36)) + "-old.txt"];
        Assert.Equal(kept.Concat(players).Order().ToArray(), left);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(game.DataDirectory, "outside.txt")));

        var (days, todayNumber) = DailyRecords.Days();
        Assert.Equal(DailySeed.DayNumber(today), todayNumber);
        Assert.Equal(DailyRunTable.KeptDays, days.Count);
        Assert.Equal(new DailyDay(todayNumber, 20, 1), days[0]);
        Assert.Equal(DailySeed.DayNumber(DailyRecords.FirstKeptDay(today)), days[^1].Day);
        // The table forgot the older days too, not only the list.
        Assert.Equal(DailyRunTable.KeptDays, new DailyRunTable(game.Host.Prefs).Days(0).Count);
    }

    [Fact]
    public void The_daily_tab_lists_the_days_best_first_by_day_and_a_day_opens_its_best_runs_chart()
    {
        var today = DateOnly.FromDateTime(DateTime.Now);
        using var game = TestGame.InScene();
        DailyPast(game, today);
        game.PressDaily();
        game.Host.RunSeconds(2f, TestGame.Step);
        game.EndWith(77);

        Leaderboard.instance.showLeaderboard();
        var list = SocialServices.Current.BestRuns;
        Assert.Equal(BestRunsTab.AllTime, list.Tab);
        Assert.Empty(list.Rows);
        SocialPlay.Press("BestRunsOverlay", "Panel/DailyTab");
        Assert.Equal(BestRunsTab.Daily, list.Tab);
        Assert.Equal(BestRunsOverlay.ShownRuns, list.Rows.Count);
        Assert.Equal([DailySeed.DayName(today), "77", "1"], list.Rows[0]);
        Assert.Equal([DailySeed.DayName(today.AddDays(-1)), "101", "1"], list.Rows[1]);
        // Ten days a page, back to the last day kept and no further.
        var panel = GameObject.Find("BestRunsOverlay")!.transform.Find("Panel")!;
        Assert.Null(panel.Find("NewerButton"));
        for (int page = 1; page < 3; page++)
        {
            SocialPlay.Press("BestRunsOverlay", "Panel/OlderButton");
            Assert.Equal(DailySeed.DayName(today.AddDays(-10 * page)), list.Rows[0][0]);
        }
        Assert.Equal(DailySeed.DayName(DailyRecords.FirstKeptDay(today)), list.Rows[^1][0]);
        panel = GameObject.Find("BestRunsOverlay")!.transform.Find("Panel")!;
        Assert.Null(panel.Find("OlderButton"));
        SocialPlay.Press("BestRunsOverlay", "Panel/NewerButton");
        SocialPlay.Press("BestRunsOverlay", "Panel/NewerButton");
        Assert.Equal(DailySeed.DayName(today), list.Rows[0][0]);

        // Today's row is the first pressable one: its chart is today's best run, and closing it goes back to the daily tab.
        SocialPlay.Press("BestRunsOverlay", "Panel/RunRow");
        var chart = GameObject.Find("Overlays")!.transform.Find("RunChartGUI")!.GetComponent<RunChartGUI>()!;
        Assert.True(chart.gameObject.activeInHierarchy);
        Assert.Equal("DAY " + DailySeed.DayName(today), chart.titleText.text);
        Assert.StartsWith("SCORE 77", chart.figuresText.text);
        game.ClickOn(chart.Child("CloseButton"));
        Assert.True(list.IsOpen);
        Assert.Equal(BestRunsTab.Daily, list.Tab);
    }

    [Fact]
    public void A_damaged_days_best_is_set_aside_in_one_line_and_the_next_best_replaces_it()
    {
        var today = DateOnly.FromDateTime(DateTime.Now);
        using var game = TestGame.InScene();
        string folder = Path.Combine(game.DataDirectory, DailyRecords.Folder);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, DailyRecords.FileName(today));
        File.WriteAllText(file, "TAVIKRIDE RUN PATH\nversion 1\nseed 3\npoints 9\n");
        game.PressDaily();
        Assert.False(GameObject.Find("Ghost")!.GetComponent<GhostRider>()!.look.activeSelf);
        Assert.Single(game.Host.Log, l => l.Contains("cannot be read", StringComparison.Ordinal) && l.Contains(file, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, DailyRecords.FileName(today) + ".corrupt-*"));

        game.Host.RunSeconds(1f, TestGame.Step);
        game.EndWith(15);
        Assert.Equal(15, RunPathFile.Load(file)!.score);
        // The next daily run races the day's best.
        game.PlayAgain();
        game.Host.RunFrames(5, TestGame.Step);
        Assert.True(GameObject.Find("Ghost")!.GetComponent<GhostRider>()!.look.activeSelf);
    }

    [Fact]
    public void A_daily_run_begun_before_midnight_belongs_to_the_day_it_began()
    {
        using var game = new TestGame(startTime: new DateTimeOffset(2027, 1, 3, 23, 59, 40, TimeSpan.FromHours(1)));
        game.Host.LoadScene(GameScene.Name);
        game.PressDaily();
        Assert.Equal(DailySeed.For(new DateOnly(2027, 1, 3)), RideSeed.Current);
        game.Host.RunSeconds(30f, TestGame.Step);
        Assert.Equal(new DateOnly(2027, 1, 4), DailyDunes.Today);
        game.EndWith(12);
        Assert.Equal("#1 OF 1 ON 2027-01-03", DailyPlay.GameOverText("DailyRank"));
        Assert.Equal(20270103, Assert.Single(DailyRecords.Days().Days).Day);
    }
}
