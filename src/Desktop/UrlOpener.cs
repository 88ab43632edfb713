using System.ComponentModel;
using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// Opens web addresses in the user's browser. Only absolute http and https addresses pass, and each
/// goes on as a single argument with no command interpreter in between (xdg-open on Linux, the
/// shell's handler of the address's scheme on Windows), so an address cannot become a command.
/// </summary>
public static partial class UrlOpener
{
    /// <summary>The address to hand on, or null with the reason it is refused.</summary>
    public static Uri? Check(string? url, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "the address is empty";
            return null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            refusal = "it is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = "only http and https addresses are opened";
            return null;
        }
        return uri;
    }

    /// <summary>Whether the browser took the address; a refused address, or none to hand it to, is false.</summary>
    public static bool Open(string url)
    {
        var uri = Check(url, out string refusal);
        if (uri == null)
        {
            Debug.LogWarning($"OpenURL refused \"{Printable.Of(url)}\": {refusal}");
            return false;
        }

        var (start, opener) = OperatingSystem.IsWindows() ? (DefaultBrowserOnWindows(uri), "the default browser") : (XdgOpen(uri), "xdg-open");
        try
        {
            using var process = Process.Start(start);
            Debug.Log("OpenURL: " + Printable.Of(uri.AbsoluteUri));
            return true;
        }
        catch (Win32Exception e)
        {
            Debug.LogWarning($"OpenURL could not hand {Printable.Of(uri.AbsoluteUri)} to {opener}: {e.Message}");
            return false;
        }
    }
}
