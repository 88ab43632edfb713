using System.Numerics;

namespace TavikRide.Desktop;

/// <summary>
/// Every press and release of the primary mouse button, from the system, beside the window
/// library's once-a-frame state of it: X Input 2's raw events on Linux, the window's own messages
/// on Windows.
/// </summary>
internal interface IMouseButtonEvents : IDisposable
{
    /// <summary>
    /// Hands the presses and releases since the last call to the queue, in order. A release always
    /// ends a press; <paramref name="pressesCount"/> says whether the window takes a press now, for a
    /// source that hears the whole display's.
    /// </summary>
    void Read(PressQueue queue, bool pressesCount);

    /// <summary>The pointer in the window's pixels from the top left, where this source knows it sooner than the window library.</summary>
    bool Pointer(out Vector2 inWindow);
}
