/*
 * Drives a PressQueue the way a frame loop would: a frame's events are fed in, Advance is called
 * once, and what the frame shows is noted as one letter. The letters of all frames together are
 * compared with the expected string from the table.
 */
namespace TavikRide.Desktop.Tests;

public sealed class PressQueueTests
{
    // The events before each frame, split by '|': P press, R release, N a press from a queue of
    // presses, d / u the button seen down / up by a poll. Each frame then shows D down, H held,
    // U up, or - nothing.
    public static TheoryData<string, string, string> Sequences => new()
    {
        { "a click between two frames is a down, then an up", "PR", "DU-" },
        { "a slow press is held until its release", "P||R", "DHU-" },
        { "three clicks in one frame are three down/up pairs", "PRPRPR", "DUDUDU-" },
        { "clicks arriving while earlier ones drain are kept", "|PR|PR", "-DUDU-" },
        { "a repeated press of a held button is no new press", "P|P|R", "DHU-" },
        { "a release of a button already up is nothing", "R|R", "--" },
        { "a press left down after a click stays held", "PRP", "DUDH" },
        { "released and pressed again between frames is an up and a down", "P|RP", "DUDH" },
        { "a queued press of a held key means it was let go in between", "N|N|u", "DUDU-" },
        { "a queued tap: the poll sees the key up already", "Nu", "DU-" },
        { "a poll alone gives the state it sees", "d|d|u|u", "DHU-" },
        { "a poll agreeing with the queue adds nothing", "Pd|Ru|d", "DUD" },
    };

    /// <summary>
    /// For "PRPRPR" all six changes arrive before the first frame, yet each Advance gives out only
    /// one, so they take six frames and the seventh shows nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Events_become_one_change_per_frame(string what, string events, string frames)
    {
        var queue = new PressQueue();
        var seen = new System.Text.StringBuilder();
        string[] before = events.Split('|');
        for (int frame = 0; frame < frames.Length; frame++)
        {
            // Frames past the last group get no events, which lets the queue drain.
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
            // A frame may report a press or a release, not both.
            Assert.False(down && up, what);
            // A change wins over the held state, so H stands for a frame where the button is held
            // and nothing changed.
            seen.Append(down ? 'D' : up ? 'U' : queue.Held ? 'H' : '-');
        }
        // Compared after the last frame, so a failure prints the whole sequence.
        Assert.True(frames == seen.ToString(), $"{what}: expected {frames}, got {seen}");
    }
}
