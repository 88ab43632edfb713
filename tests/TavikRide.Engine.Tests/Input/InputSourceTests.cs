/*
 * Checks how a polled input source and the host's scripted input combine into what game code reads
 * from Input. The nested Window stands for the real window: a test sets its fields, and the host
 * polls it while running a frame. Each test then reads the static Input after RunFrames, so a
 * change to either side shows only once another frame has run.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>A window and a script feed the same frame; neither may wipe out the other.</summary>
public sealed class InputSourceTests : IDisposable
{
    sealed class Window : IInputSource
    {
        public bool Held;
        public Vector2 Position;
        public readonly HashSet<Key> Keys = new();

        public void Poll(InputFrame frame)
        {
            // Held and Keys are merged into the frame, so input already there survives. The
            // position is simply assigned, since two positions cannot be merged.
            frame.pointerHeld |= Held;
            frame.pointerPosition = Position;
            frame.keysHeld.UnionWith(Keys);
        }
    }

    readonly string data = Directory.CreateTempSubdirectory("tavikride-input-").FullName;
    readonly Window window = new();
    readonly GameHost host;

    public InputSourceTests()
    {
        host = new GameHost(new HostOptions { DataDirectory = data }, window, null);
        host.RegisterScene("empty", () => { });
        host.LoadScene("empty");
    }

    public void Dispose()
    {
        // The host goes first because its data directory is deleted next.
        host.Dispose();
        Directory.Delete(data, true);
    }

    [Fact]
    public void The_window_and_the_script_both_reach_the_game()
    {
        window.Held = true;
        window.Position = new Vector2(10, 20);
        window.Keys.Add(Key.Space);
        host.Input.PressKey(Key.Escape);
        host.RunFrames(1);
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(10, 20, 0), Input.mousePosition);
        Assert.True(Input.GetKey(Key.Space) && Input.GetKey(Key.Escape));

        // Once the window lets go, the held state goes with it; the script's key stays.
        window.Held = false;
        window.Keys.Clear();
        host.RunFrames(1);
        Assert.False(Input.GetMouseButton(0));
        Assert.False(Input.GetKey(Key.Space));
        Assert.True(Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_scripted_press_takes_the_pointer_only_while_it_lasts()
    {
        window.Position = new Vector2(1, 1);
        host.Input.Press(300, 400);
        host.RunFrames(1);
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(300, 400, 0), Input.mousePosition);

        host.Input.Release();
        host.RunFrames(1);
        Assert.True(Input.GetMouseButtonUp(0));
        // The release is reported in the frame before this one; only after this further frame is
        // the window's (1, 1) expected again.
        host.RunFrames(1);
        Assert.Equal(new Vector3(1, 1, 0), Input.mousePosition);
    }

    [Fact]
    public void Holding_scripted_keys_and_the_pointer_allocates_nothing()
    {
        host.Input.PressKey(Key.Space);
        host.Input.PressKey(Key.Left);
        host.Input.Press(300, 400);
        // Ten frames warm up first, so that one-time allocations and the press itself fall outside
        // the measured 60. The counter covers the calling thread only.
        host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Input.GetKey(Key.Space) && Input.GetKey(Key.Left));
    }
}
