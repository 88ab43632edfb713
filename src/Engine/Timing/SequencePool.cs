namespace TavikRide.Engine;

/// <summary>
/// The objects of one reusable sequence that may run several at a time: an idle one is handed
/// out again, and one more is made only when all are running, so steady play makes none.
/// </summary>
public sealed class SequencePool<T> where T : Sequence
{
    readonly Func<T> make;
    readonly List<T> made = new();

    /// <summary>A pool with <paramref name="ready"/> sequences made at once, so the first starts make none either.</summary>
    public SequencePool(Func<T> make, int ready = 1)
    {
        this.make = make;
        for (int i = 0; i < ready; i++) made.Add(make());
    }

    /// <summary>A sequence not running now, ready to be started.</summary>
    public T Next()
    {
        for (int i = 0; i < made.Count; i++)
            if (!made[i].isRunning) return made[i];
        var fresh = make();
        made.Add(fresh);
        return fresh;
    }
}
