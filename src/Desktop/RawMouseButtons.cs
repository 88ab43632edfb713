using System.Numerics;
using Raylib_cs;

namespace TavikRide.Desktop;

/// <summary>
/// The primary mouse button's raw presses and releases from X Input 2, read on a second connection
/// to the display. The window library reports the button once a frame, so a click that begins and
/// ends between two frames never reaches it; the raw events keep every one.
/// </summary>
internal sealed unsafe class RawMouseButtons : IMouseButtonEvents
{
    readonly nint display;
    readonly nuint root;
    readonly int opcode;
    readonly int primaryButton;

    RawMouseButtons(nint display, int opcode, int primaryButton)
    {
        this.display = display;
        root = XLib.XDefaultRootWindow(display);
        this.opcode = opcode;
        this.primaryButton = primaryButton;
    }

    /// <summary>Starts listening; null where the display or its X Input 2 cannot give raw events.</summary>
    public static RawMouseButtons? Open()
    {
        nint display = XLib.OpenDisplay(out _);
        if (display == 0) return null;
        try
        {
            return Listen(display) ?? Close(display);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Close(display);
        }
    }

    static RawMouseButtons? Close(nint display)
    {
        XLib.XCloseDisplay(display);
        return null;
    }

    static RawMouseButtons? Listen(nint display)
    {
        if (XLib.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) return null;
        // Raw events reach a client that holds no grab (the window's own press grabs the pointer) from 2.1 on.
        int major = 2, minor = 2;
        if (XLib.XIQueryVersion(display, ref major, ref minor) != XLib.Success || major < 2 || (major == 2 && minor < 1)) return null;

        byte* bits = stackalloc byte[4];
        bits[XLib.XI_RawButtonPress >> 3] |= (byte)(1 << (XLib.XI_RawButtonPress & 7));
        bits[XLib.XI_RawButtonRelease >> 3] |= (byte)(1 << (XLib.XI_RawButtonRelease & 7));
        var mask = new XLib.XIEventMask { deviceid = XLib.XIAllMasterDevices, maskLength = 4, mask = bits };
        if (XLib.XISelectEvents(display, XLib.XDefaultRootWindow(display), &mask, 1) != XLib.Success) return null;
        XLib.XFlush(display);
        return new RawMouseButtons(display, opcode, PhysicalPrimaryButton(display));
    }

    /// <summary>Raw events carry the physical button; a left-handed mapping puts the primary one elsewhere.</summary>
    static int PhysicalPrimaryButton(nint display)
    {
        byte* map = stackalloc byte[256];
        int count = XLib.XGetPointerMapping(display, map, 256);
        for (int i = 0; i < count; i++)
            if (map[i] == 1) return i + 1;
        return 1;
    }

    /// <summary>
    /// Hands the events that arrived since the last call to the queue, without waiting for more.
    /// Presses count only where the window takes them; a release always ends a press.
    /// </summary>
    public void Read(PressQueue queue, bool pressesCount)
    {
        XLib.XEvent e;
        while (XLib.XPending(display) > 0)
        {
            XLib.XNextEvent(display, &e);
            if (e.cookie.type != XLib.GenericEvent || e.cookie.extension != opcode) continue;
            if (XLib.XGetEventData(display, &e.cookie) == 0) continue;
            var raw = (XLib.XIRawEvent*)e.cookie.data;
            if (raw->detail == primaryButton)
            {
                if (raw->evtype == XLib.XI_RawButtonPress && pressesCount) queue.Press();
                else if (raw->evtype == XLib.XI_RawButtonRelease) queue.Release();
            }
            XLib.XFreeEventData(display, &e.cookie);
        }
    }

    /// <summary>
    /// The pointer in the window as it is now. The window library learns of a move only when it next
    /// reads its events, later than the raw press that follows the move, so a queued click asks here.
    /// </summary>
    public bool Pointer(out Vector2 inWindow)
    {
        bool known = XLib.XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _) != 0;
        inWindow = new Vector2(x, y) - Raylib.GetWindowPosition();
        return known;
    }

    public void Dispose() => XLib.XCloseDisplay(display);
}
