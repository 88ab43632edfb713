using System.Runtime.InteropServices;

namespace TavikRide.Engine;

public static partial class UserHome
{
    [DllImport("libc", EntryPoint = "getuid")]
    static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "getpwuid")]
    static extern nint PasswordEntry(uint uid);

    // struct passwd: name, password, uid and gid (4 bytes each), gecos, then the home folder.
    static readonly int HomeOffset = 2 * nint.Size + 8 + nint.Size;

    /// <summary><c>$HOME</c> when it is a whole path, else the one the password database gives the user, as a login would.</summary>
    static string? FindOnLinux()
    {
        if (UserFolders.FromEnvironment("HOME") is { } home) return home;
        if (!OperatingSystem.IsLinux()) return null;
        nint entry = PasswordEntry(GetUserId());
        if (entry == 0) return null;
        string? fromDatabase = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, HomeOffset));
        return !string.IsNullOrEmpty(fromDatabase) && Path.IsPathFullyQualified(fromDatabase) ? fromDatabase : null;
    }
}
