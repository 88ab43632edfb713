using TavikRide.Platform;

namespace TavikRide.Balance.Tests;

public sealed class BalanceReportTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-balance-test-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Two short rides, then the report over them: every model's row, its chart, and the goals.</summary>
    [Fact]
    public void Rides_of_each_model_make_a_report_with_a_row_a_chart_and_the_goals()
    {
        string results = Directory.CreateDirectory(Path.Combine(folder, "results")).FullName;
        string outFolder = Path.Combine(folder, "out");
        foreach (var model in new[] { Game.BotModel.human, Game.BotModel.idle })
            Ride.Run(model, 1, 40f, Path.Combine(results, $"{model}-1.json"));

        BalanceReport.Write(results, outFolder);

        string report = File.ReadAllText(Path.Combine(outFolder, "README.md"));
        foreach (var model in new[] { "human", "idle" })
        {
            Assert.Matches($@"\| {model} \| \d+ \| [\d.]+ s \|", report);
            Assert.True(new FileInfo(Path.Combine(outFolder, $"runs-{model}.png")).Length > 1000, $"{model}'s chart");
        }
        Assert.Contains("| human: median run ≥ 40 s |", report);
        Assert.Contains("| human's median score ≥ 5 × idle's |", report);
        Assert.DoesNotContain("planning scores the most", report);
    }

    [Fact]
    public void A_folder_without_rides_is_refused()
    {
        Assert.Throws<IOException>(() => BalanceReport.Write(folder, Path.Combine(folder, "out")));
    }

    /// <summary>
    /// Sessions are an hour a day apart, each opening with its day's prize (no riding that
    /// minute); outfits are bought cheapest first once affordable, a cash item when it is cheaper
    /// than the next outfit, and a mystery box gives the middle-priced outfit still locked.
    /// </summary>
    [Theory]
    // 100 from the first prize buys the first outfit at once; 10 a minute buys 150 at minute 15, 200 at 35.
    [InlineData(new[] { 100, 150, 200 }, new int[0], new[] { "Coins:100" }, 10f, 0, 3, 15, 35, 35)]
    // The cash item goes before the dearer outfit; the second session's first minute pays nothing.
    [InlineData(new[] { 100, 200, 400 }, new[] { 120 }, new[] { "Coins:0" }, 10f, 10, 3, 42, 83, 83)]
    // Boxes on the even days give the middle-priced locked outfit, then the last one.
    [InlineData(new[] { 1000, 2000, 3000 }, new int[0], new[] { "Coins:0", "Mystery Box:1" }, 0f, null, 0, 180, 300, 300)]
    // Riding that pays nothing, and no prize, buys nothing ever.
    [InlineData(new[] { 100 }, new int[0], new[] { "Coins:0" }, 0f, null, 0, null, null, null)]
    public void The_economy_buys_the_cheapest_first_with_the_days_prizes(int[] outfits, int[] items, string[] prizes, float perMinute,
        int? first, int inFirstHour, int? half, int? wardrobe, int? everything)
    {
        var daily = prizes.Select(p => p.Split(':')).Select(p => new DailyReward(p[0], p[1], null)).ToArray();
        var e = new Economy(new Prices(outfits, items, [], [], daily, new VideoPay(0f, 0f, 1f)), perMinute);
        Assert.Equal((first, inFirstHour, half, wardrobe, everything),
            (e.firstPurchase, e.purchasesInFirstHour, e.halfWardrobe, e.wholeWardrobe, e.everything));
    }
}
