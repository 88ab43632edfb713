using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace TavikRide.Desktop;

/// <summary>
/// The primary mouse button's presses and releases from the window's own messages, in the order
/// they came. The window library keeps only the button's state when it has read its messages, so
/// a click that begins and ends between two frames never reaches it; a hook in the window's
/// message procedure sees every one before the library does. The system already sends the primary
/// button's messages as the left button's when the user swapped the buttons.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed unsafe class WindowsMouseButtons : IMouseButtonEvents
{
    // The message procedure is a plain function; one window per process is hooked.
    static WindowsMouseButtons? hooked;

    readonly nint window;
    nint libraryProcedure;
    // Held here until the next frame reads them, in order; repeats fold as the input's queue folds them.
    readonly PressQueue arrived = new();
    bool activatingPress;

    WindowsMouseButtons(nint window) => this.window = window;

    /// <summary>Hooks the window's message procedure; null where the window cannot be hooked.</summary>
    public static WindowsMouseButtons? Hook(nint window)
    {
        if (window == 0 || hooked != null) return null;
        var buttons = hooked = new WindowsMouseButtons(window);
        buttons.libraryProcedure = User32.SetWindowLongPtr(window, User32.GWLP_WNDPROC, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&Procedure);
        if (buttons.libraryProcedure != 0) return buttons;
        hooked = null;
        return null;
    }

    [UnmanagedCallersOnly]
    static nint Procedure(nint window, uint message, nuint wParam, nint lParam)
    {
        var buttons = hooked!;
        buttons.Note(message, lParam);
        return User32.CallWindowProc(buttons.libraryProcedure, window, message, wParam, lParam);
    }

    void Note(uint message, nint lParam)
    {
        switch (message)
        {
            // Sent to a window that is not active when a button goes down over it: that press
            // activates the window and is no game click.
            case User32.WM_MOUSEACTIVATE:
                activatingPress = (lParam & 0xFFFF) == User32.HTCLIENT && ((lParam >> 16) & 0xFFFF) == User32.WM_LBUTTONDOWN;
                break;
            case User32.WM_LBUTTONDOWN:
                if (activatingPress) activatingPress = false;
                else arrived.Press();
                break;
            case User32.WM_LBUTTONUP:
                // Also where the activating press itself never came, so it cannot take the next one.
                activatingPress = false;
                arrived.Release();
                break;
            // Once the window no longer has the mouse, the button's release goes elsewhere unseen.
            case User32.WM_KILLFOCUS or User32.WM_CAPTURECHANGED:
                arrived.Release();
                break;
        }
    }

    /// <summary>Hands on what arrived since the last call: the messages come only for presses the window takes.</summary>
    public void Read(PressQueue queue, bool pressesCount)
    {
        while (true)
        {
            arrived.Advance(out bool down, out bool up);
            if (down) queue.Press();
            else if (up) queue.Release();
            else return;
        }
    }

    /// <summary>The window library reads its pointer from the same messages, so it is never behind a press.</summary>
    public bool Pointer(out Vector2 inWindow)
    {
        inWindow = default;
        return false;
    }

    public void Dispose()
    {
        User32.SetWindowLongPtr(window, User32.GWLP_WNDPROC, libraryProcedure);
        hooked = null;
    }
}
