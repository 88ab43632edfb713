using System.Diagnostics;

namespace TavikRide.Desktop;

public static partial class UrlOpener
{
    /// <summary>
    /// The shell opens the address with the handler registered for http and https, the default
    /// browser, which gets it as its one argument; no command interpreter reads it. Only a checked
    /// web address comes here: given a file's name, the shell would run it.
    /// </summary>
    static ProcessStartInfo DefaultBrowserOnWindows(Uri uri) => new(uri.AbsoluteUri) { UseShellExecute = true };
}
