using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace TavikRide.Desktop;

/// <summary>
/// The few Windows window calls the game makes beside the window library's: the screen's size,
/// whether a window can be made at all, and a hook in the window's message procedure for the mouse
/// button's every message.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class User32
{
    const string Library = "user32.dll";

    public const int SM_CXVIRTUALSCREEN = 78, SM_CYVIRTUALSCREEN = 79;
    public const int GWLP_WNDPROC = -4;
    public const uint WM_KILLFOCUS = 0x0008, WM_MOUSEACTIVATE = 0x0021, WM_LBUTTONDOWN = 0x0201, WM_LBUTTONUP = 0x0202, WM_CAPTURECHANGED = 0x0215;
    public const int HTCLIENT = 1;

    [LibraryImport(Library)] public static partial int GetSystemMetrics(int index);

    [LibraryImport(Library, EntryPoint = "CreateWindowExW", StringMarshalling = StringMarshalling.Utf16)]
    public static partial nint CreateWindowEx(uint extendedStyle, string className, string title, uint style,
        int x, int y, int width, int height, nint parent, nint menu, nint instance, nint parameter);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool DestroyWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SetWindowLongPtrW", SetLastError = true)]
    public static partial nint SetWindowLongPtr(nint window, int index, nint value);

    [LibraryImport(Library, EntryPoint = "CallWindowProcW")]
    public static partial nint CallWindowProc(nint previous, nint window, uint message, nuint wParam, nint lParam);
}
