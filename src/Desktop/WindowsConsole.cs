using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace TavikRide.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so a double click opens no console beside the
/// window. Started from a console it should still write there (the bot's lines, the help) and hear
/// its Ctrl+C, as a console program would: it joins the console it was started from, and writes
/// what is not already sent elsewhere to it.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    const string Library = "kernel32.dll";
    const uint ParentProcess = unchecked((uint)-1);
    const int StandardOutput = -11, StandardError = -12;
    const uint GenericWrite = 0x40000000, ShareReadWrite = 0x3, OpenExisting = 3;

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport(Library)] private static partial nint GetStdHandle(int which);

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport(Library, EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFile(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);

    /// <summary>Called before anything is written: the runtime takes the standard handles at its first write.</summary>
    public static void JoinParent()
    {
        if (!AttachConsole(ParentProcess)) return;
        foreach (int which in (ReadOnlySpan<int>)[StandardOutput, StandardError])
        {
            if (GetStdHandle(which) is not (0 or -1)) continue;
            nint console = CreateFile("CONOUT$", GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
            if (console != -1) SetStdHandle(which, console);
        }
    }
}
