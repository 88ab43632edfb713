using System.Runtime.InteropServices;

namespace TavikRide.Desktop;

/// <summary>
/// The few X client calls the game makes on a connection of its own, beside the window library's:
/// whether the display answers and how large its screen is, and the raw button events of X Input 2.
/// </summary>
internal static unsafe partial class XLib
{
    const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    public const int Success = 0;
    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    public const int XI_RawButtonPress = 15, XI_RawButtonRelease = 16;

    /// <summary>Opens the display named by DISPLAY; zero when no server answers there.</summary>
    [LibraryImport(X11)] public static partial nint XOpenDisplay(nint name);

    /// <summary>A connection to the display named by DISPLAY; zero when no server answers there or the X library is missing.</summary>
    public static nint OpenDisplay(out bool libraryMissing)
    {
        libraryMissing = false;
        try
        {
            return XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            libraryMissing = true;
            return 0;
        }
    }
    [LibraryImport(X11)] public static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] public static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] public static partial int XDefaultScreen(nint display);
    [LibraryImport(X11)] public static partial int XDisplayWidth(nint display, int screen);
    [LibraryImport(X11)] public static partial int XDisplayHeight(nint display, int screen);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)] public static partial int XGetPointerMapping(nint display, byte* map, int count);
    [LibraryImport(X11)] public static partial int XFlush(nint display);
    [LibraryImport(X11)]
    public static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);
    [LibraryImport(X11)] public static partial int XPending(nint display);
    [LibraryImport(X11)] public static partial int XNextEvent(nint display, XEvent* e);
    [LibraryImport(X11)] public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);
    [LibraryImport(X11)] public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Xi)] public static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(Xi)] public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    /// <summary>Xlib's event union: 24 longs, of which only the generic cookie is read here.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    public struct XEvent
    {
        [FieldOffset(0)] public XGenericEventCookie cookie;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    /// <summary>The head of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int deviceid;
        public int maskLength;
        public byte* mask;
    }
}
