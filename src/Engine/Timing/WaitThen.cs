namespace TavikRide.Engine;

/// <summary>
/// A reusable sequence of one wait and one action: hide a coin two seconds later, place a cluster
/// once the ball is off the ground. Keep it in a <see cref="SequencePool{T}"/> when starts may overlap.
/// </summary>
public sealed class WaitThen(YieldInstruction wait, Action then) : Sequence
{
    bool waited;

    protected override void Restart() => waited = false;

    public override bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            Current = wait;
            return true;
        }
        then();
        return false;
    }
}
