/*
 * Feeds PressQueue short scripts of input events and compares what it reports, frame by frame,
 * with an expected string. For a frame the test passes on that frame's events, calls Advance once,
 * then reads TakeWholeClicks or Held to choose one letter. The order matters, because a change the
 * queue holds back shows only at a later Advance.
 */
namespace TavikRide.Desktop.Tests;

public sealed class PressQueueTests
{
    // The events before each frame, split by '|': P press, R release, N a press from a queue of
    // presses, d / u the button seen down / up by a poll. Each frame then shows D down, H held,
    // U up, C an up with whole clicks behind it, or - nothing.
    public static TheoryData<string, string, string> Sequences => new()
    {
        { "a click between two frames is a down, then an up", "PR", "DU-" },
        { "a slow press is held until its release", "P||R", "DHU-" },
        { "three clicks in one frame: a down, then an up with the other two", "PRPRPR", "DC-" },
        { "a click arriving before the last one's release was handed on comes with it", "|PR|PR", "-DC--" },
        { "a click after the last one's release is a down and an up of its own", "|PR||PR", "-DUDU-" },
        { "a click behind a release comes with it, and a press left down after them stays held", "P|RPRP", "DCDH" },
        { "a repeated press of a held button is no new press", "P|P|R", "DHU-" },
        { "a release of a button already up is nothing", "R|R", "--" },
        { "a press left down after a click stays held", "PRP", "DUDH" },
        { "released and pressed again between frames is an up and a down", "P|RP", "DUDH" },
        { "a queued press of a held key means it was let go in between", "N|N|u", "DUDU-" },
        { "a queued tap: the poll sees the key up already", "Nu", "DU-" },
        { "a poll alone gives the state it sees", "d|d|u|u", "DHU-" },
        { "a poll agreeing with the queue adds nothing", "Pd|Ru|d", "DUD" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Events_become_one_change_per_frame(string what, string events, string frames)
    {
        var queue = new PressQueue();
        var seen = new System.Text.StringBuilder();
        // Split keeps empty pieces, so "P||R" is three frames with no event in the middle one.
        string[] before = events.Split('|');
        // The expected string sets the number of frames. "PR" is one piece against "DU-", so two
        // more frames run without events and show the held-back release, then rest. A row needs at
        // least as many letters as pieces, or its last events are not fed.
        for (int frame = 0; frame < frames.Length; frame++)
        {
            foreach (char e in frame < before.Length ? before[frame] : "")
            {
                switch (e)
                {
                    case 'P': queue.Press(); break;
                    case 'R': queue.Release(); break;
                    case 'N': queue.PressAnew(); break;
                    case 'd': queue.Set(true); break;
                    case 'u': queue.Set(false); break;
                }
            }
            queue.Advance(out bool down, out bool up);
            // A frame may show one change at most, which is why a quick click has to spread over
            // two frames.
            Assert.False(down && up, what);
            int more = up ? queue.TakeWholeClicks() : 0;
            seen.Append(down ? 'D' : up ? (more > 0 ? 'C' : 'U') : queue.Held ? 'H' : '-');
        }
        Assert.True(frames == seen.ToString(), $"{what}: expected {frames}, got {seen}");
    }
}
