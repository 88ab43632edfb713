namespace TavikRide.Platform;

/// <summary>
/// One finished run in the games service's table of runs: its score, when it ended (UTC) and the launch's
/// random seed. <see cref="Id"/> names the run, so reporting a continued run again raises its row.
/// </summary>
public readonly record struct RunRecord(long Id, int Score, DateTime Date, int Seed)
{
    /// <summary>Best first: the higher score, then the earlier run.</summary>
    public static int BestFirst(RunRecord a, RunRecord b)
    {
        int byScore = b.Score.CompareTo(a.Score);
        if (byScore != 0) return byScore;
        int byDate = a.Date.CompareTo(b.Date);
        return byDate != 0 ? byDate : a.Id.CompareTo(b.Id);
    }
}
