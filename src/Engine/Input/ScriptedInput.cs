using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Input for tests and bots: presses and keys set by code, seen at the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    bool held, pressed, released, moved;
    int moreClicks;
    Vector2 position;
    Vector2 scroll;
    readonly HashSet<Key> keys = new();
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> keysUp = new();

    /// <summary>Presses the pointer at a pixel position (origin bottom-left) and keeps it held.</summary>
    public void Press(float x, float y)
    {
        position = new Vector2(x, y);
        moved = true;
        if (!held) pressed = true;
        held = true;
    }

    /// <summary>Moves the pointer without changing whether it is held.</summary>
    public void Move(float x, float y)
    {
        position = new Vector2(x, y);
        moved = true;
    }

    public void Release()
    {
        if (held) released = true;
        held = false;
    }

    /// <summary>Presses at a position and releases before the next frame: a click. Clicks after the first in one frame come with it.</summary>
    public void Click(float x, float y)
    {
        if (pressed && released && !held)
        {
            moreClicks++;
            return;
        }
        Press(x, y);
        Release();
    }

    /// <summary>Turns the wheel by notches before the next frame; positive scrolls up.</summary>
    public void Scroll(float notches) => scroll.Y += notches;

    public void PressKey(Key key)
    {
        if (keys.Add(key)) keysDown.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (keys.Remove(key)) keysUp.Add(key);
    }

    /// <summary>Presses and releases a key before the next frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    void IInputSource.Poll(InputFrame frame)
    {
        frame.pointerHeld |= held || (pressed && released);
        frame.pointerPressed |= pressed;
        frame.pointerReleased |= released && !held;
        frame.pointerClicks += moreClicks;
        moreClicks = 0;
        // Beside a window the script's pointer wins only while it is in use.
        if (held || moved || released) frame.pointerPosition = position;
        frame.scrollDelta += scroll;
        scroll = Vector2.Zero;
        AddAll(keys, frame.keysHeld);
        AddAll(keysDown, frame.keysHeld);
        AddAll(keysDown, frame.keysPressed);
        AddAll(keysUp, frame.keysReleased);
        pressed = released = moved = false;
        keysDown.Clear();
        keysUp.Clear();
    }

    // UnionWith walks its argument through the interface, which boxes an enumerator every frame a key is held.
    static void AddAll(HashSet<Key> from, HashSet<Key> into)
    {
        foreach (var key in from) into.Add(key);
    }
}
