/*
 * Reduces the rides of one model to the figures that BalanceReport prints and RunHistogram draws.
 * The constructor computes them all once, pooling the runs of every seed, so a seed with more runs
 * weighs more in the medians and shares. Where there are no runs, judged landings or leads, the
 * figures come out as 0 instead of NaN.
 */
namespace TavikRide.Balance;

/// <summary>One model's rides over every seed, summed up.</summary>
sealed class ModelFigures
{
    public string model { get; }
    public RunResult[] runs { get; }
    public int seeds { get; }
    /// <summary>
    /// Whole session time, game-over screens included; ridingMinutes counts only the seconds within
    /// runs. The rates per minute come in pairs for that reason.
    /// </summary>
    public double playMinutes { get; }
    public double ridingMinutes { get; }
    public double medianRun { get; }
    public double p90Run { get; }
    public double longestRun { get; }
    public double medianScore { get; }
    public double goodShare { get; }
    public double cashPerRidingMinute { get; }
    public double cashPerPlayMinute { get; }
    public double starsPerRidingMinute { get; }
    public double starsPerPlayMinute { get; }
    public double gamesPerPlayMinute { get; }
    public double scorePerPlayMinute { get; }
    public double medianLead { get; }
    public double leadShareInTime { get; }
    public int leads { get; }
    public IReadOnlyList<(string cause, int count)> endings { get; }

    public ModelFigures(string model, IReadOnlyList<RideResult> rides, float leadGoal)
    {
        this.model = model;
        seeds = rides.Count;
        runs = rides.SelectMany(r => r.runs).ToArray();
        playMinutes = rides.Sum(r => r.playSeconds) / 60.0;
        ridingMinutes = runs.Sum(r => r.seconds) / 60.0;
        // Percentile and the last-element lookup both rely on ascending order.
        var lengths = runs.Select(r => (double)r.seconds).Order().ToArray();
        // Nearest rank picks an actual run: of 10 lengths the median is the 5th and the p90 the
        // 9th.
        medianRun = Percentile(lengths, 0.5);
        p90Run = Percentile(lengths, 0.9);
        longestRun = lengths.Length == 0 ? 0 : lengths[^1];
        medianScore = Percentile(runs.Select(r => (double)r.score).Order().ToArray(), 0.5);
        int judged = runs.Sum(r => r.judged);
        // Weighs each judged landing equally, not each run.
        goodShare = judged == 0 ? 0 : runs.Sum(r => r.good) / (double)judged;
        cashPerRidingMinute = Rate(runs.Sum(r => r.cash), ridingMinutes);
        cashPerPlayMinute = Rate(runs.Sum(r => r.cash), playMinutes);
        starsPerRidingMinute = Rate(runs.Sum(r => r.specialPoints), ridingMinutes);
        starsPerPlayMinute = Rate(runs.Sum(r => r.specialPoints), playMinutes);
        gamesPerPlayMinute = Rate(runs.Length, playMinutes);
        scorePerPlayMinute = Rate(runs.Sum(r => r.score), playMinutes);
        var allLeads = runs.SelectMany(r => r.leads).Select(l => (double)l).Order().ToArray();
        leads = allLeads.Length;
        medianLead = Percentile(allLeads, 0.5);
        // A lead of exactly leadGoal counts as in time.
        leadShareInTime = allLeads.Length == 0 ? 0 : allLeads.Count(l => l >= leadGoal) / (double)allLeads.Length;
        // Most frequent first, an order the report's columns follow.
        endings = runs.GroupBy(r => r.endedBy).Select(g => (g.Key, g.Count())).OrderByDescending(e => e.Item2).ToArray();
    }

    /// <summary>Minutes of play until the first run scoring at least the goal, from how often runs did; null when none did.</summary>
    public double? MinutesToBestScore(int goal)
    {
        // With 3 runs at or above the goal in 60 minutes of play the answer is 20: an average
        // spacing, not the time of the first such run.
        int reached = runs.Count(r => r.score >= goal);
        return reached == 0 ? null : playMinutes / reached;
    }

    static double Rate(double amount, double minutes) => minutes <= 0 ? 0 : amount / minutes;

    /// <summary>The value below which the given share of the sorted values lies (nearest rank).</summary>
    static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
