using System.Globalization;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>On a daily run's game-over screen: the card's best is the day's, and a line gives the run's rank among the day's runs.</summary>
public sealed partial class DailyGameOverNote : Behaviour
{
    public const string DayBestCaption = "DAY'S BEST";

    public Text bestCaption = null!;
    public Text rank = null!;

    string allTimeCaption = "";
    DailyStanding? shown;

    public override void Awake() => allTimeCaption = bestCaption.text;

    public override void OnEnable()
    {
        bestCaption.text = DailyDunes.Riding ? DayBestCaption : allTimeCaption;
        shown = null;
        rank.text = "";
    }

    // A retried report can keep the run later: the line follows it.
    public override void Update()
    {
        if (DailyDunes.Day is not { } day || DailyRecords.LastStanding is not { } standing || standing == shown) return;
        shown = standing;
        rank.text = RankLine(standing.Rank, standing.Runs, day == DailyDunes.Today ? null : day);
    }

    /// <summary>The card's best score: the day's on a daily run (this run's until one is kept), else the player's best.</summary>
    public static int Best(int allTime, int score) =>
        !DailyDunes.Riding ? allTime : DailyRecords.LastStanding is { } s ? s.Best : score;

    /// <summary>"#3 OF 7 TODAY"; a run begun before midnight ranks among the runs of its own day.</summary>
    public static string RankLine(int rank, int runs, DateOnly? otherDay = null) =>
        string.Format(CultureInfo.InvariantCulture, "#{0} OF {1} {2}", rank, runs, otherDay is { } d ? "ON " + DailySeed.DayName(d) : "TODAY");
}
