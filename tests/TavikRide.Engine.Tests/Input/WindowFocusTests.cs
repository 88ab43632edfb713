/*
 * Drives SetFocused between frames and checks which frames deliver OnApplicationFocus. Listener
 * stores each call with Time.frameCount, so one list shows both what was heard and when. A second,
 * inactive listener must hear nothing.
 */
namespace TavikRide.Engine.Tests;

/// <summary>The host hears from its window whether it has the focus and tells the behaviours at the next frame.</summary>
public sealed class WindowFocusTests : IDisposable
{
    sealed class Listener : Behaviour
    {
        public readonly List<(bool hasFocus, int frame)> Heard = new();
        public override void OnApplicationFocus(bool hasFocus) => Heard.Add((hasFocus, Time.frameCount));
    }

    readonly TestHost fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_change_of_focus_reaches_the_behaviours_once_in_the_next_frame_and_a_change_undone_in_between_not_at_all()
    {
        var host = fixture.Host;
        var listener = new GameObject("listener").AddComponent<Listener>();
        var asleep = new GameObject("asleep").AddComponent<Listener>();
        asleep.gameObject.SetActive(false);
        host.RunFrames(1);

        host.SetFocused(true);
        host.RunFrames(1);
        host.SetFocused(false);
        host.SetFocused(false);
        host.RunFrames(2);
        host.SetFocused(true);
        host.SetFocused(false);
        host.RunFrames(1);
        host.SetFocused(true);
        host.RunFrames(1);

        // Frame 2 is silent because true is no change from the starting state. The doubled false
        // is heard once, in frame 3. True then false before frame 5 cancel out, and the last true
        // arrives in frame 6.
        Assert.Equal(new[] { (false, 3), (true, 6) }, listener.Heard);
        Assert.Empty(asleep.Heard);
    }
}
