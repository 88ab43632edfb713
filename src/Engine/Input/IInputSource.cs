using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Where a host's input comes from: the window or a test script. Read once per frame.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame's snapshot: pointer state (pixels, origin bottom-left) and keys.</summary>
    void Poll(InputFrame frame);
}

/// <summary>The raw input of one frame, as a source reports it.</summary>
public sealed class InputFrame
{
    public bool pointerHeld;
    /// <summary>A press began since the last poll (also when it already ended again).</summary>
    public bool pointerPressed;
    /// <summary>A press ended since the last poll.</summary>
    public bool pointerReleased;
    public Vector2 pointerPosition;
    public readonly HashSet<Key> keysHeld = new();
    public readonly HashSet<Key> keysPressed = new();
    public readonly HashSet<Key> keysReleased = new();

    internal void ClearEdges()
    {
        pointerPressed = false;
        pointerReleased = false;
        keysPressed.Clear();
        keysReleased.Clear();
    }
}
