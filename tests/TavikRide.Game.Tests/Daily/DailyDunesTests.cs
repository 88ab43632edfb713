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
            fresh.Host.LoadScene("scene");
            fresh.Host.RunFrames(1);
            daysDunes = DailyPlay.Dunes();
        }

        using var game = ScreensPlay.Running();
        game.Host.RunSeconds(2f, ScreensPlay.Step);
        game.EndWith(90);
        GUIManager.instance.ShowMainMenuGUI();
        game.Host.RunFrames(2, ScreensPlay.Step);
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
        game.Host.RunFrames(2, ScreensPlay.Step);
        Assert.False(DailyDunes.Riding);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.EndWith(5);
        Assert.Equal("", DailyPlay.GameOverText("DailyRank"));
        Assert.Equal("BEST", DailyPlay.GameOverText("BestCaption"));
        Assert.Equal(2, SocialServices.Current.Games.BestRuns.Count);
        var (days, _) = DailyRecords.Days();
        Assert.Equal(4, Assert.Single(days).Runs);
    }
}
