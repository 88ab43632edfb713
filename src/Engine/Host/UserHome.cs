using System.Runtime.InteropServices;

namespace TavikRide.Engine;

/// <summary>
/// The user's home folder: <c>$HOME</c> when it is an absolute path, else the one the password
/// database gives the user, as a login would. Without either the game has no place of its own to
/// keep progress, rather than one under whatever folder it was started in.
/// </summary>
public static class UserHome
{
    [DllImport("libc", EntryPoint = "getuid")]
    static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "getpwuid")]
    static extern nint PasswordEntry(uint uid);

    // struct passwd: name, password, uid and gid (4 bytes each), gecos, then the home folder.
    static readonly int HomeOffset = 2 * nint.Size + 8 + nint.Size;

    /// <summary>The home folder, or null when the user has none.</summary>
    public static string? Find()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return home;
        if (!OperatingSystem.IsLinux()) return null;
        nint entry = PasswordEntry(GetUserId());
        if (entry == 0) return null;
        string? fromDatabase = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, HomeOffset));
        return !string.IsNullOrEmpty(fromDatabase) && Path.IsPathRooted(fromDatabase) ? fromDatabase : null;
    }
}
