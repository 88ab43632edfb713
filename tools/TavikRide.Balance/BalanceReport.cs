/*
 * Turns a folder of ride results into a Markdown report with one histogram picture per model.
 * Write loads the JSON rides, groups them by model into ModelFigures, reads Prices off the game
 * scene, saves the pictures and hands the rest to Text. Text fills one StringBuilder from top to
 * bottom, running an Economy per model for the purchase columns and taking the yes or no rows from
 * Goals. Times that are not reached travel as null, which prints as "never" and counts as not met.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using TavikRide.Game;

namespace TavikRide.Balance;

/// <summary>Writes the balance report: per model its runs, landings, earnings and endings, the economy, and the goals.</summary>
static class BalanceReport
{
    /// <summary>Seconds a landing spot should be on screen before touchdown.</summary>
    const float LeadGoal = 1.2f;
    /// <summary>
    /// The order of the models in the tables; it also decides which model is models[0] in Text.
    /// </summary>
    static readonly string[] Order = { "human", "planning", "idle", "random" };

    /// <summary>
    /// Needs at least one ride in the results folder. The picture names made here must match the
    /// links Text writes, since both build them from the model's name.
    /// </summary>
    public static void Write(string results, string outFolder)
    {
        // A file holding only the JSON literal null deserializes to null, so it stops the report
        // with the file's name.
        var rides = Directory.GetFiles(results, "*.json")
            .Select(f => JsonSerializer.Deserialize<RideResult>(File.ReadAllText(f)) ?? throw new InvalidDataException($"{f} holds no ride"))
            .ToArray();
        // Text reads models[0], so an empty folder has to stop here; Program catches the
        // IOException, prints its message and returns 1.
        if (rides.Length == 0) throw new IOException($"{results} holds no rides");
        // IndexOf gives -1 for a model missing from Order; it becomes Order.Length, 4, and so
        // sorts after "random" at 3. Sorting each group by seed keeps the runs in seed order
        // whatever order the files came in.
        var models = rides.GroupBy(r => r.model)
            .OrderBy(g => Array.IndexOf(Order, g.Key) is var i && i < 0 ? Order.Length : i)
            .Select(g => new ModelFigures(g.Key, g.OrderBy(r => r.seed).ToArray(), LeadGoal)).ToArray();
        var prices = Prices.FromScene();
        Directory.CreateDirectory(outFolder);
        foreach (var m in models) RunHistogram.Save(Path.Combine(outFolder, $"runs-{m.model}.png"), m);
        // machine.txt is optional: without it an empty string goes in, and Text leaves its block
        // out.
        File.WriteAllText(Path.Combine(outFolder, "README.md"), Text(models, prices, File.Exists(Path.Combine(results, "machine.txt")) ? File.ReadAllText(Path.Combine(results, "machine.txt")) : ""));
    }

    static string Text(ModelFigures[] models, Prices prices, string machine)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        // The introduction takes its seeds and minutes from the first model in report order.
        var first = models[0];
        s.AppendLine("# Balance report");
        s.AppendLine();
        // playMinutes is summed over the seeds, so dividing by their count gives the time per
        // seed: 60 minutes over 6 seeds reads as 10.
        s.AppendLine($"Each model of a player rode a new installation headless, over seeds {string.Join(", ", SeedsOf(first))}, for {first.playMinutes / first.seeds:0} minutes of game time each, " +
            "pressing PLAY AGAIN after every game over (written by `tools/balance.sh`). The human model sees only the window's view, reacts 120 to 250 ms late " +
            "(give or take 60 ms) to every change of its mind, holds one press in ten 100 to 300 ms too long or too short, and aims each dive at the middle of the moments " +
            "it sees landing well (the figures of its earlier intuition, the planning bot's last good moment, are in [notes.md](notes.md)); idle never presses; random presses " +
            "and lets go at random; the planning bot sees the whole strip and plans every dive.");
        s.AppendLine();
        // TrimEnd drops the file's own final line break, so the closing fence follows the last
        // line of text directly.
        if (machine.Length > 0) s.AppendLine("```").Append(machine.TrimEnd()).AppendLine().AppendLine("```").AppendLine();

        s.AppendLine("## Runs");
        s.AppendLine();
        // These titles, the alignment row and the cells in the loop must keep the same order and
        // count. The 1.2 s is written out here, so a change to LeadGoal has to be made in this
        // title too.
        s.AppendLine("| model | runs | median run | p90 run | longest | median score | good landings | cash / min riding | stars / min riding | landing spot in sight (median) | in sight ≥ 1.2 s |");
        s.AppendLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var m in models)
            s.AppendLine($"| {m.model} | {m.runs.Length} | {m.medianRun:0.0} s | {m.p90Run:0.0} s | {m.longestRun:0.0} s | {m.medianScore:0} | {m.goodShare:0%} | {m.cashPerRidingMinute:0.0} | {m.starsPerRidingMinute:0.0} | {m.medianLead:0.00} s | {m.leadShareInTime:0%} |");
        s.AppendLine();
        s.AppendLine("How the runs ended (a run still riding at the end of the session was cut short by it):");
        s.AppendLine();
        // The causes are gathered over all models, so each row has the same columns even where a
        // model never ended that way.
        s.AppendLine("| model | " + string.Join(" | ", Causes(models)) + " |");
        s.AppendLine("| --- |" + string.Concat(Causes(models).Select(_ => " ---: |")));
        foreach (var m in models)
            s.AppendLine($"| {m.model} | " + string.Join(" | ", Causes(models).Select(cause => Share(m, cause))) + " |");
        s.AppendLine();
        foreach (var m in models) s.AppendLine($"![How long the {m.model} model's runs lasted](runs-{m.model}.png)").AppendLine();

        s.AppendLine("## Economy");
        s.AppendLine();
        // Min throws on an empty array, so the scene must sell at least one outfit for cash. A
        // Coins prize is listed by its amount, another prize by its unit.
        s.AppendLine($"Outfits for cash: {prices.outfits.Length}, {prices.outfits.Sum()} in all (cheapest {prices.outfits.Min()}); other items for cash: {string.Join(", ", prices.cashItems)}; " +
            $"shop items for stars: {prices.shopItems.Sum()} in all. Daily prizes: {string.Join(", ", prices.dailyPrizes.Select(p => p.unit == "Coins" ? p.reward : p.unit))}.");
        s.AppendLine();
        s.AppendLine($"Videos at the shipped settings, one every {prices.videos.secondsPerVideo:0} s (the video and the network's cool-down): " +
            $"{prices.videos.cashPerMinute:0.0} cash a minute from MORE COINS, or {prices.videos.starsPerMinute:0.0} stars a minute from FREE POINTS.");
        s.AppendLine();
        s.AppendLine("One-hour sessions, a day apart, each opening with that day's prize; income at the model's rate per minute of play (game-over screens included); " +
            "the cheapest outfit bought as soon as it is affordable, a mystery box taken as the middle-priced locked outfit.");
        s.AppendLine();
        // The goal columns come from prices.goals in the title, the alignment row and the cells
        // alike, which keeps them lined up.
        s.AppendLine("| model | cash / min of play | first purchase | purchases in the first hour | half the wardrobe | every outfit | everything for cash | " +
            string.Join(" | ", prices.goals.Select(Goal)) + " |");
        s.AppendLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: |" + string.Concat(prices.goals.Select(_ => " ---: |")));
        foreach (var m in models)
        {
            // The economy runs on cash per minute of play, with the time between runs counted, not
            // on the higher riding rate of the first table. At a rate of 0 the daily prizes still
            // come in, so purchases remain possible.
            var e = new Economy(prices, (float)m.cashPerPlayMinute);
            s.AppendLine($"| {m.model} | {m.cashPerPlayMinute:0.0} | {Minutes(e.firstPurchase)} | {e.purchasesInFirstHour} | {Minutes(e.halfWardrobe)} | {Minutes(e.wholeWardrobe)} | {Minutes(e.everything)} | " +
                string.Join(" | ", prices.goals.Select(g => Minutes(GoalMinutes(m, g)))) + " |");
        }
        s.AppendLine();

        s.AppendLine("## Goals");
        s.AppendLine();
        s.AppendLine("What was tried for the goals not met, and what stands in their way: [notes.md](notes.md).");
        s.AppendLine();
        s.AppendLine("| goal | measured | met |");
        s.AppendLine("| --- | --- | :---: |");
        // Goals is an iterator, so its checks run one by one as this loop asks for rows.
        foreach (var (goal, measured, met) in Goals(models, prices)) s.AppendLine($"| {goal} | {measured} | {(met ? "yes" : "**no**")} |");
        return s.ToString();
    }

    /// <summary>
    /// Counts from 1 up to the number of rides, so 3 rides read as 1, 2, 3; the seed values stored
    /// in the rides are not consulted.
    /// </summary>
    static IEnumerable<int> SeedsOf(ModelFigures m) => Enumerable.Range(1, m.seeds);

    /// <summary>
    /// Each model's endings are sorted by count, so the first model's most frequent cause leads the
    /// columns.
    /// </summary>
    static string[] Causes(ModelFigures[] models) => models.SelectMany(m => m.endings.Select(e => e.cause)).Distinct().ToArray();

    /// <summary>
    /// Gives a cell such as "25% (3)" for 3 runs out of 12, and a blank one for a model without
    /// runs, where the share would divide by zero.
    /// </summary>
    static string Share(ModelFigures m, string cause)
    {
        // When the model has no such ending, FirstOrDefault returns the default tuple, whose count
        // is 0.
        int n = m.endings.FirstOrDefault(e => e.cause == cause).count;
        return m.runs.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0:0%} ({1})", n / (double)m.runs.Length, n);
    }

    /// <summary>
    /// Prices.FromScene lets only the four named types through, so the fallback serves a type added
    /// there without words here.
    /// </summary>
    static string Goal((CostType type, int goal) g) => g.type switch
    {
        CostType.games => $"{g.goal} games",
        CostType.landing => $"{g.goal} stars (good landings)",
        CostType.score => $"a score of {g.goal}",
        CostType.lifetimescore => $"{g.goal} points in all",
        _ => g.type.ToString(),
    };

    /// <summary>
    /// Games, stars and lifetime points add up from run to run, so their time is the goal divided
    /// by a rate. A score has to be reached within a single run, so it depends on how often runs
    /// got that far.
    /// </summary>
    static double? GoalMinutes(ModelFigures m, (CostType type, int goal) g) => g.type switch
    {
        CostType.games => Per(g.goal, m.gamesPerPlayMinute),
        CostType.landing => Per(g.goal, m.starsPerPlayMinute),
        CostType.score => m.MinutesToBestScore(g.goal),
        CostType.lifetimescore => Per(g.goal, m.scorePerPlayMinute),
        _ => null,
    };

    /// <summary>
    /// At 1.5 a minute an amount of 30 takes 20 minutes; a rate of 0 never gets there and gives
    /// null.
    /// </summary>
    static double? Per(int amount, double rate) => rate <= 0 ? null : amount / rate;

    /// <summary>
    /// The switch is on the unrounded value: 90 gives "90 min", and from exactly 120 on it turns to
    /// hours, "2.0 h".
    /// </summary>
    static string Minutes(double? minutes) => minutes switch
    {
        null => "never",
        < 120 => string.Format(CultureInfo.InvariantCulture, "{0:0} min", minutes),
        _ => string.Format(CultureInfo.InvariantCulture, "{0:0.0} h", minutes / 60),
    };

    /// <summary>
    /// Yields a row only for models that have rides, so a report on fewer models has fewer goals.
    /// Comparing a null time with &lt;= gives false, so "never" is not met without a check of its
    /// own.
    /// </summary>
    static IEnumerable<(string goal, string measured, bool met)> Goals(ModelFigures[] models, Prices prices)
    {
        var c = CultureInfo.InvariantCulture;
        var human = models.FirstOrDefault(m => m.model == nameof(BotModel.human));
        var idle = models.FirstOrDefault(m => m.model == nameof(BotModel.idle));
        var random = models.FirstOrDefault(m => m.model == nameof(BotModel.random));
        var planning = models.FirstOrDefault(m => m.model == nameof(BotModel.planning));
        if (human != null)
        {
            yield return ("human: median run ≥ 40 s", string.Format(c, "{0:0.0} s", human.medianRun), human.medianRun >= 40);
            yield return ("human: p90 run ≥ 120 s", string.Format(c, "{0:0.0} s", human.p90Run), human.p90Run >= 120);
            yield return ("human: good landings ≥ 70 %", string.Format(c, "{0:0%}", human.goodShare), human.goodShare >= 0.7);
            yield return ("human: landing spot in sight ≥ 1.2 s before touchdown (median flight)", string.Format(c, "{0:0.00} s", human.medianLead), human.medianLead >= LeadGoal);
            // Without the second condition two medians of 0 would pass, as 0 ≥ 5 × 0. With idle at
            // 20, the human model needs 100.
            if (idle != null)
                yield return ("human's median score ≥ 5 × idle's", string.Format(c, "{0:0} against {1:0}", human.medianScore, idle.medianScore),
                    human.medianScore >= 5 * idle.medianScore && human.medianScore > 0);
            // Uses the same rate as the economy table, so both show the same times.
            var e = new Economy(prices, (float)human.cashPerPlayMinute);
            yield return ("human: first purchase within 5 minutes", Minutes(e.firstPurchase), e.firstPurchase <= 5);
            yield return ("human: at least 6 purchases in the first hour", e.purchasesInFirstHour.ToString(c), e.purchasesInFirstHour >= 6);
            // The limit is in minutes of play: 180 is three of Economy's one-hour sessions.
            yield return ("human: half the wardrobe within 3 hours", Minutes(e.halfWardrobe), e.halfWardrobe <= 180);
            // Sets the riding rate, free of game-over time, against videos watched back to back.
            yield return ("riding pays at least the videos (cash a minute)",
                string.Format(c, "{0:0.0} riding against {1:0.0} from videos", human.cashPerRidingMinute, prices.videos.cashPerMinute), human.cashPerRidingMinute >= prices.videos.cashPerMinute);
            yield return ("riding pays at least the videos (stars a minute)",
                string.Format(c, "{0:0.0} riding against {1:0.0} from videos", human.starsPerRidingMinute, prices.videos.starsPerMinute), human.starsPerRidingMinute >= prices.videos.starsPerMinute);
            foreach (var g in prices.goals)
            {
                var minutes = GoalMinutes(human, g);
                yield return ($"human: {Goal(g)} within 2 hours", Minutes(minutes), minutes <= 120);
            }
        }
        // Either model may be absent, hence the null check inside the loop.
        foreach (var blind in new[] { idle, random })
            if (blind != null) yield return ($"{blind.model}: median run ≤ 15 s", string.Format(c, "{0:0.0} s", blind.medianRun), blind.medianRun <= 15);
        if (idle != null) yield return ("idle: no run reaches 60 s", string.Format(c, "longest {0:0.0} s", idle.longestRun), idle.longestRun < 60);
        if (planning != null)
        {
            yield return ("planning: good landings ≥ 95 %", string.Format(c, "{0:0%}", planning.goodShare), planning.goodShare >= 0.95);
            // A tie still counts as the most, and with no other model present the goal is met.
            bool most = models.All(m => m == planning || m.medianScore <= planning.medianScore);
            yield return ("planning scores the most", string.Format(c, "median score {0:0}", planning.medianScore), most);
        }
    }
}
