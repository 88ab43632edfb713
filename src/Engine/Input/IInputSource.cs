using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Where a host's input comes from: the window or a test script. Read once per frame.</summary>
public interface IInputSource
{
    /// <summary>
    /// Adds this source's state to the frame's snapshot: pointer (pixels, origin bottom-left) and keys.
    /// Several sources feed one frame (the window and a script), so a source sets flags, never clears them.
    /// </summary>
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
    /// <summary>Whole clicks that came after the one released in this frame, before it was read: a burst clicks what the first one does.</summary>
    public int pointerClicks;
    public Vector2 pointerPosition;
    /// <summary>Wheel notches turned since the last poll; positive y is away from the player.</summary>
    public Vector2 scrollDelta;
    public readonly HashSet<Key> keysHeld = new();
    public readonly HashSet<Key> keysPressed = new();
    public readonly HashSet<Key> keysReleased = new();

    /// <summary>Empties the snapshot before the sources fill it; the position stays where it was.</summary>
    internal void BeginFrame()
    {
        pointerHeld = false;
        keysHeld.Clear();
        pointerPressed = false;
        pointerReleased = false;
        pointerClicks = 0;
        scrollDelta = Vector2.Zero;
        keysPressed.Clear();
        keysReleased.Clear();
    }
}
