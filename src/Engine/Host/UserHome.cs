namespace TavikRide.Engine;

/// <summary>
/// The user's home folder, as the system names it. Without one the game has no place of its own
/// to keep progress, rather than one under whatever folder it was started in.
/// </summary>
public static partial class UserHome
{
    /// <summary>The home folder, or null when the user has none.</summary>
    public static string? Find() => OperatingSystem.IsWindows() ? FindOnWindows() : FindOnLinux();
}
