namespace TavikRide.Engine;

public static partial class UserHome
{
    /// <summary><c>%USERPROFILE%</c> when it is a whole path, else the profile folder the system keeps for the user.</summary>
    static string? FindOnWindows() => UserFolders.FromEnvironment("USERPROFILE") ?? UserFolders.Known(Environment.SpecialFolder.UserProfile);
}
