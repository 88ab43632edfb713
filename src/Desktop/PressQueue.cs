namespace TavikRide.Desktop;

/// <summary>
/// One button's presses and releases as they happened, handed to the frames one change at a time:
/// a press and release between two frames become a down in one frame and an up in the next. The
/// whole clicks queued behind a release are handed on with it (<see cref="TakeWholeClicks"/>),
/// so a burst reaches what was under the pointer when it was given, not what a first click opened.
/// </summary>
public sealed class PressQueue
{
    // The changes still to hand on alternate, so a count of them is the whole queue.
    int pending;

    /// <summary>Whether the button is down in the frame last handed on.</summary>
    public bool Held { get; private set; }

    /// <summary>Whether the button is down after every change recorded so far.</summary>
    bool Latest => pending % 2 == 0 ? Held : !Held;

    /// <summary>A press of a button already down is a repeat, not a change.</summary>
    public void Press()
    {
        if (!Latest) pending++;
    }

    public void Release()
    {
        if (Latest) pending++;
    }

    /// <summary>A press from a queue that holds presses only: a button down already was released in between.</summary>
    public void PressAnew()
    {
        Release();
        Press();
    }

    /// <summary>Records the button as seen now, for sources that can only tell its state.</summary>
    public void Set(bool down)
    {
        if (down) Press();
        else Release();
    }

    /// <summary>After a frame whose change was a release: the whole press-and-release pairs queued behind it, taken off the queue.</summary>
    public int TakeWholeClicks()
    {
        if (Held) return 0;
        int clicks = pending / 2;
        pending -= 2 * clicks;
        return clicks;
    }

    /// <summary>Moves on one frame: the next change, if any, takes effect.</summary>
    public void Advance(out bool down, out bool up)
    {
        down = up = false;
        if (pending == 0) return;
        pending--;
        Held = !Held;
        down = Held;
        up = !Held;
    }
}
