using System.Globalization;

namespace TavikRide.Game;

/// <summary>The figures of one run the bot rode, for its summary line.</summary>
public sealed class BotRun
{
    public const string StillRiding = "still riding";
    public const string SuddenStop = "sudden stop";
    public const string CrashLanding = "crash landing";

    readonly int[] landings = new int[4];
    int streak;

    public int number { get; }
    public float seconds { get; internal set; }
    public float distance { get; internal set; }
    public float highest { get; internal set; } = float.NegativeInfinity;
    public int rough { get; private set; }
    public int suddenStops { get; private set; }
    /// <summary>Perfect and smooth landings that kept their multiplier.</summary>
    public int goodLandings => landings[0] + landings[1] - rough;
    /// <summary>Every landing judged, the sudden stops left out.</summary>
    public int judgedLandings => landings[0] + landings[1] + landings[2] + landings[3] - suddenStops;
    /// <summary>The longest row of perfect landings that kept their multiplier.</summary>
    public int bestPerfectStreak { get; private set; }
    public int linesCrossed { get; internal set; }
    /// <summary>Points the lines paid, as the bot saw them crossed.</summary>
    public int linePoints { get; internal set; }
    public int coins { get; internal set; }
    /// <summary>Special points the run's landings earned.</summary>
    public int specialPoints { get; internal set; }
    /// <summary>For each landing seen coming, the seconds its spot was on screen before touchdown.</summary>
    public List<float> landingLeads { get; } = new();
    public int cash { get; internal set; }
    /// <summary>The run's score as the score store keeps it.</summary>
    public int score { get; internal set; }
    public string endedBy { get; internal set; } = StillRiding;

    public BotRun(int number) => this.number = number;

    public int Landings(LandingOutcome outcome) => landings[(int)outcome];

    internal void Judged(LandingOutcome outcome, float value, bool kept)
    {
        landings[(int)outcome]++;
        if (outcome is LandingOutcome.Perfect or LandingOutcome.Smooth && !kept) rough++;
        streak = outcome == LandingOutcome.Perfect && kept ? streak + 1 : 0;
        if (streak > bestPerfectStreak) bestPerfectStreak = streak;
        if (outcome != LandingOutcome.Crash) return;
        if (value >= LandingManager.SuddenStop) suddenStops++;
        endedBy = value >= LandingManager.SuddenStop ? SuddenStop : CrashLanding;
    }

    /// <summary>One line: time, distance, height, landings by outcome, streak, lines, coins, score and the end.</summary>
    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "bot: run {0}: {1:0.0} s, distance {2:0.0}, highest {3:0.00}, landings perfect {4} smooth {5} bad {6} crash {7} (rough {8}), " +
        "best perfect streak {9}, lines {10} paid {11}, coins {12} (cash {13}), score {14}, ended: {15}",
        number, seconds, distance, float.IsFinite(highest) ? highest : 0f,
        landings[0], landings[1], landings[2], landings[3], rough,
        bestPerfectStreak, linesCrossed, linePoints, coins, cash, score, endedBy);
}
