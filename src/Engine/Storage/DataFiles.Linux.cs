using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TavikRide.Engine;

public static partial class DataFiles
{
    const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int NoSuchFile = 2;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>Opened without blocking, so a pipe with no writer cannot hold the game at the open; null when nothing is there.</summary>
    static FileStream? OpenOnLinux(string path)
    {
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd >= 0) return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, 1);
        int errno = Marshal.GetLastPInvokeError();
        if (errno == NoSuchFile) return null;
        throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
    }
}
