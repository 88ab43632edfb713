using System.Numerics;

namespace TavikRide.Engine;

/// <summary>The primary pointer and the keyboard, as seen during the current frame.</summary>
public static class Input
{
    static InputFrame F => GameHost.Current.InputState;

    /// <summary>True on the frame the primary pointer went down. Only button 0 exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && F.pointerPressed;
    public static bool GetMouseButton(int button) => button == 0 && F.pointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && F.pointerReleased;

    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => new(F.pointerPosition.X, F.pointerPosition.Y, 0f);

    /// <summary>Wheel notches turned this frame; positive y scrolls up (away from the player).</summary>
    public static Vector2 mouseScrollDelta => F.scrollDelta;

    public static bool GetKeyDown(Key key) => F.keysPressed.Contains(key);
    public static bool GetKey(Key key) => F.keysHeld.Contains(key);
    public static bool GetKeyUp(Key key) => F.keysReleased.Contains(key);

    /// <summary>A desktop has one pointer; the flag is kept for code that sets it.</summary>
    public static bool multiTouchEnabled { get; set; }
}
